using Engine;

namespace QX;

/// <summary>The window manager's handle on one window instance.</summary>
public interface IWindowForm
{
    int SerialId { get; }
    string Path { get; }
    /// <summary>The part of <see cref="Path"/> after its last "/".</summary>
    string PathName { get; }
    /// <summary>The instance scene object.</summary>
    SceneObject Handle { get; }
    bool IsIgnorePauseCover { get; }
    object? OtherData { get; set; }
    cfg.WindowTable? TableData { get; }
    WindowLogic? Logic { get; }
    void OnInit(int serialId, string path, cfg.WindowTable? tableData, bool pauseCoveredUIForm, bool isNewInstance, object? userData);
    void OnRecycle();
    void OnOpen(object? userData);
    void OnClose(bool isShutdown, object? userData);
    void OnUpdate(float elapseSeconds, float realElapseSeconds);
    void OnDepthChanged(int groupDepth, int depthInGroup);
    bool IsReleaseByRecycle();
    void OnPause();
    void OnResume();
    void OnCover();
    void OnReveal();
    bool PauseCoveredUIForm { get; }
}

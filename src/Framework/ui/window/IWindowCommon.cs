/*
 * Callers open a window by its table id and get back a serial id, which may come before the window
 * exists because its asset can still be loading. That serial finds or closes this one request or
 * window, while the string lookups go by path, path name or table id. The events report how a load
 * went and when a window has closed.
 */
namespace QX;

/// <summary>The window manager (<c>qx.window</c>): opens and closes every window by its window table id.</summary>
public interface IWindowCommon
{
    /// <summary>The Scene group's canvas "UICanvas", made anew when missing or destroyed.</summary>
    WindowUGuiGroup SceneGroupCanvas { get; }
    int winPool_Capacity { get; set; }
    float winPool_AutoReleaseInterval { get; set; }

    cfg.WindowTable? GetWindowConfig(string sWinName);
    int ShowWindow(string sWinName, object? userData = null, bool pauseCoveredUIForm = false);
    int ShowWindow(string sWinName, object? userData, object? otherData, bool pauseCoveredUIForm);
    IWindowForm? GetWindowForm(int serialId);
    IWindowForm? GetWindowForm(string path);
    /// <summary>
    /// Null unless a form with this table id has its object active in the scene; an open but
    /// inactive window is not returned.
    /// </summary>
    IWindowForm? GetShowWindow(string windowName);
    int GetShowWindowCount();
    void HideWindow(int iSerialId);
    void HideWindow(int iSerialId, object? userData);
    void HideWindow(string sWinName);
    void HideWindow(string sWinName, object? userData, bool bDestroy);
    void HideWindow(IWindowForm windowForm, object? userData);
    void HideWindow(IWindowForm windowForm, object? userData, bool bDestroy);
    void CloseAllLoadingWindowForms();
    void CloseOtherWindowFroms(string? reservePath1, string? reservePath2 = null, string? reservePath3 = null, object? userData = null);
    void CloseOtherWindowFroms(IList<string> reservePath, object? userData = null);

    event EventHandler<ShowWindowSuccessEventArgs> OpenUIFormSuccess;
    event EventHandler<ShowWindowFailureEventArgs> OpenUIFormFailure;
    event EventHandler<ShowWindowUpdateEventArgs> OpenUIFormUpdate;
    event EventHandler<HideWindowCompleteEventArgs> CloseUIFormComplete;
}

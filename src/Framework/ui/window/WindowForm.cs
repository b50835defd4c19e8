using Engine;

namespace QX;

/// <summary>The manager's handle on one window instance: it keeps the opening's serial, path, row and data, finds
/// or attaches the window's logic and forwards every lifecycle call to it, logging what the logic throws.</summary>
public sealed class WindowForm : Script, IWindowForm
{
    int iSerialId;
    string sPath = "";
    // Lookups by name compare it for every open window: made when the path changes, not per comparison.
    string _sPathName = "";
    int iDepthInGroup;
    WindowLogic? windowLogic;
    bool bPauseCoveredUIForm = true;
    /// <summary>Set by a destroying close: the recycle releases the instance at once.</summary>
    public bool bDestroy;
    cfg.WindowTable? tableData;

    public object? OtherData { get; set; }

    public int SerialId => iSerialId;
    public string Path => sPath;
    public string PathName => _sPathName;
    public SceneObject Handle => SceneObject;
    public cfg.WindowTable? TableData => tableData;
    public WindowLogic? Logic => windowLogic;
    public bool PauseCoveredUIForm => bPauseCoveredUIForm;
    public int DepthInGroup => iDepthInGroup;

    /// <summary>A window without logic takes part in pause and cover like any other, so its group stays whole.</summary>
    public bool IsIgnorePauseCover => windowLogic != null && windowLogic.IsIgnorePauseCover;

    internal static string PathNameOf(string path)
    {
        int at = path.LastIndexOf('/');
        return at < 0 ? path : path[(at + 1)..];
    }

    public void OnInit(int serialId, string path, cfg.WindowTable? tableData, bool pauseCoveredUIForm, bool isNewInstance, object? userData)
    {
        iSerialId = serialId;
        if (!string.Equals(sPath, path ?? "", StringComparison.Ordinal))
        {
            sPath = path ?? "";
            _sPathName = PathNameOf(sPath);
        }
        this.tableData = tableData;
        bPauseCoveredUIForm = pauseCoveredUIForm;
        iDepthInGroup = 0;
        // A pooled instance keeps its logic: the logic's first-time set-up runs once per instance.
        if (!isNewInstance) return;

        if (tableData != null && windowLogic == null)
        {
            var type = TAssembly.GetType(tableData.customClassName ?? "");
            if (type == null)
            {
                qx.log.Error(TString.format("Window form Can not get Type by CustomClassName :{0}.", tableData.customClassName));
                return;
            }
            if (typeof(Component).IsAssignableFrom(type) && !type.IsAbstract)
                windowLogic = SceneObject.GetOrAddComponent(type) as WindowLogic;
        }
        if (windowLogic == null)
        {
            qx.log.Error(TString.format("Window form'{0}' can not get Window formlogic.", sPath));
            return;
        }
        windowLogic.otherData = OtherData;
        try { windowLogic.OnInit(userData); }
        catch (Exception ex) { LogHook("OnInit", ex); }
    }

    public void OnRecycle()
    {
        if (windowLogic != null)
        {
            try { windowLogic.OnRecycle(); }
            catch (Exception ex) { LogHook("OnRecycle", ex); }
        }
        iSerialId = 0;
        iDepthInGroup = 0;
        bPauseCoveredUIForm = true;
    }

    /// <summary>Opens the logic; a form without logic cannot open, and says so to the manager.</summary>
    public void OnOpen(object? userData)
    {
        if (windowLogic == null) throw new FrameworkException(TString.format("Window form'{0}' can not get Window formlogic.", sPath));
        windowLogic.otherData = OtherData;
        try { windowLogic.OnOpen(userData); }
        catch (Exception ex) { LogHook("OnOpen", ex); }
    }

    public void OnClose(bool isShutdown, object? userData)
    {
        if (windowLogic != null)
        {
            try { windowLogic.OnClose(isShutdown, userData); }
            catch (Exception ex) { LogHook("OnClose", ex); }
        }
        OtherData = null;
    }

    public void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (windowLogic == null) return;
        try { windowLogic.OnUpdate(elapseSeconds, realElapseSeconds); }
        catch (Exception ex) { LogHook("OnUpdate", ex); }
    }

    public void OnDepthChanged(int groupDepth, int depthInGroup)
    {
        iDepthInGroup = depthInGroup;
        if (windowLogic == null) return;
        try { windowLogic.OnDepthChanged(groupDepth, depthInGroup); }
        catch (Exception ex) { LogHook("OnDepthChanged", ex); }
    }

    public bool IsReleaseByRecycle() => tableData != null && (tableData.bDestroy == 1 || bDestroy);

    public void OnPause()
    {
        if (windowLogic == null) return;
        try { windowLogic.OnPause(); }
        catch (Exception ex) { LogHook("OnPause", ex); }
    }

    public void OnResume()
    {
        if (windowLogic == null) return;
        try { windowLogic.OnResume(); }
        catch (Exception ex) { LogHook("OnResume", ex); }
    }

    public void OnCover()
    {
        if (windowLogic == null) return;
        try { windowLogic.OnCover(); }
        catch (Exception ex) { LogHook("OnCover", ex); }
    }

    public void OnReveal()
    {
        if (windowLogic == null) return;
        try { windowLogic.OnReveal(); }
        catch (Exception ex) { LogHook("OnReveal", ex); }
    }

    void LogHook(string sOperation, Exception ex)
        => qx.log.Error(TString.format("Window form'[{0}]{1}' " + sOperation + " with exception '{2}'.", iSerialId, sPath, ex));
}

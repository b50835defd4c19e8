using Engine;
using QX;

namespace Game;

/// <summary>
/// The debug panel check scene (scene "DebugDemo", started with <c>--scene DebugDemo</c>): a line of every level is
/// logged, then the panel opens on its console, or on what <see cref="sPage"/> names ("DebugDemoInfo" shows the Info
/// sub-page, "DebugDemoLanguage" the language overlay over it). The game never shows it.
/// </summary>
public sealed class debug_demo : Script
{
    /// <summary>"info", "language", or empty for the console.</summary>
    public string sPage = "";
    int _iFramesLeft = -1;

    protected override void Awake()
    {
        if (qx.bInitComplete) LogLines();
        else qx.Init(LogLines);
    }

    void LogLines()
    {
        Log.Info("A line of level log");
        Log.Warning("A warning line");
        Log.Error("An error line");
        Log.Exception(new InvalidOperationException("An exception line"));
        Log.Assert("An assertion line, counted as an error");
        // The lines reach the panel a frame after they are written.
        _iFramesLeft = 3;
    }

    protected override void Update()
    {
        if (_iFramesLeft < 0 || --_iFramesLeft > 0) return;
        _iFramesLeft = -1;
        var main = OpenPanel();
        if (sPage.Length == 0)
        {
            var console = main.lPages.Find(p => p is DebugPageConsole);
            if (console != null) main.OnPageTabClick(console);
            return;
        }
        // The SDK page opens on its Info sub-page.
        if (sPage == "language" && main.lPages.Find(p => p is DebugPageSDK) is DebugPageSDK sdk && sdk.lSubPages[0] is DebugPageInfo info)
            info.OnBtnSwitchLanguage();
    }

    /// <summary>The debug panel, opened if it was closed.</summary>
    internal static DebugPanelMainPanel OpenPanel()
    {
        var debug = ModuleEntry.GetModuleInternal<DebugModule>();
        if (debug.mainPanel == null || !debug.mainPanel.SceneObject.ActiveSelf) debug.onTogglePanel();
        return debug.mainPanel!.SceneObject.GetComponent<DebugPanelMainPanel>()!;
    }
}

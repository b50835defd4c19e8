using Engine;
using QX;

namespace Game;

/// <summary>
/// The debug panel check scene (scene "DebugDemo", started with <c>--scene DebugDemo</c>): a line of every level is
/// logged, then the panel opens on its console. The game never shows it.
/// </summary>
public sealed class debug_demo : Script
{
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
        var debug = ModuleEntry.GetModuleInternal<DebugModule>();
        if (debug.mainPanel == null || !debug.mainPanel.SceneObject.ActiveSelf) debug.onTogglePanel();
        var main = debug.mainPanel!.SceneObject.GetComponent<DebugPanelMainPanel>()!;
        var console = main.lPages.Find(p => p is DebugPageConsole);
        if (console != null) main.OnPageTabClick(console);
    }
}

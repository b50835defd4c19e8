using Engine;

namespace QX;

/// <summary>The debug-panel module: its persistent canvas "Debug" and the capture of the engine's log lines.</summary>
public sealed class DebugModule : ModuleAbstract, IDebugModule
{
    /// <summary>The most lines kept.</summary>
    public const int iMaxLines = 100;

    readonly Queue<LogLine> _lLines = new();
    readonly int[] _iCounts = new int[Enum.GetValues<LogLevel>().Length];
    SceneObject? _debugCanvas;

    public DebugModule()
    {
        _debugCanvas = new SceneObject("Debug");
        if (qx.instance is { } manager) _debugCanvas.Transform.SetParent(manager.Transform, false);
        _debugCanvas.SetActive(qx.package.IsDebugMode());
        bInitEnd = true;
    }

    /// <summary>One captured engine log line.</summary>
    public readonly record struct LogLine(string sMessage, string sStackTrace, LogLevel eType);

    /// <summary>The kept lines, oldest first.</summary>
    public IReadOnlyCollection<LogLine> lLines => _lLines;

    /// <summary>Lines received of one level since the module was created.</summary>
    public int GetCount(LogLevel type) => _iCounts[(int)type];

    public SceneObject? debugCanvas => _debugCanvas;

    /// <summary>Moves the "Debug" canvas under the window module's top persistent canvas, on the UI layer.</summary>
    public void updateParent()
    {
        var window = ModuleEntry.GetModuleInternal<WindowCommon>();
        if (!EngineObject.IsAlive(_debugCanvas) || window.TopPersistCanvas is not { } top) return;
        _debugCanvas!.Transform.SetParent(top.Transform, false);
        int layer = Layers.NameToLayer(SDKConfig.instance.sUIGroup);
        if (layer >= 0) _debugCanvas.Layer = layer;
    }

    public void OnLogMessageReceived(string logMessage, string stackTrace, LogLevel type)
    {
        _iCounts[(int)type]++;
        if (_lLines.Count == iMaxLines) _lLines.Dequeue();
        _lLines.Enqueue(new LogLine(logMessage, stackTrace, type));
    }

    public override void Shutdown()
    {
        if (EngineObject.IsAlive(_debugCanvas)) EngineObject.Destroy(_debugCanvas);
        _debugCanvas = null;
        _lLines.Clear();
        base.Shutdown();
    }
}

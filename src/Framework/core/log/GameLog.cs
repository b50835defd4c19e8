namespace QX;

/// <summary>The framework's log module: every line goes to the engine's console with a level tag.</summary>
public sealed partial class GameLog : ModuleAbstract, IGameLog
{
    public enum LevelType { Debug = 0, Info = 1, Warning = 2, Error = 3, Fatal = 4, Dev = 5 }

    LogHelper? _logHelper;

    public override int iPriority => 99;

    public GameLog()
    {
        _logHelper = new LogHelper();
        bInitEnd = true;
    }

    public override void Shutdown()
    {
        _logHelper = null;
        base.Shutdown();
    }

    // Read from the manager's field directly: without a manager there is no dev log, and no warning about it.
    internal static bool IsDevOn => qx._instance is { } manager && manager.bDevLog;

    void Write(LevelType level, object? message)
    {
        if (level == LevelType.Dev && !IsDevOn) return;
        (_logHelper ?? LogHelper.Shared).Write(level, message);
    }
}

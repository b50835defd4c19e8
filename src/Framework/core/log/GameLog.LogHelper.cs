namespace QX;

public sealed partial class GameLog
{
    /// <summary>Writes one tagged line to the engine's log.</summary>
    public sealed class LogHelper
    {
        // Serves a log call that arrives after the module dropped its own helper at shutdown.
        internal static readonly LogHelper Shared = new();

        public void Write(LevelType level, object? message)
        {
            switch (level)
            {
                case LevelType.Debug: EngineLog.Info("<color=#888888>[qx.debug] " + message + "</color>"); break;
                case LevelType.Info: EngineLog.Info("[qx.info] " + message); break;
                case LevelType.Warning: EngineLog.Warning("[qx.warn] " + message); break;
                case LevelType.Error: EngineLog.Error("[qx.error] " + message); break;
                case LevelType.Fatal:
                    if (message is Exception ex) EngineLog.Exception(ex);
                    else EngineLog.Error("[qx.error] " + message);
                    break;
                case LevelType.Dev: EngineLog.Info("<color=#0064FF>[qx.dev] " + message + "</color>"); break;
                default: throw new InvalidOperationException(message?.ToString());
            }
        }
    }
}

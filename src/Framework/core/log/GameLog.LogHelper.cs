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
                case LevelType.Debug: Engine.Log.Info("<color=#888888>[qx.debug] " + message + "</color>"); break;
                case LevelType.Info: Engine.Log.Info("[qx.info] " + message); break;
                case LevelType.Warning: Engine.Log.Warning("[qx.warn] " + message); break;
                case LevelType.Error: Engine.Log.Error("[qx.error] " + message); break;
                case LevelType.Fatal:
                    if (message is Exception ex) Engine.Log.Exception(ex);
                    else Engine.Log.Error("[qx.error] " + message);
                    break;
                case LevelType.Dev: Engine.Log.Info("<color=#0064FF>[qx.dev] " + message + "</color>"); break;
                default: throw new InvalidOperationException(message?.ToString());
            }
        }
    }
}

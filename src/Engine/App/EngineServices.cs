namespace Engine;

/// <summary>Puts the engine's services back to their start state; hosts call it before a run.</summary>
internal static class EngineServices
{
    internal static void Reset()
    {
        Log.Reset();
        Application.Reset();
        WallClock.Current = SystemClock.Instance;
        SharedRandom.Seed(Environment.TickCount);
        SettingsStore.CloseCurrent();
    }
}

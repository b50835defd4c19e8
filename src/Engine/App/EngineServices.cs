namespace Engine;

/// <summary>Puts the engine's services back to their start state; hosts call it before a run.</summary>
internal static class EngineServices
{
    /// <summary>Resets the log, application, clock, random generator, stored settings and content (rooted at contentRoot when given).</summary>
    internal static void Reset(string? contentRoot = null)
    {
        Log.Reset();
        Application.Reset();
        WallClock.Current = SystemClock.Instance;
        SharedRandom.Seed(Environment.TickCount);
        SettingsStore.CloseCurrent();
        Content.Reset(contentRoot);
    }

    /// <summary>Per-frame work of the services: the debounced settings save. Hosts call it once a frame.</summary>
    internal static void Tick() => SettingsStore.CurrentIfOpen?.Tick();
}

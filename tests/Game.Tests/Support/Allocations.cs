namespace Game.Tests.Support;

/// <summary>Bytes the test's thread allocates over a window of frames, for paths that must allocate nothing.</summary>
public static class Allocations
{
    /// <summary>The fewest bytes of up to <paramref name="attempts"/> runs of the window, stopping at a clean one:
    /// the runtime may rejit a hot method inside one window, and its stubs allocate, so steady state is any clean window.</summary>
    public static long InCleanestWindow(Action window, int attempts = 3)
    {
        long fewest = long.MaxValue;
        for (int i = 0; i < attempts && fewest != 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            window();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}

using QX;

namespace Framework.Tests.Support;

/// <summary>Starts each test with an empty module registry and reference pool, and collects the log.</summary>
public abstract class FrameworkTest : IDisposable
{
    protected readonly LogLines log = new();

    protected FrameworkTest()
    {
        ModuleEntry.Shutdown();
        ReferencePool.ClearAll();
    }

    public virtual void Dispose()
    {
        ModuleEntry.Shutdown();
        ReferencePool.ClearAll();
        log.Dispose();
    }

    protected static void Update() => ModuleEntry.Update(1f / 60f, 1f / 60f);
}

using Engine;
using QX;

namespace Framework.Tests.Support;

/// <summary>Starts each test on a fresh headless engine with an empty module registry and reference pool, and
/// collects the log.</summary>
public abstract class FrameworkTest : IDisposable
{
    protected readonly HeadlessHost host;
    protected readonly LogLines log;

    protected FrameworkTest()
    {
        qx.ResetState();
        ReferencePool.ClearAll();
        host = new HeadlessHost();
        Log.WriteToConsole = false;
        log = new LogLines();
    }

    public virtual void Dispose()
    {
        qx.ResetState();
        ReferencePool.ClearAll();
        log.Dispose();
        host.Dispose();
    }

    protected static void Update() => ModuleEntry.Update(1f / 60f, 1f / 60f);
}

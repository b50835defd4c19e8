namespace Engine;

public static partial class Content
{
    /// <summary>Raised with the GPU handle of a texture that was unloaded, so the window host can free it.</summary>
    public static event Action<object>? GpuHandleReleased;

    /// <summary>Drops every loaded asset that nothing else holds any more; the returned operation completes in a later frame.</summary>
    /// <remarks>Unused means unreachable: the cache lets go of its entries, the collector runs, and the entries that survive are kept.</remarks>
    public static AsyncOperation UnloadUnused()
    {
        var entries = s_loaded.Select(e => (e.Key, Weak: new WeakReference(e.Value), Gpu: (e.Value as Texture)?.GpuHandle)).ToList();
        s_loaded.Clear();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        foreach (var (key, weak, gpu) in entries)
        {
            if (weak.Target is { } alive) s_loaded[key] = alive;
            else ReleaseGpuHandle(gpu);
        }
        return new UnloadUnusedOperation();
    }

    static void ReleaseGpuHandle(object? handle)
    {
        if (handle == null || GpuHandleReleased is not { } handlers) return;
        try { handlers(handle); }
        catch (Exception ex) { Log.Exception(ex); }
    }

    sealed class UnloadUnusedOperation : AsyncOperation
    {
        public UnloadUnusedOperation() => Register();

        protected override bool Tick() => true;
    }
}

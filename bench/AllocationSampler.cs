using System.Diagnostics.Tracing;

namespace Bench;

/// <summary>
/// Names what allocates, from the runtime's allocation samples (one about every 100 KB allocated on any thread):
/// run enough frames for a few samples and the types that cross the mark most often are what a frame allocates.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    readonly Dictionary<string, int> _types = new(StringComparer.Ordinal);
    bool _on;

    protected override void OnEventSourceCreated(EventSource source)
    {
        // Keyword 0x1 is the runtime's garbage collector events; verbose brings the allocation samples.
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)(Environment.GetEnvironmentVariable("QX_ALLOC_EVERY") == "1" ? 0x200001 : 0x1));
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_on || e.EventName is not { } name || e.PayloadNames is null) return;
        string type;
        if (name.StartsWith("GCSampledObjectAllocation", StringComparison.Ordinal))
        {
            int t = e.PayloadNames.IndexOf("TypeID");
            try { type = Type.GetTypeFromHandle(RuntimeTypeHandle.FromIntPtr((nint)(ulong)e.Payload![t]!))?.FullName ?? "?"; }
            catch (Exception) { type = "?"; }
        }
        else if (name.StartsWith("GCAllocationTick", StringComparison.Ordinal))
        {
            int i = e.PayloadNames.IndexOf("TypeName");
            type = i >= 0 ? e.Payload?[i] as string ?? "?" : "?";
        }
        else return;
        lock (_types) _types[type] = _types.GetValueOrDefault(type) + 1;
    }

    /// <summary>Starts counting samples.</summary>
    public void Start()
    {
        lock (_types) _types.Clear();
        _on = true;
    }

    /// <summary>Stops counting and returns the most sampled types, most first.</summary>
    public string Stop(int top = 14)
    {
        _on = false;
        lock (_types)
            return _types.Count == 0 ? "no samples" : string.Join(", ", _types.OrderByDescending(p => p.Value).Take(top).Select(p => $"{p.Key} x{p.Value}"));
    }
}

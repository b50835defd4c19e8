namespace Engine.Physics;

public abstract partial class Collider
{
    // Kept by collider rather than by shape: a shape lasts only from one enable or rebuild to the next.
    List<Collider>? _ignored;
    // Lists of destroyed colliders, kept for the next ones (physics runs on the main thread only).
    static readonly Stack<List<Collider>> s_freeLists = new();

    /// <summary>The colliders this one does not collide with, in the order the pairs were made.</summary>
    internal IReadOnlyList<Collider> IgnoredColliders => (IReadOnlyList<Collider>?)_ignored ?? Array.Empty<Collider>();

    /// <summary>Records or drops a pair on both colliders and applies it to their live shapes, if both have one.</summary>
    internal static void SetIgnored(Collider a, Collider b, bool ignore)
    {
        if (a == b || a.IsDestroyed || b.IsDestroyed) return;
        if (ignore) { a.AddIgnored(b); b.AddIgnored(a); }
        else { a._ignored?.Remove(b); b._ignored?.Remove(a); }
        if (a._shape is { } sa && b._shape is { } sb && sa.Body.World is { } world) world.IgnoreCollision(sa, sb, ignore);
    }

    void AddIgnored(Collider other)
    {
        var list = _ignored ??= s_freeLists.TryPop(out var free) ? free : new List<Collider>();
        // Colliders destroyed before they ever ran leave no destroy hook behind; they are swept out here instead.
        list.RemoveAll(static c => c.IsDestroyed);
        if (!list.Contains(other)) list.Add(other);
    }

    // The new shape has no contacts yet, so the pairs go straight into the world's filter.
    void ApplyIgnoredPairs()
    {
        var list = _ignored;
        if (list == null || _shape!.Body.World is not { } world) return;
        list.RemoveAll(static c => c.IsDestroyed);
        if (list.Count == 0) return;
        // Sized for every partner at once, so re-enabling a collider with many pairs grows no list.
        _shape.IgnoredWith ??= world.RentPartnerList(list.Count);
        foreach (var other in list)
            if (other._shape is { } shape) world.AddIgnoredPair(_shape, shape);
    }

    void ForgetIgnoredPairs()
    {
        var list = _ignored;
        if (list == null) return;
        foreach (var other in list) other._ignored?.Remove(this);
        list.Clear();
        _ignored = null;
        s_freeLists.Push(list);
    }
}

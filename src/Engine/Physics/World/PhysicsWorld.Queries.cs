using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    readonly DynamicTree.RayCastFilterPre _rayPre;
    readonly SphereShape _probe = new(1f);
    int _queryMask;

    bool RayFilter(IDynamicTreeProxy proxy) => proxy is NativeShape s && (_queryMask & (1 << s.Owner.Layer)) != 0;

    /// <summary>The nearest shape on the layers of the mask that a ray meets within a distance.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask mask, out RaycastHit hit)
    {
        hit = default;
        float length = direction.Length();
        if (!(length > 1e-8f) || !(maxDistance > 0f) || !float.IsFinite(origin.X + origin.Y + origin.Z)) return false;
        direction /= length;
        _queryMask = mask.Value;
        if (float.IsPositiveInfinity(maxDistance)) maxDistance = float.MaxValue;
        if (!Native.DynamicTree.RayCast(origin.ToJ(), direction.ToJ(), maxDistance, _rayPre, null,
                out var proxy, out var normal, out float lambda) || proxy is not NativeShape shape)
            return false;
        hit = new RaycastHit { Point = origin + direction * lambda, Normal = normal.ToV(), Distance = lambda, Shape = shape.Owner };
        return true;
    }

    /// <summary>
    /// Fills results (cleared first) with every shape on the mask's layers that overlaps the sphere, in
    /// creation order; returns the count.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, LayerMask mask, List<PhysicsShape> results)
    {
        results.Clear();
        if (!(radius > 0f) || !float.IsFinite(center.X + center.Y + center.Z)) return 0;
        _probe.Radius = radius;
        _treeHits.Clear();
        var box = new JBoundingBox((center - new Vector3(radius)).ToJ(), (center + new Vector3(radius)).ToJ());
        Native.DynamicTree.Query(_treeHits, box);
        var c = center.ToJ();
        foreach (var proxy in _treeHits)
        {
            if (proxy is not NativeShape native || (mask.Value & (1 << native.Owner.Layer)) == 0) continue;
            var body = native.Owner.Body.Native;
            var orientation = body.Orientation;
            var relative = body.Position - c;
            if (NarrowPhase.Overlap(_probe, native, orientation, relative)) results.Add(native.Owner);
        }
        results.Sort(s_shapeOrder);
        return results.Count;
    }

    // A cached delegate: sorting with an IComparer makes a new Comparison on every call.
    static readonly Comparison<PhysicsShape> s_shapeOrder = static (x, y) => x.Id.CompareTo(y.Id);
}

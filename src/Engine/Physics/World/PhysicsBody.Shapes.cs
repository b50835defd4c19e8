using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsBody
{
    /// <summary>Adds a box of the given full size.</summary>
    public PhysicsShape AddBox(Vector3 size, Vector3 center = default, Quaternion? rotation = null) =>
        AddShape(ShapeKind.Box, new BoxShape(Positive(size.X), Positive(size.Y), Positive(size.Z)), center, rotation ?? Quaternion.Identity);

    /// <summary>Adds a sphere.</summary>
    public PhysicsShape AddSphere(float radius, Vector3 center = default) =>
        AddShape(ShapeKind.Sphere, new SphereShape(Positive(radius)), center, Quaternion.Identity);

    /// <summary>Adds a capsule of the given radius and full height along axis 0 (x), 1 (y) or 2 (z).</summary>
    public PhysicsShape AddCapsule(float radius, float height, int axis = 1, Vector3 center = default, Quaternion? rotation = null)
    {
        radius = Positive(radius);
        float length = MathF.Max(0f, height - 2f * radius);
        var align = axis switch
        {
            0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
            2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        return AddShape(ShapeKind.Capsule, new CapsuleShape(radius, length), center, (rotation ?? Quaternion.Identity) * align);
    }

    /// <summary>Adds the convex hull of points given in the body's frame; fewer than four points make a small box.</summary>
    public PhysicsShape AddConvexHull(ReadOnlySpan<Vector3> points, Vector3 center = default)
    {
        if (points.Length < 4) return AddBox(new Vector3(0.01f), center);
        var cloud = new JVector[points.Length];
        for (int i = 0; i < points.Length; i++) cloud[i] = points[i].ToJ();
        return AddShape(ShapeKind.ConvexHull, new PointCloudShape(cloud) { Shift = JVector.Zero }, center, Quaternion.Identity);
    }

    /// <summary>Removes one shape of this body.</summary>
    public void RemoveShape(PhysicsShape shape)
    {
        if (!_shapes.Remove(shape)) return;
        World?.OnShapeRemoved(shape);
        RebuildShapes();
    }

    PhysicsShape AddShape(ShapeKind kind, RigidBodyShape primitive, Vector3 center, Quaternion rotation)
    {
        if (World == null) throw new InvalidOperationException("the body was destroyed");
        var shape = new PhysicsShape(this, kind, primitive, center, Quaternion.Normalize(rotation), World.NextShapeId());
        // Only a body with shapes can touch anything; one made only to hold joints stays small.
        if (_shapes.Count == 0) NativeCapacity.Reserve(Native, scenery: _kind == BodyKind.Static);
        _shapes.Add(shape);
        World.OnShapeAdded(shape);
        RebuildShapes();
        return shape;
    }

    static float Positive(float v) => float.IsFinite(v) && v > 1e-4f ? v : 1e-4f;

    // Jitter rotates a body about its origin, so the origin is moved to the centre of mass of all shapes.
    void RebuildShapes()
    {
        var pose = (Position, Rotation);
        World?.MarkPairsDirty();
        Native.ClearShapes(Jitter2.Dynamics.MassInertiaUpdateMode.Preserve);
        var com = Vector3.Zero;
        float total = 0f;
        foreach (var shape in _shapes)
        {
            shape.Native.Translation = shape.Center.ToJ();
            shape.Native.CalculateMassInertia(out _, out var c, out var m);
            com += c.ToV() * m;
            total += m;
        }
        _com = total > 0f ? com / total : Vector3.Zero;
        foreach (var shape in _shapes) shape.Native.Translation = (shape.Center - _com).ToJ();
        if (_shapes.Count > 0)
        {
            var natives = new RigidBodyShape[_shapes.Count];
            for (int i = 0; i < natives.Length; i++) natives[i] = _shapes[i].Native;
            Native.AddShapes(natives, Jitter2.Dynamics.MassInertiaUpdateMode.Preserve);
        }
        ApplyMass();
        Unsettle();
        Native.Orientation = pose.Rotation.ToJ();
        Native.Position = (pose.Position + Vector3.Transform(_com, pose.Rotation)).ToJ();
    }
}

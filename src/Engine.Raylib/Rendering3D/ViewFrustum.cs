using System.Numerics;
using Engine.Cameras;

namespace Engine.Raylib.Rendering3D;

/// <summary>
/// A camera's world-to-clip matrix in GL's clip space (depth -1 at the near plane, +1 at the far one) and
/// the six planes of what it sees, for dropping meshes outside the view before they reach the GPU.
/// </summary>
internal struct ViewFrustum
{
    Plane _left, _right, _bottom, _top, _near, _far;

    /// <summary>World to clip, for row vectors.</summary>
    public Matrix4x4 ViewProjection;

    /// <summary>Where the camera is.</summary>
    public Vector3 Position;

    public static ViewFrustum Of(Camera camera)
    {
        var frustum = new ViewFrustum
        {
            ViewProjection = camera.ViewMatrix * Projection(camera),
            Position = camera.Transform.Position,
        };
        frustum.SetPlanes();
        return frustum;
    }

    /// <summary>View to GL clip for row vectors; the view looks along +Z with +Y up, as the camera does.</summary>
    public static Matrix4x4 Projection(Camera camera)
    {
        float n = camera.NearClip, f = camera.FarClip, aspect = Camera.Aspect;
        if (camera.Orthographic)
        {
            float h = camera.OrthographicSize, w = h * aspect;
            return new Matrix4x4(1f / w, 0, 0, 0, 0, 1f / h, 0, 0, 0, 0, 2f / (f - n), 0, 0, 0, -(f + n) / (f - n), 1f);
        }
        float y = 1f / MathF.Tan(camera.FieldOfView * (MathF.PI / 360f));
        return new Matrix4x4(y / aspect, 0, 0, 0, 0, y, 0, 0, 0, 0, (f + n) / (f - n), 1f, 0, 0, -2f * n * f / (f - n), 0);
    }

    /// <summary>Whether any of a sphere in world space is inside the view.</summary>
    public readonly bool Sees(Vector3 center, float radius) =>
        Front(_left, center, radius) && Front(_right, center, radius) && Front(_bottom, center, radius) &&
        Front(_top, center, radius) && Front(_near, center, radius) && Front(_far, center, radius);

    /// <summary>A mesh's bounding sphere placed by a world matrix (its radius grown by the largest axis scale).</summary>
    public static (Vector3 Center, float Radius) WorldSphere(Vector3 localCenter, float localRadius, in Matrix4x4 world)
    {
        float scale = MathF.Sqrt(MathF.Max(
            MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(), new Vector3(world.M21, world.M22, world.M23).LengthSquared()),
            new Vector3(world.M31, world.M32, world.M33).LengthSquared()));
        return (Vector3.Transform(localCenter, world), localRadius * scale);
    }

    static bool Front(in Plane plane, Vector3 center, float radius) => Plane.DotCoordinate(plane, center) >= -radius;

    void SetPlanes()
    {
        ref readonly var m = ref ViewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = Normalized(w + x);
        _right = Normalized(w - x);
        _bottom = Normalized(w + y);
        _top = Normalized(w - y);
        _near = Normalized(w + z);
        _far = Normalized(w - z);
    }

    static Plane Normalized(Vector4 v)
    {
        float length = new Vector3(v.X, v.Y, v.Z).Length();
        return length > 1e-12f ? new Plane(v.X / length, v.Y / length, v.Z / length, v.W / length) : new Plane(0, 0, 0, 1);
    }
}

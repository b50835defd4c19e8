using System.Numerics;
using Engine.Cameras;

namespace Engine.Raylib.Rendering3D;

/// <summary>
/// The box the directional light's shadow map covers: a square around the part of the camera's view
/// nearer than the shadow distance, seen along the light, reaching back far enough to catch casters
/// behind it. Its centre moves in whole shadow-map texels so shadow edges do not crawl as the camera moves.
/// </summary>
internal readonly struct LightFrustum
{
    // Casters this far behind the covered sphere, towards the light, still cast into it.
    const float Reach = 60f;

    readonly Vector3 _center, _right, _up, _forward;

    /// <summary>World to GL clip of the shadow map, for row vectors.</summary>
    public readonly Matrix4x4 ViewProjection;

    /// <summary>Half the side of the covered square, in metres.</summary>
    public readonly float Radius;

    LightFrustum(Vector3 center, Vector3 right, Vector3 up, Vector3 forward, float radius)
    {
        _center = center;
        _right = right;
        _up = up;
        _forward = forward;
        Radius = radius;
        float near = -radius - Reach, far = radius;
        var view = new Matrix4x4(
            right.X, up.X, forward.X, 0,
            right.Y, up.Y, forward.Y, 0,
            right.Z, up.Z, forward.Z, 0,
            -Vector3.Dot(center, right), -Vector3.Dot(center, up), -Vector3.Dot(center, forward), 1);
        var projection = new Matrix4x4(
            1f / radius, 0, 0, 0,
            0, 1f / radius, 0, 0,
            0, 0, 2f / (far - near), 0,
            0, 0, -(far + near) / (far - near), 1);
        ViewProjection = view * projection;
    }

    /// <summary>The light's box for a camera, a light travelling along <paramref name="direction"/>, a shadow distance and a map size.</summary>
    public static LightFrustum Fit(Camera camera, Vector3 direction, float distance, int mapSize)
    {
        var forward = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : -Vector3.UnitY;
        var reference = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(reference, forward));
        var up = Vector3.Cross(forward, right);

        var (center, radius) = ViewSlice(camera, MathF.Max(camera.NearClip + 0.01f, MathF.Min(distance, camera.FarClip)));
        float texel = 2f * radius / mapSize;
        float x = Vector3.Dot(center, right), y = Vector3.Dot(center, up);
        center += right * (MathF.Round(x / texel) * texel - x) + up * (MathF.Round(y / texel) * texel - y);
        return new LightFrustum(center, right, up, forward, radius);
    }

    /// <summary>Whether a world sphere can cast into or lie in the covered box.</summary>
    public bool Covers(Vector3 center, float radius)
    {
        var d = center - _center;
        float reach = Radius + radius;
        return MathF.Abs(Vector3.Dot(d, _right)) <= reach && MathF.Abs(Vector3.Dot(d, _up)) <= reach
            && Vector3.Dot(d, _forward) <= reach;
    }

    // The sphere around the camera's view between its near plane and a distance.
    static (Vector3 Center, float Radius) ViewSlice(Camera camera, float far)
    {
        var t = camera.Transform;
        Vector3 position = t.Position, forward = t.Forward, right = t.Right, up = t.Up;
        float near = camera.NearClip, aspect = Camera.Aspect;
        float tan = MathF.Tan(camera.FieldOfView * (MathF.PI / 360f));
        float nearHalf = camera.Orthographic ? camera.OrthographicSize : near * tan;
        float farHalf = camera.Orthographic ? camera.OrthographicSize : far * tan;
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            float depth = i < 4 ? near : far, half = i < 4 ? nearHalf : farHalf;
            float sx = (i & 1) == 0 ? -1f : 1f, sy = (i & 2) == 0 ? -1f : 1f;
            corners[i] = position + forward * depth + right * (sx * half * aspect) + up * (sy * half);
        }
        var center = Vector3.Zero;
        foreach (var c in corners) center += c;
        center /= 8f;
        float radius = 0f;
        foreach (var c in corners) radius = MathF.Max(radius, Vector3.Distance(c, center));
        return (center, MathF.Max(radius, 0.01f));
    }
}

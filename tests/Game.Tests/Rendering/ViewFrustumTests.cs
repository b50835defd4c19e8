/*
 * Checks the frustum that ViewFrustum.Of derives from a camera: its matrix must agree with the
 * camera's own screen projection, and its depth must run from -1 to 1. It also covers the sphere
 * test used for culling and the helper that carries a local bounding sphere into world space.
 * xUnit builds a new instance for each case, so a test may change the camera without affecting
 * another.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Raylib.Rendering3D;

namespace Game.Tests.Rendering;

public sealed class ViewFrustumTests : IDisposable
{
    readonly HeadlessHost _host = new(new HeadlessOptions { ScreenWidth = 540, ScreenHeight = 960 });
    readonly Camera _camera;

    public ViewFrustumTests()
    {
        _camera = new SceneObject("Main Camera").AddComponent<Camera>();
        _camera.FieldOfView = 50f;
        _camera.NearClip = 0.5f;
        _camera.FarClip = 80f;
        _camera.Transform.Position = new Vector3(1, 5, -8);
        _camera.Transform.LookAt(new Vector3(0, 0, 4));
    }

    public void Dispose() => _host.Dispose();

    // What the GPU is given must put a point where the engine's own camera says it is on screen.
    [Theory]
    [InlineData(0f, 0f, 4f)]
    [InlineData(-3f, 1f, 10f)]
    [InlineData(5f, -2f, 30f)]
    [InlineData(0.2f, 4.8f, -7f)]
    public void Clip_space_lands_where_the_camera_puts_the_point_on_screen(float x, float y, float z)
    {
        var world = new Vector3(x, y, z);
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewFrustum.Of(_camera).ViewProjection);
        var screen = _camera.WorldToScreenPoint(world);

        // Dividing by W gives -1 to 1, which is mapped onto pixels: 0 becomes 270 across and 480
        // up or down. Y is not flipped, so screen Y must grow with clip Y.
        Assert.Equal(screen.X, (clip.X / clip.W * 0.5f + 0.5f) * 540f, 2);
        Assert.Equal(screen.Y, (clip.Y / clip.W * 0.5f + 0.5f) * 960f, 2);
        // For this perspective camera W carries the distance along the view direction, the same
        // value the camera returns as screen Z.
        Assert.Equal(screen.Z, clip.W, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Depth_runs_from_minus_one_at_the_near_plane_to_one_at_the_far_plane(bool orthographic)
    {
        _camera.Orthographic = orthographic;
        var view = ViewFrustum.Of(_camera);
        var t = _camera.Transform;

        // Samples a point straight ahead of the camera. The divide by W is needed for perspective
        // and lets one helper serve both projections.
        float Depth(float distance)
        {
            var clip = Vector4.Transform(new Vector4(t.Position + t.Forward * distance, 1f), view.ViewProjection);
            return clip.Z / clip.W;
        }

        Assert.Equal(-1f, Depth(_camera.NearClip), 3);
        Assert.Equal(1f, Depth(_camera.FarClip), 3);
    }

    /// <summary>
    /// The rows at x = 60 share a centre outside the view: radius 0.5 misses, but radius 80 exceeds
    /// the roughly 62 units to the camera and reaches in. The others lie behind the camera or past
    /// the far plane at 80.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -20f, 0.5f, false)]
    [InlineData(60f, 0f, 10f, 0.5f, false)]
    [InlineData(60f, 0f, 10f, 80f, true)]
    [InlineData(0f, 0f, 200f, 1f, false)]
    public void Spheres_out_of_view_are_not_seen(float x, float y, float z, float radius, bool seen)
    {
        Assert.Equal(seen, ViewFrustum.Of(_camera).Sees(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void A_placed_sphere_moves_with_the_matrix_and_grows_with_its_largest_scale()
    {
        var world = Matrix4x4.CreateScale(1, 3, 2) * Matrix4x4.CreateTranslation(4, 0, 0);

        var (center, radius) = ViewFrustum.WorldSphere(new Vector3(1, 0, 0), 0.5f, world);

        // The centre is scaled by 1 in x and then moved by 4, giving 5; the radius takes the
        // largest scale, 0.5 * 3 = 1.5.
        Assert.Equal(new Vector3(5, 0, 0), center);
        Assert.Equal(1.5f, radius, 4);
    }
}

/*
 * Tests how virtual cameras steer the real one and how Camera converts between world and screen.
 * CameraDirector picks the live virtual camera during a host step, so changes to priority,
 * activity or target show only after the next Step. Virtual builds cameras that follow and look at
 * one target without damping, which makes their positions exact after one frame. The conversion
 * tests need no step; they set a pose and compare two ways to the same point.
 */
using System.Numerics;
using Engine.Cameras;

namespace Engine.Tests.Cameras;

public sealed class CameraTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    static Camera MainCamera()
    {
        var so = new SceneObject("Main Camera") { Tag = "MainCamera" };
        return so.AddComponent<Camera>();
    }

    static VirtualCamera Virtual(string name, int priority, Transform follow, Vector3 offset)
    {
        var v = new SceneObject(name).AddComponent<VirtualCamera>();
        v.Priority = priority;
        v.Follow = follow;
        v.LookAt = follow;
        v.FollowOffset = offset;
        // Without damping the camera reaches target plus offset within one step; a test that wants
        // lag sets this again.
        v.PositionDamping = 0f;
        return v;
    }

    [Fact]
    public void Highest_priority_active_virtual_camera_drives_the_main_camera()
    {
        var main = MainCamera();
        var fist = new SceneObject("fist").Transform;
        var monster = new SceneObject("monster").Transform;
        monster.Position = new Vector3(10, 0, 0);
        var near = Virtual("follow fist", 10, fist, new Vector3(0, 4, -8));
        var far = Virtual("follow monster", 20, monster, new Vector3(0, 6, -12));
        _host.Step(1);
        Assert.Same(far, CameraDirector.Live);
        // The monster's (10, 0, 0) plus the offset (0, 6, -12) gives this position.
        Assert.Equal(new Vector3(10, 6, -12), main.Transform.Position, new Physics.Vec3Near(1e-4f));
        far.SceneObject.SetActive(false);
        _host.Step(1);
        Assert.Same(near, CameraDirector.Live);
        Assert.Equal(new Vector3(0, 4, -8), main.Transform.Position, new Physics.Vec3Near(1e-4f));
        // The fist is at the origin, so the direction from the camera to it is the negated offset.
        Assert.True(Vector3.Dot(main.Transform.Forward, Vector3.Normalize(-near.FollowOffset)) > 0.9999f);
        far.SceneObject.SetActive(true);
        // Both are active again, and 30 now beats 20.
        near.Priority = 30;
        _host.Step(1);
        Assert.Same(near, CameraDirector.Live);
    }

    [Fact]
    public void Damped_follow_closes_the_gap_over_time()
    {
        MainCamera();
        var target = new SceneObject("target").Transform;
        var v = Virtual("v", 10, target, new Vector3(0, 0, -5));
        v.PositionDamping = 0.5f;
        // Lets the camera settle at its start before the target jumps, so the gap measured next is
        // the full 10.
        _host.Step(1);
        target.Position = new Vector3(10, 0, 0);
        _host.FrameDelta = 0.1f;
        _host.Step(1);
        float x = v.Transform.Position.X;
        // One 0.1 s frame with a damping of 0.5 may close only 10 to 30% of the gap; a snap to 10
        // or no movement fails.
        Assert.InRange(x, 1f, 3f);
        // Six more seconds are twelve times the damping value, enough to come within two decimals.
        _host.Step(60);
        Assert.Equal(10f, v.Transform.Position.X, 2);
    }

    [Fact]
    public void Screen_points_map_to_rays_and_back_through_world_points()
    {
        var camera = MainCamera();
        camera.Transform.Position = new Vector3(0, 10, -10);
        camera.Transform.LookAt(Vector3.Zero);
        var center = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        var ray = camera.ScreenPointToRay(center);
        // From (0, 10, -10) towards the origin the direction is (0, -0.71, 0.71), and the screen's
        // centre must look along it.
        Assert.Equal(Vector3.Normalize(new Vector3(0, -1, 1)), ray.Direction, new Physics.Vec3Near(1e-4f));
        var world = new Vector3(1.5f, 0.5f, 2f);
        var screen = camera.WorldToScreenPoint(world);
        // The screen point carries depth as its third value, which is why one world point can be
        // recovered from it.
        Assert.Equal(world, camera.ScreenToWorldPoint(screen), new Physics.Vec3Near(1e-3f));
        var right = camera.WorldToScreenPoint(new Vector3(1, 0, 0));
        Assert.True(right.X > center.X);
        var viaRay = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // Projects the world point onto the ray to find the ray's nearest point; the formula needs
        // a direction of unit length.
        var closest = viaRay.Origin + viaRay.Direction * Vector3.Dot(world - viaRay.Origin, viaRay.Direction);
        Assert.True(Vector3.Distance(closest, world) < 1e-3f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void View_and_projection_matrices_agree_with_world_to_screen(bool orthographic)
    {
        var camera = MainCamera();
        camera.Orthographic = orthographic;
        camera.Transform.Position = new Vector3(2, 8, -9);
        camera.Transform.LookAt(new Vector3(0, 1, 0));
        var world = new Vector3(1.2f, 0.3f, 0.7f);
        // System.Numerics multiplies row vectors from the left, so the view matrix stands first
        // and the projection second.
        var clip = Vector4.Transform(new Vector4(world, 1f), camera.ViewMatrix * camera.ProjectionMatrix);
        // Dividing by W turns clip coordinates into the range -1 to 1 in view.
        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        var screen = camera.WorldToScreenPoint(world);
        // Maps -1 to 1 onto 0 to the screen's width, so 0 lands in the middle. Y is mapped the
        // same way without a flip, so screen Y grows upwards.
        Assert.Equal((ndc.X * 0.5f + 0.5f) * Screen.Width, screen.X, 1);
        Assert.Equal((ndc.Y * 0.5f + 0.5f) * Screen.Height, screen.Y, 1);
        // Depth in front of the camera runs from 0 to 1, not from -1 to 1.
        Assert.InRange(clip.Z / clip.W, 0f, 1f);
    }
}

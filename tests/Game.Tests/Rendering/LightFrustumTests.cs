/*
 * Checks the light's view-projection that LightFrustum.Fit builds around a camera for the shadow
 * map. The tests cover three needs: visible points up to the shadow distance fall inside the map,
 * casters between the light and the view are kept, and small camera moves do not shift the map by
 * part of a texel. They share one headless host and one camera looking down at the scene.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Raylib.Rendering3D;

namespace Game.Tests.Rendering;

public sealed class LightFrustumTests : IDisposable
{
    static readonly Vector3 Light = Vector3.Normalize(new Vector3(0.6f, -1f, 0.2f));
    /// <summary>
    /// Field initialisers run before the constructor body, so the host and its 540 by 960 screen
    /// exist when the camera is created.
    /// </summary>
    readonly HeadlessHost _host = new(new HeadlessOptions { ScreenWidth = 540, ScreenHeight = 960 });
    readonly Camera _camera;

    public LightFrustumTests()
    {
        _camera = new SceneObject("Main Camera").AddComponent<Camera>();
        _camera.Transform.Position = new Vector3(0, 5, -8);
        _camera.Transform.LookAt(new Vector3(0, 0, 4));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_shadow_map_holds_all_the_view_nearer_than_the_shadow_distance()
    {
        var light = LightFrustum.Fit(_camera, Light, 30f, ShadowMap.Size);

        // Three depths by four corners and the centre give 15 points; 30 matches the shadow
        // distance passed to Fit, so the far limit itself is included.
        foreach (float depth in new[] { _camera.NearClip, 10f, 30f })
            foreach (var corner in new[] { new Vector2(0, 0), new Vector2(540, 0), new Vector2(0, 960), new Vector2(540, 960), new Vector2(270, 480) })
            {
                var world = _camera.ScreenToWorldPoint(new Vector3(corner, depth));
                var clip = Vector4.Transform(new Vector4(world, 1f), light.ViewProjection);
                Assert.InRange(clip.X, -1f, 1f);
                Assert.InRange(clip.Y, -1f, 1f);
                Assert.InRange(clip.Z, -1f, 1f);
            }
    }

    [Fact]
    public void Casters_up_towards_the_light_count_and_those_far_aside_do_not()
    {
        var light = LightFrustum.Fit(_camera, Light, 30f, ShadowMap.Size);
        var inView = _camera.ScreenToWorldPoint(new Vector3(270, 480, 12f));

        // Light points away from the source, so subtracting it moves 40 units towards the light,
        // where a caster can still shade the view. Adding it 200 times goes far downstream, where
        // it cannot.
        Assert.True(light.Covers(inView - Light * 40f, 1f));
        Assert.False(light.Covers(inView + new Vector3(0, 0, 200f), 1f));
        Assert.False(light.Covers(inView + Light * 200f, 1f));
    }

    [Fact]
    public void Moving_the_camera_by_less_than_a_texel_keeps_the_map_still_or_moves_it_by_whole_texels()
    {
        var before = LightFrustum.Fit(_camera, Light, 30f, ShadowMap.Size);
        _camera.Transform.Position += new Vector3(0.013f, 0, 0.007f);
        var after = LightFrustum.Fit(_camera, Light, 30f, ShadowMap.Size);

        var probe = new Vector4(1.5f, 0, 3f, 1f);
        // Clip space is 2 units wide across ShadowMap.Size texels, so dividing a clip shift by
        // this gives the shift in texels.
        float texel = 2f / ShadowMap.Size;
        var a = Vector4.Transform(probe, before.ViewProjection);
        var b = Vector4.Transform(probe, after.ViewProjection);
        foreach (float shift in new[] { (b.X - a.X) / texel, (b.Y - a.Y) / texel })
            Assert.Equal(MathF.Round(shift), shift, 2);
    }
}

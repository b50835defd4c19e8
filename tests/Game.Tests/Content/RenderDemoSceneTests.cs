/*
 * Loads the RenderDemo scene into a headless host and steps it until its effects have played out,
 * then inspects the result. The order matters: the game's assembly is loaded first, then the
 * scene, then the test waits for the explosion and for the ragdoll to fall. The checks read shared
 * engine state such as RenderSettings, Camera.Main and the draw list.
 */
using System.Runtime.CompilerServices;
using Engine;
using Engine.Animation;
using Engine.Cameras;
using Engine.Effects;
using Engine.Rendering;

namespace Game.Tests.Content;

/// <summary>The 3D check scene, run headless: what its screenshot is meant to show is there.</summary>
public sealed class RenderDemoSceneTests : IDisposable
{
    readonly HeadlessHost _host = new(new HeadlessOptions
    {
        ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
        ScreenWidth = 540,
        ScreenHeight = 960,
        Dpi = 96f,
    });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void It_has_fog_a_fallen_ragdoll_fragments_particles_and_a_main_camera_over_the_draw_list()
    {
        // Scene files find component types among the loaded assemblies: load the game's before its scene.
        RuntimeHelpers.RunClassConstructor(typeof(render_demo).TypeHandle);
        var load = Scenes.LoadAsync("RenderDemo", additive: false);
        Assert.True(_host.StepUntil(() => load.IsDone, maxFrames: 10, wallSeconds: 10));

        var ragdoll = Assert.Single(SceneObject.FindAll<Ragdoll>());
        // The shared exploder may not exist yet, which counts as zero fragments, so the wait
        // covers both its creation and the first explosion.
        Assert.True(_host.StepUntil(() => (MeshExploder.Shared?.ActiveFragments.Count ?? 0) > 0, maxFrames: 120, wallSeconds: 20));
        // Ninety more frames let the ragdoll drop; the fragment count below is taken after them,
        // so the fragments must still be active by then.
        _host.Step(90);

        Assert.True(RenderSettings.Fog && RenderSettings.FogEnd > RenderSettings.FogStart);
        Assert.NotNull(Camera.Main);
        Assert.True(ragdoll.IsFalling);
        var pelvis = ragdoll.Transform.Find("pelvis")!;
        Assert.True(pelvis.Position.Y < 0.45f, $"the ragdoll's pelvis is still at {pelvis.Position.Y:0.00} m");
        Assert.Equal(10, MeshExploder.Shared!.ActiveFragments.Count);
        Assert.True(Scene3D.DrawList.Count > 40, $"only {Scene3D.DrawList.Count} meshes are drawn");
        Assert.True(Scene3D.DrawList.PointCount > 0, "no sparks are drawn");
        Assert.Contains(Scene3D.DrawList.Items.ToArray(), d => d.Texture is not null);
    }
}

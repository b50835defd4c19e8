/*
 * Checks the effects shown through qx.prefab with a point as their argument: they stand at that
 * point, emit their particles there and hide themselves after a set game time. An effect may take
 * some frames to appear, so each test steps until it is present before measuring. Where lifetimes
 * matter, the frame length is set to 0.05 s so that they can be counted in frames.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Props;

public sealed class EffectTests
{
    static bool Shown(string prefabId) => qx.prefab.GetEntities(prefabId).Length > 0;

    [Theory]
    [InlineData("effect_collider", 1.5f, 1f)]
    [InlineData("effect_tnt", 3f, 1f)]
    [InlineData("effect_gun", 1.5f, 1f)]
    [InlineData("effect_tnt", 3f, 0.5f)]
    public void An_effect_stands_at_its_point_and_hides_itself_after_its_game_time(string prefabId, float seconds, float timeScale)
    {
        using var world = new ActorWorld();
        world.Host.FrameDelta = 0.05f;
        qx.prefab.ShowPrefab(prefabId, (object)new Vector3(1, 2, 3), null);
        world.StepUntil(() => Shown(prefabId), prefabId);
        Assert.Equal(new Vector3(1, 2, 3), ((Entity)qx.prefab.GetEntities(prefabId)[0]).Transform.Position);
        GameTime.TimeScale = timeScale;

        // Converts game time to frames: 3 s at half speed is 3 / 0.5 / 0.05 = 120 frames, and 1.5
        // s at full speed is 30. The effect is checked two frames before and two frames after that
        // moment.
        int frames = (int)MathF.Round(seconds / timeScale / 0.05f);
        world.Step(frames - 2);
        Assert.True(Shown(prefabId));
        world.Step(4);
        Assert.False(Shown(prefabId));
    }

    // The sparks burst as the effect is enabled, before it is placed: left alone they would fly from where it stood before.
    [Theory]
    [InlineData("effect_tnt")]
    [InlineData("effect_collider")]
    public void An_effects_sparks_start_at_its_point(string prefabId)
    {
        using var world = new ActorWorld();
        var point = new Vector3(4, 1, 9);
        qx.prefab.ShowPrefab(prefabId, (object)point, null);
        world.StepUntil(() => Shown(prefabId), prefabId);

        var emitters = ((Entity)qx.prefab.GetEntities(prefabId)[0]).SceneObject.GetComponentsInChildren<Engine.Effects.ParticleEmitter>();
        // An empty list would let the loop below pass without checking anything; the particle
        // count inside it guards against the same.
        Assert.NotEmpty(emitters);
        foreach (var emitter in emitters)
        {
            Assert.True(emitter.ParticleCount > 0);
            for (int i = 0; i < emitter.ParticleCount; i++)
                Assert.InRange(Vector3.Distance(emitter.GetParticle(i).Position, point), 0f, 1f);
        }
    }

    [Fact]
    public void An_effect_hidden_early_forgets_its_pending_hide()
    {
        using var world = new ActorWorld();
        world.Host.FrameDelta = 0.05f;
        int first = qx.prefab.ShowPrefab("effect_collider", (object)Vector3.Zero, null);
        world.StepUntil(() => qx.prefab.HasEntity(first), "the effect");
        // Ten frames are 0.5 s of a 1.5 s lifetime, so the effect is hidden by hand with about 20
        // frames still to run.
        world.Step(10);
        qx.prefab.HidePrefabEntity(first, null);
        world.Step();

        int second = qx.prefab.ShowPrefab("effect_collider", (object)Vector3.One, null);
        world.StepUntil(() => qx.prefab.HasEntity(second), "the second effect");
        // The first effect's hide would have come due within these 25 frames. The second is then
        // 1.25 s old and must still be there; 8 frames later it has passed 1.5 s and is gone.
        world.Step(25);
        Assert.True(qx.prefab.HasEntity(second));
        world.Step(8);
        Assert.False(qx.prefab.HasEntity(second));
    }
}

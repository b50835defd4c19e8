/*
 * Covers two sides of the fist's throw: how the vector's length follows the tap distance, and a
 * complete grab and throw in a simulated world. The second test is one fixed sequence in a single
 * ActorWorld. An attack grabs monster a, an attack on b throws a at it, and a last attack shows
 * the grab's leftovers being cleared. Each stage waits for its result, because the next attack
 * relies on it.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Actors;

public sealed class ThrowTests
{
    /// <summary>
    /// Above 100 the length drops to 50 rather than stopping at 100: 100.5 gives 50 while 100 stays
    /// 100. From 30 to 100 it is kept, 10 is raised to 30, and zero stays zero.
    /// </summary>
    [Theory]
    [InlineData(250f, 50f)]
    [InlineData(100.5f, 50f)]
    [InlineData(100f, 100f)]
    [InlineData(60f, 60f)]
    [InlineData(30f, 30f)]
    [InlineData(10f, 30f)]
    [InlineData(0f, 0f)]
    public void The_throw_vector_is_clamped_by_the_tap_distance(float distance, float expected)
    {
        var direction = Vector3.Normalize(new Vector3(1, 0.5f, 2));
        var v = prefab_fist.ThrowVector(direction * distance);
        Assert.Equal(expected, v.Length(), 3);
        if (expected > 0) Assert.True(Vector3.Distance(direction, Vector3.Normalize(v)) < 1e-4f);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(15f)]
    [InlineData(20f)]
    public void A_held_monster_thrown_at_another_kills_it(float apart)
    {
        using var world = new ActorWorld();
        var fist = world.ShowFist(new Vector3(0, 1.2f, 0));
        var a = world.ShowMonster(new Vector3(-3, 0, 10), color: 1);
        // The factors 0.6 and 0.8 form a unit vector, so apart is the exact distance between the
        // monsters: 10 puts b 6 to the side and 8 further away.
        var b = world.ShowMonster(new Vector3(-3 + apart * 0.6f, 0, 10 + apart * 0.8f), color: 2);
        world.Step(5);
        var deaths = new List<bool>();
        qx.events.On(message_key.collider_attack_monster, e => deaths.Add(e.OneData<bool>()));

        world.Attack(a.Role!.Find("pelvis/spine")!.Position);
        world.StepUntil(() => fist.FistAnimator!.GetCurrentStateInfo().IsName("thorw"), "the hold pose");
        int throwLayer = Layers.NameToLayer("throw");
        Assert.All(a.ragdollAnimator!.Bones, bone => Assert.Equal(throwLayer, bone.SceneObject.Layer));

        world.Attack(b.Role!.Find("pelvis")!.Position);
        world.StepUntil(() => fist.catchObject == null, "the throw");
        Assert.Null(fist.hitted);
        Assert.Same(a, fist.monster);
        world.StepUntil(() => b.IsDie(), "the second death", maxFrames: 300);
        // The flags are compared in order of arrival and in number, so a monster reported dead
        // twice fails here too.
        Assert.Equal(new[] { true, false }, deaths);
        Assert.Empty(world.Map.list_monster);

        world.Attack(new Vector3(0, 1, 20));
        world.Step();
        int monsterLayer = Layers.NameToLayer("monster");
        Assert.All(a.ragdollAnimator!.Bones, bone => Assert.Equal(monsterLayer, bone.SceneObject.Layer));
        Assert.Null(fist.monster);
    }
}

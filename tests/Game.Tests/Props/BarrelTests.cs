/*
 * Checks what sets a barrel off and what the blast does to bodies, to monsters and to the barrel
 * itself. Props are built in an ActorWorld and stepped a few frames first; then a ball is sent at
 * the barrel, or onBoom is called directly with the point of the blast. IsBoom marks a spent
 * barrel: once it is set, another onBoom shows no further effect, and only enabling the object
 * again clears it.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Game.Tests.Support;
using QX;
using static Game.Tests.Props.PropBuilder;

namespace Game.Tests.Props;

public sealed class BarrelTests
{
    static int Shown(string prefabId) => qx.prefab.GetEntities(prefabId).Length;

    /// <summary>
    /// Tag and layer are varied separately: the fist is known by its tag even on the Default layer,
    /// a thrown body by its layer even when untagged. The last row shows that the fist layer
    /// without the tag does nothing.
    /// </summary>
    [Theory]
    [InlineData("Default", "fist", true)]
    [InlineData("throw", "Untagged", true)]
    [InlineData("monster", "Untagged", false)]
    [InlineData("item", "Untagged", false)]
    [InlineData("fist", "Untagged", false)]
    public void Only_the_fist_or_a_thrown_body_sets_a_barrel_off(string layer, string tag, bool blows)
    {
        using var world = new ActorWorld();
        var barrel = Barrel(new Vector3(0, 0.7f, 10));
        world.Step(3);

        // The ball starts 3 units before the barrel along Z, and the 40 frames give it time to
        // arrive.
        Ball(layer, barrel.Transform.Position - new Vector3(0, 0, 3), barrel.Transform.Position, tag);
        world.Step(40);

        Assert.Equal(blows, barrel.IsBoom);
        Assert.Equal(!blows, barrel.Transform.Find("skin")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_blast_pushes_bodies_within_its_radius_less_the_farther_they_are_and_leaves_the_rest()
    {
        using var world = new ActorWorld();
        var barrel = Barrel(new Vector3(0, 5, 0));
        // Without this the barrel would fall during the steps below, and the distances to the
        // boxes would no longer be the ones calculated.
        barrel.SceneObject.GetComponent<Rigidbody>()!.UseGravity = false;
        var near = Box(new Vector3(1.5f, 5, 0));
        var far = Box(new Vector3(-2.5f, 5, 0));
        var outside = Box(new Vector3(0, 5, 4f));
        world.Step(2);

        barrel.onBoom(barrel.Transform.Position);
        world.Step();

        Assert.True(near.Velocity.X > 0f);
        Assert.True(far.Velocity.X < 0f);
        // Linear fall-off over 30 units from the box's nearest point: 1 - 1.25 / 30 against 1 - 2.25 / 30.
        float expected = (1f - 1.25f / prefab_tnt.ForceRadius) / (1f - 2.25f / prefab_tnt.ForceRadius);
        // The ratio comes to about 0.958 / 0.925 = 1.04. Comparing speeds with each other keeps
        // the strength of the blast out of the test, as long as both boxes weigh the same.
        Assert.Equal(expected, near.Velocity.Length() / far.Velocity.Length(), 2);
        // The reach of the blast is much shorter than the distance used for the fall-off: a box
        // only 4 units away is not pushed at all.
        Assert.Equal(Vector3.Zero, outside.Velocity);
    }

    [Fact]
    public void A_blast_with_nothing_in_range_still_shows_its_effect_hides_the_barrel_and_is_spent()
    {
        using var world = new ActorWorld();
        var barrel = Barrel(new Vector3(0, 0.7f, 10));
        world.Step(2);

        // The point differs from the barrel's own position, so the check on the effect shows that
        // it stands where onBoom was told.
        barrel.onBoom(new Vector3(0, 1, 9.5f));
        world.Host.StepUntil(() => Shown("effect_tnt") == 1, maxFrames: 30);
        Assert.Equal(1, Shown("effect_tnt"));
        var effect = qx.prefab.GetEntities("effect_tnt")[0];
        Assert.Equal(new Vector3(0, 1, 9.5f), ((Entity)effect).Transform.Position);
        Assert.Same(world.Manager.effect_content, ((Entity)effect).Transform.Parent);
        Assert.True(barrel.IsBoom);
        Assert.False(barrel.Transform.Find("skin")!.SceneObject.ActiveSelf);

        // A second effect would appear within a few frames, so the count is read again only after
        // stepping.
        barrel.onBoom(Vector3.Zero);
        world.Step(5);
        Assert.Equal(1, Shown("effect_tnt"));
    }

    [Fact]
    public void A_monster_in_range_dies_a_tenth_of_a_second_after_the_blast_and_one_outside_lives()
    {
        using var world = new ActorWorld();
        var inRange = world.ShowMonster(new Vector3(2, 0, 10));
        var outside = world.ShowMonster(new Vector3(-6, 0, 10));
        var barrel = Barrel(new Vector3(0, 0.7f, 10));
        world.Step(3);

        barrel.onBoom(barrel.Transform.Position);
        world.Step(3);
        // The death is delayed, so three frames after the blast the monster must still be alive;
        // it then has 12 more in which to die.
        Assert.False(inRange.IsDie());
        world.StepUntil(inRange.IsDie, "the blast death", maxFrames: 12);
        // The extra frames give a wrongly scheduled death of the outside monster time to show.
        world.Step(30);
        Assert.False(outside.IsDie());
    }

    [Fact]
    public void Shown_again_a_spent_barrel_is_armed_and_whole()
    {
        using var world = new ActorWorld();
        var barrel = Barrel(new Vector3(0, 0.7f, 10));
        world.Step(2);
        barrel.onBoom(barrel.Transform.Position);

        barrel.SceneObject.SetActive(false);
        // Disabling leaves the barrel spent; it is the enabling that arms it and brings the skin
        // back.
        Assert.True(barrel.IsBoom);
        barrel.SceneObject.SetActive(true);

        Assert.False(barrel.IsBoom);
        Assert.True(barrel.Transform.Find("skin")!.SceneObject.ActiveSelf);
    }
}

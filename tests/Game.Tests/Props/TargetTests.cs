/*
 * Checks a target's life: what breaks it, that it breaks once, how it recovers when shown again
 * and how it swings. Each test makes an ActorWorld first, then the props from PropBuilder on its
 * map, and steps the world so that they settle or move. A break is judged from several sides, such
 * as the target's own flags, its place in list_monster and the recorded shatter events.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using QX;
using static Game.Tests.Props.PropBuilder;

namespace Game.Tests.Props;

public sealed class TargetTests
{
    [Theory]
    [InlineData("fist", true)]
    [InlineData("throw", true)]
    [InlineData("monster", true)]
    [InlineData("item", false)]
    [InlineData("Default", false)]
    public void Only_the_fist_a_thrown_body_or_a_monster_shatters_a_target_and_only_once(string layer, bool shatters)
    {
        using var world = new ActorWorld();
        Exploder();
        var target = Target(world.Map, new Vector3(0, 0, 10));
        var shattered = RecordShatters();
        world.Step(5);
        // The balls are aimed at the board, which hangs 1.5 above the root.
        var board = target.beida!.Transform.Position;

        Ball(layer, board - new Vector3(0, 0, 3), board);
        // For layers that break nothing this wait simply uses up its 60 frames. The second ball
        // then shows that a broken target raises no further event: the count stays at 1.
        world.Host.StepUntil(() => target.bBroken, maxFrames: 60);
        Ball(layer, board - new Vector3(0, 0, 3), board);
        world.Step(60);

        Assert.Equal(shatters, target.bBroken);
        Assert.Equal(shatters ? 1 : 0, shattered.Count);
        Assert.Equal(!shatters, world.Map.list_monster.Contains(target));
        Assert.Equal(!shatters, target.beida.ActiveSelf);
    }

    [Fact]
    public void A_blast_reaching_two_colliders_of_a_target_shatters_it_once()
    {
        using var world = new ActorWorld();
        Exploder();
        var target = Target(world.Map, new Vector3(0, 0, 10), twoColliders: true);
        // Close enough beside the target for the blast to reach both the board and the stand.
        var barrel = Barrel(new Vector3(1.5f, 0.7f, 10));
        var shattered = RecordShatters();
        world.Step(5);

        barrel.onBoom(barrel.Transform.Position);
        world.Step(2);

        Assert.Single(shattered);
        Assert.True(target.IsDie());
        Assert.DoesNotContain(target, world.Map.list_monster);
    }

    [Fact]
    public void Shown_again_a_target_is_whole_kinematic_for_a_moment_then_free_without_gravity()
    {
        using var world = new ActorWorld();
        Exploder();
        var target = Target(world.Map, new Vector3(0, 0, 10));
        world.Step(5);
        target.onExplode();
        Assert.True(target.bBroken);

        // Hiding and showing is the whole reset; no other call is made between the break and the
        // checks.
        target.SceneObject.SetActive(false);
        target.SceneObject.SetActive(true);

        Assert.False(target.bBroken);
        Assert.False(target.IsDie());
        Assert.True(target.beida!.ActiveSelf);
        Assert.True(target.rig!.IsKinematic);
        Assert.False(target.rig.UseGravity);
        // With frames of 0.01 second the body is still kinematic after 0.03 and free after 0.07,
        // so the hold must end between the two.
        world.Host.FrameDelta = 0.01f;
        world.Step(3);
        Assert.True(target.rig.IsKinematic);
        world.Step(4);
        Assert.False(target.rig.IsKinematic);
        Assert.False(target.rig.UseGravity);
    }

    [Fact]
    public void A_target_swings_out_one_way_in_a_second_and_the_other_way_two_seconds_later()
    {
        using var world = new ActorWorld();
        var target = Target(world.Map, new Vector3(0, 0, 10), swing: 3f);
        var swing = target.skin_target!.Transform;
        // Twenty frames of 0.05 make one second. X is 3 at 1 s, -3 at 3 s, 0 at 4 s and 3 again at
        // 5 s, a full cycle of four seconds. The last argument of Equal compares to one decimal.
        world.Host.FrameDelta = 0.05f;
        world.Step(20);
        Assert.Equal(3f, swing.LocalPosition.X, 1);
        world.Step(40);
        Assert.Equal(-3f, swing.LocalPosition.X, 1);
        world.Step(20);
        Assert.Equal(0f, swing.LocalPosition.X, 1);
        world.Step(20);
        Assert.Equal(3f, swing.LocalPosition.X, 1);
    }
}

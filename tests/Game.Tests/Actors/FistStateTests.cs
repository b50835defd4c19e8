/*
 * Covers the state the fist keeps between attacks: which monster it holds, the guide step, the
 * skin shown, the animation of the way back, and what it releases when tapped or hidden. A grab
 * has two stages that the tests rely on: the strike sets fist.monster first, and catchObject
 * appears some frames later. Several tests stop between the two to act in that gap. The config,
 * trial and event objects are shared through static instances, so tests that depend on their
 * values set them first.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Actors;

public sealed class FistStateTests
{
    /// <summary>
    /// Aims at the spine's position at the moment of the call and returns as soon as the strike is
    /// registered. At that point catchObject may still be null, so callers that need a full hold
    /// must wait for it themselves.
    /// </summary>
    static void Grab(ActorWorld world, prefab_fist fist, prefab_monster monster)
    {
        world.Attack(monster.Role!.Find("pelvis/spine")!.Position);
        world.StepUntil(() => fist.monster == monster, "the grab");
    }

    [Fact]
    public void A_second_monster_struck_while_one_is_grabbed_is_not_picked()
    {
        using var world = new ActorWorld();
        var fist = world.ShowFist(new Vector3(0, 1.2f, 0));
        var a = world.ShowMonster(new Vector3(0, 0, 8));
        var b = world.ShowMonster(new Vector3(3, 0, 8));
        world.Step(3);
        Grab(world, fist, a);

        // onPick is called directly with a bone of the second monster, which avoids having to
        // steer the busy fist into it. A refusal must return false and also leave both the held
        // monster and the second one's life untouched.
        Assert.False(fist.onPick(b.ragdollAnimator!.Bones[0], b));
        Assert.Same(a, fist.monster);
        Assert.False(b.IsDie());
    }

    [Fact]
    public void The_guide_steps_from_0_to_1_once_at_the_first_attack_end_with_something_held()
    {
        using var world = new ActorWorld();
        config_local.instance.guide_id = 0;
        int raised = 0;
        qx.events.On(message_key.guide_change, _ => raised++);
        var fist = world.ShowFist(new Vector3(0, 1.2f, 0));
        var a = world.ShowMonster(new Vector3(0, 0, 8));
        var b = world.ShowMonster(new Vector3(4, 0, 8));
        world.Step(3);

        // Aimed to the left of both monsters, so this attack ends with nothing held and the guide
        // must stay at 0.
        world.Attack(new Vector3(-15, 1.2f, 30));
        world.StepUntil(() => fist.FistAnimator!.GetCurrentStateInfo().IsName("idle"), "an empty attack's end", maxFrames: 300);
        Assert.Equal(0, config_local.instance.guide_id);

        Grab(world, fist, a);
        world.StepUntil(() => fist.FistAnimator!.GetCurrentStateInfo().IsName("thorw"), "the hold pose");
        world.Step();
        Assert.Equal(1, config_local.instance.guide_id);
        // Thrown to the far left, away from the second monster at x = 4, which has to be still
        // standing for the next grab.
        world.Attack(new Vector3(-30, 1.2f, 10));
        world.StepUntil(() => fist.catchObject == null, "the throw");
        world.Step(30);
        Grab(world, fist, b);
        world.StepUntil(() => fist.FistAnimator!.GetCurrentStateInfo().IsName("thorw"), "the second hold");
        world.Step();
        Assert.Equal(1, config_local.instance.guide_id);
        // The count catches an event raised again at the second hold, which the guide_id check
        // alone would miss if the value were merely written as 1 twice.
        Assert.Equal(1, raised);
    }

    /// <summary>
    /// The columns are the worn skin, the trial skin and the expected child. A trial other than 0
    /// wins over the worn skin, and the child index is the id less one: worn 2 with trial 5 shows
    /// child 4, while worn 2 with no trial shows child 1.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1)]
    [InlineData(2, 5, 4)]
    [InlineData(8, 0, 7)]
    public void The_skin_in_use_is_the_only_child_shown(int worn, int trial, int shownChild)
    {
        using var world = new ActorWorld();
        var fist = world.ShowFist(new Vector3(0, 1.2f, 0));
        int before = config_shop.instance.cur_skin_id;
        try
        {
            config_shop.instance.cur_skin_id = worn;
            TrialData.instance.cur_trial_id = trial;
            // Writing the ids changes nothing on screen by itself; the fist picks its child on the
            // event, so the one belonging to the changed id is raised.
            qx.events.Event(trial != 0 ? message_key.trial_id_change : message_key.fist_skin_change);
            world.Step();

            var skin = fist.Build!.SceneObject.GetComponentInChildren<prefab_fist_skin>()!;
            Assert.Equal(8, skin.Transform.ChildCount);
            for (int i = 0; i < skin.Transform.ChildCount; i++)
                Assert.Equal(i == shownChild, skin.Transform.GetChild(i).SceneObject.ActiveSelf);
        }
        finally
        {
            // The shop and trial instances outlive this world, so both ids are put back even when
            // an assertion fails.
            config_shop.instance.cur_skin_id = before;
            TrialData.instance.cur_trial_id = 0;
        }
    }

    [Fact]
    public void The_way_back_mirrors_the_way_out()
    {
        using var world = new ActorWorld();
        var fist = world.ShowFist(new Vector3(0, 1.2f, 0));
        world.Attack(new Vector3(0, 1.2f, 40));
        world.StepUntil(() => fist.FistAnimator!.GetCurrentStateInfo() is { Name: "attack", NormalizedTime: > 0.4f }, "half the way out");
        float reach = fist.Build!.LocalPosition.Z;

        // Called by hand in mid-flight with no step before the checks, so any gap between the two
        // positions comes from the switch of clips and not from movement.
        fist.onAttackRetrun();
        var state = fist.FistAnimator!.GetCurrentStateInfo();
        Assert.Equal("attack_return", state.Name);
        Assert.Equal(reach, fist.Build.LocalPosition.Z, 2);
    }

    // Past a clip's end the normalised time runs over 1; the way back then starts at its far end, not before it.
    [Fact]
    public void A_return_after_the_clip_has_run_out_starts_at_the_way_backs_start()
    {
        using var world = new ActorWorld();
        var fist = world.ShowFist(new Vector3(0, 1.2f, 0));
        world.Step(200);
        Assert.True(fist.FistAnimator!.GetCurrentStateInfo().NormalizedTime > 1f);
        // No attack was made here, so the flag is set by hand to the value of a fist that is not
        // yet on its way back.
        fist.bReturn = false;

        fist.onAttackRetrun();
        var state = fist.FistAnimator.GetCurrentStateInfo();
        Assert.Equal("attack_return", state.Name);
        Assert.InRange(state.NormalizedTime, 0f, 1f);
    }

    // A throw's follow-through can strike a body after the throw let go; a tap that forgot the body but kept the struck
    // bone would leave the fist holding for the rest of the round, which could then never be won.
    [Fact]
    public void A_tap_before_a_struck_body_is_caught_drops_it_and_leaves_the_fist_holding_nothing()
    {
        using var world = new ActorWorld();
        var fist = world.ShowFist(new Vector3(0, 1.2f, 0));
        var monster = world.ShowMonster(new Vector3(0, 0, 8));
        world.Step(3);
        Grab(world, fist, monster);
        // Confirms that the test really starts in the gap between strike and catch; with joints
        // already made, the next attack would be an ordinary throw.
        Assert.Null(fist.catchObject);
        var ragdoll = monster.ragdollAnimator!;

        world.Attack(new Vector3(-15, 1.2f, 30));
        world.Step();

        Assert.Null(fist.hitted);
        Assert.Null(fist.catchObject);
        Assert.Same(monster.Transform, ragdoll.Transform.Parent);
    }

    [Fact]
    public void A_fist_hidden_while_holding_a_monster_hands_its_bodies_back()
    {
        using var world = new ActorWorld();
        var fist = world.ShowFist(new Vector3(0, 1.2f, 0));
        var monster = world.ShowMonster(new Vector3(0, 0, 8));
        world.Step(3);
        Grab(world, fist, monster);
        world.StepUntil(() => fist.catchObject != null, "the hold");
        // The holder and the ragdoll are kept in locals because hiding clears the fist's
        // references, and both are examined afterwards.
        var holder = fist.catchObject!;
        var ragdoll = monster.ragdollAnimator!;

        qx.prefab.HidePrefabEntity(fist.Id, null);
        world.Step();
        AssertHandedBack(fist, monster, ragdoll);
        Assert.True(holder.IsDestroyed);
    }

    [Fact]
    public void A_fist_hidden_while_frozen_on_a_grabbed_monster_hands_its_bodies_back()
    {
        using var world = new ActorWorld();
        var fist = world.ShowFist(new Vector3(0, 1.2f, 0));
        var monster = world.ShowMonster(new Vector3(0, 0, 8));
        world.Step(3);
        Grab(world, fist, monster);
        // Speed 0 marks the pause after the strike, before any joints exist. Hiding here must
        // release the body by a path that cannot depend on catchObject.
        Assert.Equal(0f, fist.FistAnimator!.Speed);
        var ragdoll = monster.ragdollAnimator!;

        qx.prefab.HidePrefabEntity(fist.Id, null);
        world.Step();
        AssertHandedBack(fist, monster, ragdoll);
        Assert.Null(fist.catchObject);
    }

    /// <summary>
    /// The full condition after a hide: the static instance and the fist's references are cleared,
    /// the ragdoll is under its monster again, and the reference root has no parent. That last
    /// point matters because a root still under the fist would be deactivated along with it.
    /// </summary>
    static void AssertHandedBack(prefab_fist fist, prefab_monster monster, Engine.Animation.Ragdoll ragdoll)
    {
        Assert.Null(prefab_fist.instance);
        Assert.Null(fist.hitted);
        Assert.Null(fist.monster);
        Assert.Same(monster.Transform, ragdoll.Transform.Parent);
        Assert.Null(ragdoll.ReferenceRoot!.Transform.Parent);
        Assert.True(ragdoll.ReferenceRoot.ActiveInHierarchy, "the bodies did not go down with the fist");
    }
}

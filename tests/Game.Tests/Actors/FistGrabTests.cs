/*
 * Follows one attack on a monster from the strike, through the catch joints, to the hold pose back
 * at the fist's starting place.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;

namespace Game.Tests.Actors;

public sealed class FistGrabTests
{
    [Fact]
    public void An_attack_at_a_monster_grabs_it_and_the_fist_returns_holding_it()
    {
        using var world = new ActorWorld();
        var fist = world.ShowFist(new Vector3(0, 1.2f, 0));
        var monster = world.ShowMonster(new Vector3(0, 0, 14));
        world.Step(5);

        world.Attack(new Vector3(0, 1.2f, 14));
        world.StepUntil(() => fist.monster == monster, "the grab");
        // No further step is run, so the monster must already be dead in the frame that assigns it
        // to the fist.
        Assert.True(monster.IsDie());
        world.StepUntil(() => fist.catchObject != null, "the catch joints");
        world.StepUntil(() => fist.FistAnimator!.GetCurrentStateInfo().IsName("thorw"), "the hold pose");
        Assert.Empty(world.Map.list_monster);
        Assert.InRange(Vector3.Distance(fist.Build!.Position, fist.Transform.Position), 0f, 1.5f);
    }
}

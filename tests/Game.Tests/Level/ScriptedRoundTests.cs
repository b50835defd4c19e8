/*
 * Plays a whole first round, from the first attack to the settlement window, once in a GameWorld
 * and once in an ActorWorld. Both follow the same path: the fist grabs one monster and returns
 * holding it, a second attack throws it at the other, and that death wins the round. The first
 * test keeps the attack flag itself and reads window requests; the second goes through the world's
 * Attack and listens to window results. Delays are measured in unscaled time, because a fist kill
 * slows game time.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Level;

public sealed class ScriptedRoundTests
{
    [Fact]
    public void Level_1_on_a_fresh_install_is_won_by_grabbing_A_and_throwing_it_into_B()
    {
        using var world = new GameWorld().StartScene();
        var manager = map_manager.instance!;
        // What the main layer does: it subscribes before any map, sets the attack flag on a tap and clears it at the end.
        qx.events.On(message_key.game_attack_fist_over, _ => manager.bAttacking = false);
        // The flag goes up before the event, so every handler of the event already sees an attack
        // under way.
        void Tap(Vector3 point)
        {
            manager.bAttacking = true;
            qx.events.Event(message_key.game_attack_fist, point);
        }

        var map = world.BuildLevel(2);
        var fist = prefab_fist.instance!;
        var a = (prefab_monster)map.list_monster[0];
        var b = (prefab_monster)map.list_monster[1];
        world.Step(30);

        Tap(a.Transform.Position + new Vector3(0, 1.2f, 0));
        world.StepUntil(() => fist.monster == a, "the grab of A");
        world.StepUntil(() => fist.catchObject != null && !manager.bAttacking, "the fist back holding A");
        // A grabbed monster leaves the target list at once, yet the round goes on because B is
        // still in it.
        Assert.Equal([b], map.list_monster);
        Assert.True(manager.bGameing);

        Tap(b.Transform.Position + new Vector3(0, 1f, 0));
        world.StepUntil(() => b.IsDie(), "B to die", maxFrames: 600);
        world.StepUntil(() => !manager.bGameing, "the win");
        float wonAt = GameTime.UnscaledTime;
        world.StepUntil(() => world.Played.Any(name => name.Contains("Crap", StringComparison.Ordinal)), "the win sound", maxFrames: 30);

        world.StepUntil(() => world.WindowRequests.Count > 0, "the settlement", maxFrames: 400);
        Assert.Equal([("prefab/layer/settle/LayerSettleWin", (object?)true)], world.WindowRequests);
        // The wait is 2.5 s; the extra 0.2 s leaves room for the frames between the win, the
        // request and the checks that notice them.
        Assert.InRange(GameTime.UnscaledTime - wonAt, 2.5f, 2.7f);
    }

    [Fact]
    public void Level_1_is_won_by_grabbing_one_monster_and_throwing_it_into_the_other()
    {
        using var world = new ActorWorld(bareMap: false);
        var asked = new List<(string Path, float Time)>();
        // Success and failure are both recorded, so the moment of the request is caught whether or
        // not the window can open in this world.
        qx.window.OpenUIFormSuccess += e => asked.Add((e.Form?.Path ?? "", GameTime.UnscaledTime));
        qx.window.OpenUIFormFailure += e => asked.Add((e.Path, GameTime.UnscaledTime));
        var audio = (NullAudioBackend)AudioDevice.Backend;
        audio.ClearRecord();

        world.Manager.create_level();
        // The map, the fist and both monsters must all be present before their positions can be
        // used, so the wait covers each of them.
        world.StepUntil(() => prefab_map.instance != null && prefab_fist.instance != null && world.Map.list_monster.Count == 2, "level 1");
        world.Step(10);
        var map = world.Map;
        var fist = prefab_fist.instance!;
        // Sorting by distance makes A the monster nearest the fist, whatever order the map lists
        // them in.
        var monsters = map.list_monster.Cast<prefab_monster>().OrderBy(m => Vector3.Distance(m.Transform.Position, fist.Transform.Position)).ToArray();
        var (a, b) = (monsters[0], monsters[1]);

        world.Attack(a.Role!.Find("pelvis/spine")!.Position);
        world.StepUntil(() => fist.monster == a, "the grab of A");
        // The state name has to be spelled exactly as the animator has it; a corrected spelling
        // here would never match.
        world.StepUntil(() => fist.FistAnimator!.GetCurrentStateInfo().IsName("thorw"), "the return holding A");
        Assert.True(world.Manager.bGameing);
        Assert.Empty(asked);

        world.Attack(b.Role!.Find("pelvis/spine")!.Position);
        world.StepUntil(b.IsDie, "B's death", maxFrames: 300);
        world.StepUntil(() => !world.Manager.bGameing, "the win");
        float wonAt = GameTime.UnscaledTime;
        world.StepUntil(() => audio.Plays.Any(IsWinSound), "the win sound");
        Assert.Single(audio.Plays, IsWinSound);

        world.StepUntil(() => asked.Count > 0, "the settlement window", maxFrames: 400);
        Assert.Contains("LayerSettleWin", asked[0].Path);
        Assert.InRange(asked[0].Time - wonAt, 2.5f, 2.7f);
    }

    /// <summary>
    /// Either clip counts as the win sound, so the single match asked for above also rules out both
    /// being played.
    /// </summary>
    static bool IsWinSound(PlayRecord play) => play.Clip.Name is "Crap" or "Crap1";
}

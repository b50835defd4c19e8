/*
 * Checks how a round ends: the slow motion after a fist kill, the conditions for a win and the
 * window asked for afterwards. The tests do not play; they empty the target list and raise
 * collider_attack_monster or game_attack_fist_over, on which the map judges the round. A win
 * clears bGameing, shows one effect with one sound and, 2.5 s later, requests a window. The
 * constructor must subscribe before it builds the map, because the map can only grant the win once
 * bAttacking is false.
 */
using Engine;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Level;

public sealed class WinTests : IDisposable
{
    const string SettleWin = "prefab/layer/settle/LayerSettleWin";
    readonly GameWorld _world = new GameWorld().StartScene();
    readonly prefab_map _map;

    public WinTests()
    {
        // The main layer subscribes before any map: its handler of the attack end runs first and clears the attack flag.
        qx.events.On(message_key.game_attack_fist_over, _ => map_manager.instance!.bAttacking = false);
        _map = _world.BuildLevel(2);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Removes the targets without killing them and raises no event, so a test must follow it with
    /// one of the two events to have the win judged.
    /// </summary>
    void ClearTargets() => _map.list_monster.Clear();

    int Effects => qx.prefab.GetEntities("effect_settles_win").Length;

    [Fact]
    public void A_fist_kill_slows_time_to_a_quarter_for_a_tenth_of_a_second_of_game_time()
    {
        qx.events.Event(message_key.collider_attack_monster, true);
        _world.Step(1);
        Assert.Equal(0.25f, GameTime.TimeScale);
        // A tenth of a second of game time at quarter speed lasts 0.4 s of real time: 0.36 s is
        // still inside it, and 0.46 s is past it.
        _world.StepSeconds(0.36f);
        Assert.Equal(0.25f, GameTime.TimeScale);
        _world.StepSeconds(0.1f);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void A_second_fist_kill_within_the_slow_motion_restarts_it()
    {
        qx.events.Event(message_key.collider_attack_monster, true);
        _world.StepSeconds(0.3f);
        qx.events.Event(message_key.collider_attack_monster, true);
        _world.StepSeconds(0.3f);
        // At 0.6 s the first slow motion would have ended at 0.4 s; the second, begun at 0.3 s,
        // runs to 0.7 s and is over at 0.75 s.
        Assert.Equal(0.25f, GameTime.TimeScale);
        _world.StepSeconds(0.15f);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void A_kill_by_anything_else_leaves_time_alone()
    {
        qx.events.Event(message_key.collider_attack_monster, false);
        // An event without a value must count as a kill by something other than the fist.
        qx.events.Event(message_key.collider_attack_monster);
        _world.Step(2);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void No_win_while_a_target_is_left_the_fist_holds_a_body_or_an_attack_is_under_way_then_the_win_comes_once()
    {
        qx.events.Event(message_key.collider_attack_monster, false);
        _world.Step(2);
        Assert.True(map_manager.instance!.bGameing);

        ClearTargets();
        var fist = prefab_fist.instance!;
        // The target list is empty now, so the held body alone keeps the round going; any scene
        // object in throwObject is enough.
        fist.throwObject = new SceneObject("held box");
        qx.events.Event(message_key.collider_attack_monster, false);
        _world.Step(2);
        Assert.True(map_manager.instance.bGameing);

        fist.throwObject = null;
        // With the hands empty again, the attack flag is the only thing left to hold back the win.
        map_manager.instance.bAttacking = true;
        qx.events.Event(message_key.collider_attack_monster);
        _world.Step(2);
        Assert.True(map_manager.instance.bGameing);
        Assert.Equal(0, Effects);

        // The constructor's handler lowers the flag first, and the map then judges the same event
        // and finds nothing in the way.
        qx.events.Event(message_key.game_attack_fist_over);
        _world.Step(2);
        Assert.False(map_manager.instance.bGameing);
        _world.StepUntil(() => Effects == 1, "the win effect", maxFrames: 30);
        Assert.Same(map_manager.instance.cam!.Transform, qx.prefab.GetEntity("effect_settles_win")!.Handle.Transform.Parent);
        Assert.Single(_world.Played, name => name.Contains("Crap", StringComparison.Ordinal));

        // Both events would satisfy the win again, so an unchanged effect and sound count shows
        // that a finished round is not judged twice.
        qx.events.Event(message_key.game_attack_fist_over);
        qx.events.Event(message_key.collider_attack_monster, false);
        _world.Step(10);
        Assert.Equal(1, Effects);
        Assert.Single(_world.Played, name => name.Contains("Crap", StringComparison.Ordinal));
    }

    [Fact]
    public void The_settlement_is_asked_for_2_5_s_of_real_time_after_the_win_with_true()
    {
        ClearTargets();
        // The win falls into slow motion, as it does after a fist kill, and must still be followed
        // by the full 2.5 s: at 2.4 s nothing has been requested.
        GameTime.TimeScale = 0.25f;
        qx.events.Event(message_key.game_attack_fist_over);
        _world.Step(1);
        GameTime.TimeScale = 1f;
        _world.StepSeconds(2.4f);
        Assert.Empty(_world.WindowRequests);
        _world.StepUntil(() => _world.WindowRequests.Count > 0, "the settlement request", maxFrames: 30);
        Assert.Equal([(SettleWin, (object?)true)], _world.WindowRequests);
    }

    [Fact]
    public void With_a_trial_skin_worn_and_a_video_ready_the_win_offers_to_keep_the_skin()
    {
        TrialData.instance.cur_trial_id = 4;
        ClearTargets();
        qx.events.Event(message_key.game_attack_fist_over);
        _world.StepSeconds(2.6f);
        _world.StepUntil(() => _world.WindowRequests.Count > 0, "the offer request", maxFrames: 30);
        // The offer takes the place of the settlement window, and carries the lent skin's id
        // instead of true.
        Assert.Equal([("prefab/layer/trial/LayerWeapondFree", (object?)4)], _world.WindowRequests);
    }

    [Fact]
    public void Recycling_the_map_before_the_hand_over_cancels_it()
    {
        ClearTargets();
        qx.events.Event(message_key.game_attack_fist_over);
        _world.StepSeconds(1f);
        // The map goes away 1 s into the 2.5 s wait; the 3 s that follow reach well past the
        // moment when the request would have come.
        _map.HideRecycle();
        _world.StepSeconds(3f);
        Assert.Empty(_world.WindowRequests);
        Assert.Null(prefab_map.instance);
        Assert.Null(prefab_fist.instance);
    }

    [Fact]
    public void A_level_without_a_fist_is_judged_on_its_targets_alone()
    {
        qx.prefab.HidePrefabEntity(prefab_fist.instance!, null);
        // The step lets the hiding take effect before the round is judged.
        _world.Step(1);
        ClearTargets();
        qx.events.Event(message_key.collider_attack_monster, false);
        _world.Step(2);
        Assert.False(map_manager.instance!.bGameing);
    }
}

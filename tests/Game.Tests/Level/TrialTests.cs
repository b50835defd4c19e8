/*
 * Checks when a start of play is interrupted by the offer of a trial skin, and which skins can be
 * offered. The Start helper hands addPlayCount a continuation and returns how often it ran: 1
 * means that play went on, 0 that the offer was requested instead. TrialData keeps the count
 * between calls, so tests repeat Start to reach the third one. Both records are initialised first,
 * since candidates depend on the unlock level and the owned skins.
 */
using Engine;
using Game.Tests.Support;

namespace Game.Tests.Level;

public sealed class TrialTests : IDisposable
{
    const string Offer = "prefab/layer/trial/LayerWeaponTrial";
    readonly GameWorld _world;

    public TrialTests()
    {
        _world = new GameWorld().Start();
        config_local.instance.Init();
        config_shop.instance.Init();
    }

    public void Dispose() => _world.Dispose();

    int Start()
    {
        int ran = 0;
        TrialData.instance.addPlayCount(() => ran++);
        _world.Step(5);
        return ran;
    }

    [Fact]
    public void The_first_two_starts_never_offer_and_the_third_offers_an_unowned_unlocked_skin()
    {
        Assert.Equal(1, Start());
        Assert.Equal(1, Start());
        Assert.Empty(_world.WindowRequests);
        Assert.Equal(0, Start());
        var (path, id) = Assert.Single(_world.WindowRequests);
        Assert.Equal(Offer, path);
        // The skin is drawn at random, so any of the three candidates open at level 1 is accepted.
        Assert.Contains((int)id!, new[] { 2, 3, 4 });
    }

    [Fact]
    public void Every_candidate_is_drawn_and_none_is_owned_locked_or_marked()
    {
        config_local.instance.unlock_level = 9;
        config_shop.instance.list_skins!.Add(3);
        var drawn = new HashSet<int>();
        // Sixty fixed seeds give each of the four candidates ample chance to come up while keeping
        // the result repeatable. Skins 1 and 3 are missing from the result because they are owned.
        for (int seed = 0; seed < 60; seed++)
        {
            SharedRandom.Seed(seed);
            drawn.Add(TrialData.instance.GetTrialId());
        }
        Assert.Equal([2, 4, 5, 6], drawn.Order());
    }

    [Fact]
    public void Without_a_candidate_no_offer_is_shown_and_the_continuation_runs_at_once()
    {
        config_shop.instance.list_skins!.AddRange([2, 3, 4]);
        Start();
        Start();
        Assert.Equal(1, Start());
        Assert.Empty(_world.WindowRequests);
        // 0 is the answer for no candidate, so it must not be used as a skin id.
        Assert.Equal(0, TrialData.instance.GetTrialId());
    }

    [Fact]
    public void A_declined_offer_keeps_the_count_so_every_later_start_offers_again()
    {
        Start();
        Start();
        Start();
        Start();
        // The third and the fourth start each made an offer: the count runs on to 4 and is not
        // reset by offering.
        Assert.Equal(2, _world.WindowRequests.Count);
        Assert.Equal(4, TrialData.instance.cur_play_count);
    }

    [Fact]
    public void The_end_of_a_lending_clears_it_and_tells_the_fist()
    {
        int told = 0;
        QX.qx.events.On(message_key.trial_id_change, _ => told++);
        TrialData.instance.cur_trial_id = 3;
        TrialData.instance.cur_play_count = 5;
        // A lent skin overrides the worn one in curUseId without changing ownership; after Reset
        // it falls back to skin 1.
        Assert.Equal(3, config_shop.instance.curUseId);
        TrialData.instance.Reset();
        _world.Step(2);
        Assert.Equal((0, 0, 1), (TrialData.instance.cur_trial_id, TrialData.instance.cur_play_count, told));
        Assert.Equal(1, config_shop.instance.curUseId);
    }

    [Fact]
    public void The_shop_table_has_eight_skins_with_skin_1_free_and_three_trial_candidates_from_level_1()
    {
        var rows = QX.qx.config.dData!.TbShop.DataList;
        Assert.Equal(8, rows.Count);
        Assert.Equal(0, rows[0].cost);
        // The tests above rely on these rows: with fewer unmarked skins open from level 1, the
        // expected candidates 2, 3 and 4 could not hold.
        Assert.True(rows.Count(r => r.id != 1 && r.condition <= 1 && r.trail == 0) >= 3);
    }
}

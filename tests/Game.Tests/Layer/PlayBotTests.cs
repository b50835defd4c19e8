using System.Numerics;
using Engine;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Layer;

/// <summary>A player on a fresh install, through real pointer events only: taps the live monster or target nearest the fist,
/// waits for the attack to end, collects every settlement and declines every trial.</summary>
public sealed class PlayBotTests
{
    const int Levels = 10, MaxTaps = 12;
    const float MaxSecondsPerLevel = 90f;

    [Fact]
    public void A_fresh_install_plays_levels_1_to_10_with_the_mouse_and_stores_the_level_and_the_gold()
    {
        using var w = new LayerWorld();
        double gold = LayerWorld.Gold;
        double expected = gold;
        for (int level = 1; level <= Levels; level++)
        {
            Assert.Equal(level, config_local.instance.unlock_level);
            expected += 3 * LayerWorld.Reward(config_local.instance.cur_level_table);
            PlayLevel(w, level);
            Collect(w);
            w.StepUntil(() => prefab_map.instance is { } map && map.list_monster.Count > 0 && map_manager.instance!.bGameing
                              && config_local.instance.unlock_level == level + 1, "level " + (level + 1));
            w.Step(20);
        }
        Assert.Equal(expected, LayerWorld.Gold);
        Assert.Equal(Levels + 1, config_local.instance.unlock_level);
        var stored = ModuleEntry.GetModuleInternal<LocalStorageCommon>().Getstring("config_local", false);
        Assert.Contains("\"unlock_level\":" + (Levels + 1), stored);
    }

    static void PlayLevel(LayerWorld w, int level)
    {
        float start = GameTime.Time;
        int taps = 0;
        while (w.Window<MyLayerSettleWin>(EnumTable.window.LayerSettleWin) == null)
        {
            DeclineTrial(w);
            Assert.True(GameTime.Time - start < MaxSecondsPerLevel, "level " + level + " not won within " + MaxSecondsPerLevel + " s");
            var target = LevelAims.NearestLive();
            if (!map_manager.instance!.bGameing || (target == null && prefab_fist.instance?.catchObject == null))
            {
                w.Step();
                continue;
            }
            // With nothing left alive, what the fist still holds is thrown ahead so the level can end.
            var aim = target ?? prefab_fist.instance!.Transform.Position + new Vector3(0, 0, 12f);
            Assert.True(++taps <= MaxTaps, "level " + level + " not won within " + MaxTaps + " taps");
            w.Tap(LevelAims.OnScreen(aim));
            w.StepUntil(() => !map_manager.instance!.bAttacking, "the attack to end", 900);
            w.Step(30);
        }
    }

    static void DeclineTrial(LayerWorld w)
    {
        if (w.Window<MyLayerWeaponTrial>(EnumTable.window.LayerWeaponTrial) is not { Visible: true } offer) return;
        w.Step(30);
        w.Press(offer.Transform.Find("Panel/btn_thanks")!.SceneObject);
        w.StepUntil(() => w.Window<MyLayerWeaponTrial>(EnumTable.window.LayerWeaponTrial) == null, "the trial offer to close");
    }

    static void Collect(LayerWorld w)
    {
        var win = w.Await<MyLayerSettleWin>(EnumTable.window.LayerSettleWin);
        w.StepUntil(() => win.btn_get!.ActiveSelf, "the collect button");
        w.Step(10);
        w.Press(win.btn_get!);
        w.StepUntil(() => w.Window<MyLayerSettleWin>(EnumTable.window.LayerSettleWin) == null, "the settlement to close");
    }
}

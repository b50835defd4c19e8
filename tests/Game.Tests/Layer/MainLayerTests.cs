/*
 * Drives the main layer through simulated taps, keys and events and checks what it shows and what
 * it sends. Each test builds its own LayerWorld, some from a JSON save that fixes the level and
 * the tutorial step. Attacks are observed through a counter on the game_attack_fist message, taken
 * before the touch and read after it. Because input and events take effect as the world steps,
 * most checks follow a Step or an Await.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Layer;

public sealed class MainLayerTests
{
    /// <summary>
    /// A point in the playing field, above the tab bar, for taps whose target does not matter.
    /// </summary>
    static readonly Vector2 Field = new(270, 600);

    [Fact]
    public void The_main_layer_opens_on_the_current_level_with_its_caption_and_the_battle_tab()
    {
        using var w = new LayerWorld("{\"unlock_level\":3,\"cur_level_table\":3,\"guide_id\":2}");
        var layer = w.Layer!;
        // Only the number is compared, since the word before it depends on the language.
        Assert.EndsWith(" 3", layer.txt_level!.Content);
        Assert.Equal("prefab_map3", prefab_map.instance!.PrefabId);
        Assert.True(layer.node_select_battle!.ActiveSelf);
        Assert.False(layer.node_select_shop!.ActiveSelf);
        Assert.Same(layer.image_sight, map_manager.instance!.image_sight_ui);
    }

    [Theory]
    [InlineData("US", "LEVEL 3", "Tap to attack")]
    [InlineData("FR", "NIVEAU 3", "Touchez pour attaquer")]
    [InlineData("KR", "레벨 3", "탭하여 공격")]
    public void The_caption_and_the_tutorial_text_follow_a_language_change_at_once(string language, string caption, string guide)
    {
        using var w = new LayerWorld("{\"unlock_level\":3,\"cur_level_table\":3,\"guide_id\":2}");
        qx.language.SetCustomLanguage(language);
        // One step is all the texts get to change, with no window reopened.
        w.Step();
        Assert.Equal(caption, w.Layer!.txt_level!.Content);
        Assert.Equal(guide, w.Layer.txt_guide!.GetComponentInChildren<Engine.UI.Text>(true)!.Content);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_wheel_opens_through_its_module_from_the_tab_and_from_the_shop(bool fromShop)
    {
        using var w = new LayerWorld();
        var record = qx.module.dialTurn.GetLocalData(0)!;
        // An impossible time is planted first, so the range check below can only pass if opening
        // the wheel stamped the record.
        record.iOpenTime = -1;
        var bar = w.Layer!.node_bottom!.Transform;
        if (fromShop)
        {
            w.Press(bar.Find("btn_shop")!.SceneObject);
            // The shop has a tab bar of its own, so the wheel button is looked up there from now
            // on.
            bar = w.Await<MyLayerShop>(EnumTable.window.LayerShop).Transform.Find("node_bottom")!;
        }
        w.Press(bar.Find("btn_turn")!.SceneObject);

        var wheel = w.Await<MyNotifyDialCircle>(EnumTable.window.NotifyDialCircle);
        long now = qx.time.GetDateTime(true);
        // The clock is read after the wheel has opened, so the stamp cannot be later than now; 2
        // is the slack for the wait.
        Assert.InRange(record.iOpenTime, now - 2, now);
        Assert.Equal(0, wheel.UseData<int>());
        // Coming from the shop, this shows that the wheel replaced it instead of opening on top.
        Assert.Null(w.Window<MyLayerShop>(EnumTable.window.LayerShop));
    }

    [Fact]
    public void A_touch_in_the_bottom_band_aims_as_if_140_pixels_up()
    {
        using var w = new LayerWorld();
        w.Layer!.OnTouchDrag(new Vector2(200, 20));
        var sight = w.Layer.image_sight!.Position;
        // Only the height is adjusted: x stays 200, while y rises from 20 to MinTouchY.
        Assert.Equal(200f, sight.X, 0.01f);
        Assert.Equal(MyLayerGame.MinTouchY, sight.Y, 0.01f);
    }

    [Fact]
    public void Touches_on_the_tab_bar_below_the_field_send_no_attack()
    {
        using var w = new LayerWorld();
        var attacks = w.Count(message_key.game_attack_fist);
        w.Press(w.Layer!.node_bottom!.Transform.Find("btn_battle")!.SceneObject);
        w.Step(5);
        Assert.Equal(0, attacks());
        Assert.False(map_manager.instance!.bAttacking);
        // The bar is hidden when a touch reaches the field, so its being visible also shows that
        // the press was not taken for one.
        Assert.True(w.Layer.node_bottom.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_a_monster_sends_the_attack_at_the_hit_point()
    {
        using var w = new LayerWorld();
        var attacks = w.Count(message_key.game_attack_fist);
        var monster = prefab_map.instance!.list_monster.Cast<prefab_monster>().First();
        // Aims one unit above the monster's origin, at its body, and projects that point to the
        // screen, so the test does not depend on where the camera stands.
        var screen = Camera.Main!.WorldToScreenPoint(monster.Transform.Position + new Vector3(0, 1f, 0));
        w.Tap(new Vector2(screen.X, screen.Y));
        w.Step();
        Assert.Equal(1, attacks());
        Assert.True(map_manager.instance!.bAttacking);
        Assert.False(w.Layer!.node_bottom!.ActiveSelf);
        Assert.False(w.Layer.txt_guide!.ActiveSelf);
    }

    [Fact]
    public void A_touch_while_attacking_hides_the_hints_but_sends_nothing_and_keeps_the_guide_step()
    {
        using var w = new LayerWorld();
        config_local.instance.guide_id = 1;
        // Set by hand, so the tap meets an attack in progress without one having to be played.
        map_manager.instance!.bAttacking = true;
        var attacks = w.Count(message_key.game_attack_fist);
        var monster = prefab_map.instance!.list_monster.Cast<prefab_monster>().First();
        var screen = Camera.Main!.WorldToScreenPoint(monster.Transform.Position + new Vector3(0, 1f, 0));
        w.Tap(new Vector2(screen.X, screen.Y));
        w.Step();
        Assert.Equal(0, attacks());
        Assert.False(w.Layer!.txt_guide!.ActiveSelf);
        Assert.False(w.Layer.node_bottom!.ActiveSelf);
        // The tap would otherwise be free to move the guide from 1 to 2, as the next test does.
        Assert.Equal(1, config_local.instance.guide_id);
    }

    [Fact]
    public void The_guide_steps_from_1_to_2_once_on_a_release_that_hits_nothing_and_is_stored()
    {
        using var w = new LayerWorld();
        config_local.instance.guide_id = 1;
        // Writing guide_id alone does not redraw the hint; the layer is told by this event.
        qx.events.Event(message_key.guide_change);
        w.Step();
        Assert.True(w.Layer!.guide_node!.ActiveSelf);
        Assert.Equal(qx.language.Get("TAPTOTHROW"), w.Layer.txt_guide!.GetComponentInChildren<Engine.UI.Text>(true)!.Content);
        var attacks = w.Count(message_key.game_attack_fist);
        // A mask of no layers: every release hits nothing.
        w.Layer.layermask = 0;

        w.Tap(Field);
        Assert.Equal(2, config_local.instance.guide_id);
        // Looks into the stored text as well, since the value in memory would be lost on the next
        // start.
        Assert.Contains("\"guide_id\":2", ModuleEntry.GetModuleInternal<LocalStorageCommon>().Getstring("config_local", false));
        // A second release must leave the step at 2, not count on to 3.
        w.Tap(Field);
        Assert.Equal(2, config_local.instance.guide_id);
        Assert.Equal(0, attacks());
        // The new step's text is asked for only after the event has been sent again.
        qx.events.Event(message_key.guide_change);
        w.Step();
        Assert.Equal(qx.language.Get("TAPTOATTACK"), w.Layer.txt_guide.GetComponentInChildren<Engine.UI.Text>(true)!.Content);
    }

    [Fact]
    public void The_space_key_skips_to_the_next_level_and_rebuilds_the_round()
    {
        using var w = new LayerWorld();
        w.Host.KeyDown(Key.Space);
        // The key is down for exactly one step, so a single skip is expected, from level 1 to 2.
        w.Step();
        w.Host.KeyUp(Key.Space);
        // The new map and a running round are awaited together, because the map alone does not
        // show that the round has begun.
        w.StepUntil(() => prefab_map.instance?.PrefabId == "prefab_map2" && map_manager.instance!.bGameing, "level 2");
        Assert.Equal(2, config_local.instance.unlock_level);
        Assert.EndsWith(" 2", w.Layer!.txt_level!.Content);
    }
}

/*
 * Checks the five-slot level strip of the main layer: its labels, its icons, the place of its tag
 * and shine, and its run after a level change. The first tests set the level and redraw the strip
 * directly through ShowStrip, while the last one sends the level event and lets the strip show and
 * hide itself. The middle slot, 3, stands for the current level, so slot n stands for level + n -
 * 3.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Layer;

public sealed class LevelStripTests
{
    /// <summary>
    /// Changes the stored level and redraws at once, without the level event, so the strip's timed
    /// run is not started by this call.
    /// </summary>
    static content_level_progress ShowStrip(LayerWorld w, int level)
    {
        config_local.instance.unlock_level = level;
        var strip = w.Layer!.LevelProgress!;
        strip.updateView();
        return strip;
    }

    static string Label(content_level_progress strip, int slot) =>
        strip.Transform.Find("day_" + slot + "/txt_day_" + slot)!.SceneObject.GetComponent<Text>()!.Content;

    static Sprite? Icon(content_level_progress strip, int slot) => strip.Transform.Find("day_" + slot)!.SceneObject.GetComponent<Image>()!.Sprite;

    [Fact]
    public void At_level_10_the_strip_shows_8_to_12_with_the_boss_in_the_middle()
    {
        using var w = new LayerWorld();
        var strip = ShowStrip(w, 10);
        // Slot 1 is 10 + 1 - 3 = 8 and slot 5 is 12. The boss slot's own label is empty, and its
        // number is checked in txt_cur_day instead.
        Assert.Equal(["8", "9", "", "11", "12"], Enumerable.Range(1, 5).Select(b => Label(strip, b)));
        Assert.Equal("10", strip.txt_cur_day!.Content);
        Assert.Same(strip.pass_day_boss_icon, Icon(strip, 3));
        Assert.Same(strip.pass_day_icon, Icon(strip, 1));
        Assert.Same(strip.pass_day_icon_no, Icon(strip, 5));
    }

    [Fact]
    public void At_level_1_the_slots_of_levels_below_1_are_blank_and_plain()
    {
        using var w = new LayerWorld();
        var strip = ShowStrip(w, 1);
        // Slots 1 and 2 would be levels -1 and 0, so they carry no text; level 1 is no boss, so
        // slot 3 keeps its own number.
        Assert.Equal(["", "", "1", "2", "3"], Enumerable.Range(1, 5).Select(b => Label(strip, b)));
        Assert.Same(strip.pass_day_icon, Icon(strip, 1));
        Assert.Same(strip.pass_day_icon, Icon(strip, 2));
        Assert.Same(strip.pass_day_icon, Icon(strip, 3));
        Assert.Same(strip.pass_day_icon_no, Icon(strip, 4));
    }

    // Read before the first layout, a node's local position is the strip's centre, not where the template puts it.
    [Fact]
    public void The_current_level_tag_shows_where_the_template_puts_it_and_the_shine_comes_back_to_its_place()
    {
        using var w = new LayerWorld();
        var template = Engine.Content.Load<SceneObject>("prefab/layer/game/LayerGame")!;
        // The expected positions are read from the prefab itself, so moving a node there does not
        // break the test.
        Vector2 Authored(string path) => ((RectTransform)template.Transform.Find("LevelProgress/" + path)!).AnchoredPosition;
        var strip = ShowStrip(w, 4);
        var tag = (RectTransform)strip.node_cur_day!;
        var shine = (RectTransform)strip.Image_mask!;

        Assert.Equal(Authored("node_cur_day"), tag.AnchoredPosition);
        // The shine is compared only after 0.6 seconds of game time, when it has to be back at its
        // authored place.
        w.StepSeconds(0.6f);
        Assert.Equal(Authored("Image_mask"), shine.AnchoredPosition);
    }

    [Fact]
    public void A_level_change_plays_the_strip_then_hides_it_and_reports_the_end()
    {
        using var w = new LayerWorld();
        var strip = w.Layer!.LevelProgress!;
        var over = w.Count(message_key.level_progress_over);
        // The strip must be hidden first, or seeing it active later would not show that the event
        // opened it.
        Assert.False(strip.SceneObject.ActiveSelf);
        qx.events.Event(message_key.new_level_change);
        w.Step(2);
        Assert.True(strip.SceneObject.ActiveSelf);
        w.StepUntil(() => !strip.SceneObject.ActiveSelf, "the strip to hide", 120);
        Assert.Equal(1, over());
        // Each step of lastDay adds a fifth of the bar: 0 gives 0.4, 1 gives 0.6, 2 gives 0.8.
        Assert.Equal(0.4f + strip.lastDay * 0.2f, strip.day_progress!.FillAmount, 0.01f);
    }
}

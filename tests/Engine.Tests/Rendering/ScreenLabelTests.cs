/*
 * Checks where ScreenLabel places its text on a 540 by 960 screen. Each test adds a label to a
 * scene object, steps the host and reads the commands in Frame.Ui, which holds one per line of
 * text. P0 is the left end of a line's baseline, and y grows upwards.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Text;

namespace Engine.Tests.Rendering;

public sealed class ScreenLabelTests
{
    static HeadlessHost NewHost()
    {
        var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = 540, ScreenHeight = 960 });
        return host;
    }

    [Fact]
    public void A_centred_label_centres_each_line_and_the_block_on_its_anchor()
    {
        using var host = NewHost();
        var label = new SceneObject("label").AddComponent<ScreenLabel>();
        label.Text = "Loading...\n加载中";
        label.FontSize = 30f;

        host.Step();

        var font = Font.Default;
        var ui = Frame.Ui;
        Assert.Equal(2, ui.Count);
        float line = font.LineHeight(30f);
        // Two lines centred on 960 / 2 = 480 put the top of the block at 480 + line; the first
        // baseline lies one ascent below that.
        float firstBaseline = 480f + line - font.Ascent(30f);
        // Each line is moved left from 540 / 2 = 270 by half its own width.
        Assert.Equal(270f - font.MeasureWidth("Loading...", 30f) / 2f, ui[0].P0.X, 3);
        Assert.Equal(firstBaseline, ui[0].P0.Y, 3);
        Assert.Equal("加载中", ui.TextOf(ui[1]).ToString());
        Assert.Equal(270f - font.MeasureWidth("加载中", 30f) / 2f, ui[1].P0.X, 3);
        Assert.Equal(firstBaseline - line, ui[1].P0.Y, 3);
    }

    [Fact]
    public void A_label_that_is_not_centred_hangs_from_its_point()
    {
        using var host = NewHost();
        var label = new SceneObject("label").AddComponent<ScreenLabel>();
        label.Text = "Top left";
        label.Centered = false;
        label.Anchor = new Vector2(0f, 1f);
        label.Offset = new Vector2(8f, -8f);
        label.FontSize = 20f;

        host.Step();

        // The anchor is the top left corner (0, 960); the offset makes it (8, 952), and the
        // baseline hangs one ascent below.
        Assert.Equal(new Vector2(8f, 952f - Font.Default.Ascent(20f)), Frame.Ui[0].P0);
    }

    [Fact]
    public void A_disabled_or_inactive_label_draws_nothing()
    {
        using var host = NewHost();
        var obj = new SceneObject("label");
        var label = obj.AddComponent<ScreenLabel>();
        label.Text = "x";
        host.Step();
        Assert.Equal(1, Frame.Ui.Count);

        label.Enabled = false;
        host.Step();
        Assert.Equal(0, Frame.Ui.Count);

        label.Enabled = true;
        obj.SetActive(false);
        host.Step();
        Assert.Equal(0, Frame.Ui.Count);
    }
}

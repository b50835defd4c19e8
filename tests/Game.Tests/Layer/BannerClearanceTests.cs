/*
 * Compares the screen rectangles of a tab bar's buttons with the top edge of the banner strip, for
 * the main layer, the shop and the wheel. Screen y grows upwards here, so a button is clear when
 * its lowest edge is at or above the strip's top. The last test moves and hides the strip and
 * expects the bar to follow it both ways.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Layer;

/// <summary>The simulated banner strip at the bottom of the screen never covers a bottom bar's buttons.</summary>
public sealed class BannerClearanceTests : IDisposable
{
    static readonly EnumAdsType Positions = new();

    readonly LayerWorld _w = new();

    public void Dispose() => _w.Dispose();

    static Rect ScreenRectOf(Transform node) => ((RectTransform)node).ScreenRect();

    /// <summary>
    /// Only direct children of the bar count; pictures and other nodes without a Button may reach
    /// under the strip.
    /// </summary>
    static IEnumerable<Transform> Buttons(Transform bar) =>
        Enumerable.Range(0, bar.ChildCount).Select(bar.GetChild).Where(c => c.SceneObject.GetComponent<Button>() != null);

    static void AssertClear(Transform bar)
    {
        float stripTop = banner_clearance.BannerTop();
        Assert.True(stripTop > 0f, "the strip shows at the bottom");
        // Assert.All passes on an empty sequence, so a bar whose buttons were not found must fail
        // here.
        Assert.NotEmpty(Buttons(bar));
        Assert.All(Buttons(bar), b => Assert.True(ScreenRectOf(b).YMin >= stripTop, b.Name + " starts below the strip's top"));
    }

    [Fact]
    public void The_main_layers_tabs_sit_above_the_strip_and_take_taps()
    {
        var bar = _w.Layer!.node_bottom!.Transform;
        AssertClear(bar);
        _w.Press(bar.Find("btn_shop")!.SceneObject);
        _w.Await<MyLayerShop>(EnumTable.window.LayerShop);
    }

    [Theory]
    [InlineData(EnumTable.window.LayerShop)]
    [InlineData(EnumTable.window.NotifyDialCircle)]
    public void The_shop_and_wheel_tab_bars_sit_above_the_strip(string window)
    {
        // The wheel is opened through its module, the shop directly by its window name.
        if (window == EnumTable.window.NotifyDialCircle) qx.module.dialTurn.ShowDailTurn(0);
        else qx.window.ShowWindow(window);
        var shown = _w.Await<WindowLogic>(window);
        AssertClear(shown.Transform.Find("node_bottom")!);
    }

    [Fact]
    public void The_bar_goes_back_to_its_place_when_the_strip_hides_or_moves_to_the_top()
    {
        var bar = (RectTransform)_w.Layer!.node_bottom!.Transform;
        var rest = new Vector2(0f, 110f);
        // The bar must start raised, or finding it at rest later would prove nothing.
        Assert.True(bar.AnchoredPosition.Y > rest.Y);

        qx.ad.SetBannerPosition(Positions.Banner_Top, 1);
        _w.Step(2);
        Assert.Equal(rest, bar.AnchoredPosition);

        qx.ad.SetBannerPosition(Positions.Banner_Bottom, 1);
        _w.Step(2);
        AssertClear(bar);

        qx.ad.HideAllBanner();
        _w.Step(2);
        Assert.Equal(rest, bar.AnchoredPosition);
    }
}

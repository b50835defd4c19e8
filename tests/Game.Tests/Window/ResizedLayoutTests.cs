/*
 * Resizes the headless screen once, then checks the main layer, the shop and the settlement in
 * turn at the new size. AssertButtonsInReach requires each active button to lie on screen and a
 * raycast at its centre to land on it. The order matters: a window still on top would take
 * raycasts meant for the one being checked.
 */
using Engine;
using Engine.UI;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Window;

/// <summary>A window resized by the player: the windows lay themselves out for the new size and every button stays in reach.</summary>
public sealed class ResizedLayoutTests : IDisposable
{
    readonly LayerWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Theory]
    [InlineData(400, 711)]
    [InlineData(720, 1280)]
    public void After_a_resize_every_button_of_the_main_layer_the_shop_and_the_settlement_is_on_screen_and_takes_the_tap(int width, int height)
    {
        // Subscribed before the resize, as the counter sees only later dispatches.
        var changes = _w.Count(qx.events.EventType.Resolution_Change);
        _w.Host.SetScreen(width, height, 96f);
        _w.Step(2);
        Assert.Equal(1, changes());

        AssertButtonsInReach(_w.Layer!, "main layer", width, height);

        qx.window.ShowWindow(EnumTable.window.LayerShop);
        AssertButtonsInReach(_w.Await<MyLayerShop>(EnumTable.window.LayerShop), "shop", width, height);
        qx.window.HideWindow(EnumTable.window.LayerShop);
        _w.Step(30);

        qx.window.ShowWindow(EnumTable.window.LayerSettleWin, (object)true, false);
        var settlement = _w.Await<MyLayerSettleWin>(EnumTable.window.LayerSettleWin);
        _w.StepSeconds(1.6f);
        // The reach check skips inactive buttons, so without this a btn_get still hidden would go
        // unnoticed.
        Assert.True(settlement.btn_get!.ActiveInHierarchy);
        AssertButtonsInReach(settlement, "settlement", width, height);
    }

    static void AssertButtonsInReach(WindowLogic window, string where, int width, int height)
    {
        Canvas.ForceUpdateCanvases();
        var buttons = window.SceneObject.GetComponentsInChildren<Button>().Where(b => b.IsActiveAndEnabled).ToList();
        // An empty list would let the loop below pass without checking anything.
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            var rect = ((RectTransform)button.Transform).ScreenRect();
            string name = $"{where} {width}x{height}: {button.SceneObject.Name} at {rect}";
            // Half a pixel of slack: at width 400 a right edge of 400.5 still passes.
            Assert.True(rect.XMin >= -0.5f && rect.YMin >= -0.5f && rect.XMax <= width + 0.5f && rect.YMax <= height + 0.5f, name + " leaves the screen");
            var hit = UiSystem.Raycast(rect.Center, out _)?.SceneObject;
            // A hit on a child, such as a caption, counts as the button.
            Assert.True(hit != null && (hit == button.SceneObject || hit.Transform.IsChildOf(button.Transform)), $"{name} is covered by {hit?.Name ?? "nothing"}");
        }
    }
}

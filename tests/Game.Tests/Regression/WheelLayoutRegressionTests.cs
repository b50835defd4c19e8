using System.Numerics;
using Engine.UI;
using Game.Tests.Support;

namespace Game.Tests.Regression;

public sealed class WheelLayoutRegressionTests
{
    // The close button once sat on the wheel's rim, where a tap meant for one reads as a tap on the other.
    [Fact]
    public void The_close_button_keeps_clear_of_the_round_wheel()
    {
        using var world = new GameWorld().Start();
        var wheel = world.OpenWheel();
        var disc = ((RectTransform)wheel.Transform.Find("Panel/Wheel/node_grid")!).ScreenRect();
        var close = ((RectTransform)wheel.btn_return!.Transform).ScreenRect();
        float radius = disc.Width / 2f;
        var nearest = Vector2.Clamp(disc.Center, close.Min, close.Max);
        float gap = Vector2.Distance(nearest, disc.Center) - radius;
        Assert.True(gap >= 6f, $"the close button {close} comes within {gap:F1} px of the wheel's rim");
    }
}

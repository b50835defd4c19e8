using System.Numerics;
using Engine;
using Engine.Cameras;
using Game.Tests.Support;

namespace Game.Tests.Regression;

/// <summary>Aiming low on the field never turns the fist round: it keeps facing up the field, so its arm still comes in
/// from the bottom of the screen instead of hanging over the field from the top.</summary>
public sealed class FistFacingRegressionTests
{
    public static TheoryData<float, float> LowPoints => new()
    {
        { 270, 140 }, { 40, 150 }, { 500, 150 }, { 270, 300 }, { 120, 420 }, { 270, 520 },
    };

    [Theory]
    [MemberData(nameof(LowPoints))]
    public void A_drag_and_a_tap_low_on_the_field_keep_the_fist_facing_up_it(float x, float y)
    {
        using var w = new LayerWorld();
        var fist = prefab_fist.instance!;
        var point = new Vector2(x, y);

        w.Layer!.OnTouchDrag(point);
        AssertFacesUpTheField(fist, "drag at " + point);

        // Straight to the layer's handlers: the lowest points lie under the tab bar, which takes taps itself.
        w.Layer.OnTouchDown(point);
        w.Layer.OnTouchUp(point);
        w.Step();
        Assert.True(map_manager.instance!.bAttacking, "the tap at " + point + " sent no attack");
        AssertFacesUpTheField(fist, "tap at " + point);
    }

    static void AssertFacesUpTheField(prefab_fist fist, string what)
    {
        var forward = fist.Transform.Forward;
        var field = fist.Transform.Parent?.Forward ?? Vector3.UnitZ;
        Assert.True(Vector3.Dot(forward, field) > 0.25f, $"{what}: the fist faces {forward}");
        // Where the arm leaves the screen: on the way back from the fist, the arm must run down the screen.
        var cam = Camera.Main!;
        var fistOnScreen = cam.WorldToScreenPoint(fist.Transform.Position);
        var armOnScreen = cam.WorldToScreenPoint(fist.Transform.Position - forward * 6f);
        Assert.True(armOnScreen.Z > 0f && armOnScreen.Y < fistOnScreen.Y, $"{what}: the arm runs from {fistOnScreen} to {armOnScreen}");
    }
}

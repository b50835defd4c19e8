using System.Numerics;
using Engine;
using QX.Comp;
using QX.Enums;

namespace Framework.Tests.Kit;

public sealed class JoystickTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    static Joystick Make(AxisOption axis, params float[] angles)
    {
        var go = new SceneObject("Joystick", typeof(Engine.UI.RectTransform));
        go.SetActive(false);
        var j = go.AddComponent<Joystick>();
        j.config = new JoystickConfig { axisOption = axis, lCustomAxisOptionAngles = angles, fValidMagnitudeRange = new Vector2(0.1f, 1f) };
        return j;
    }

    static float Snap(Joystick j, float fDegrees, float fLength = 1f)
    {
        var raw = JoystickMath.Direction(fDegrees) * fLength;
        var v = j.FormatInput(raw, JoystickMath.ClockwiseFromUp(raw));
        return v == Vector2.Zero ? float.NaN : MathF.Round(JoystickMath.ClockwiseFromUp(v), 2) % 360f;
    }

    [Theory]
    [InlineData(AxisOption.Axis_8, 10f, 0f)]
    [InlineData(AxisOption.Axis_8, 12f, 45f)]
    [InlineData(AxisOption.Axis_8, 56f, 45f)]
    [InlineData(AxisOption.Axis_8, 57f, 90f)]
    [InlineData(AxisOption.Axis_8, 330f, 0f)]
    [InlineData(AxisOption.Axis_4, 45f, 90f)]
    [InlineData(AxisOption.Axis_4, 44.9f, 0f)]
    [InlineData(AxisOption.Axis_4, 200f, 180f)]
    [InlineData(AxisOption.Axis_4, 300f, 270f)]
    [InlineData(AxisOption.Vertical, 30f, 0f)]
    [InlineData(AxisOption.Horizontal, 30f, 90f)]
    [InlineData(AxisOption.Unlimited, 33f, 33f)]
    public void Pushes_snap_to_their_axis(AxisOption axis, float fPush, float fExpected) =>
        Assert.Equal(fExpected, Snap(Make(axis), fPush), 1);

    [Theory]
    [InlineData(80f, 90f)]
    [InlineData(200f, 270f)]
    public void Custom_angles_take_the_nearest(float fPush, float fExpected) =>
        Assert.Equal(fExpected, Snap(Make(AxisOption.Custom, 90f, 270f), fPush), 1);

    [Fact]
    public void A_single_custom_angle_takes_every_push() =>
        Assert.Equal(90f, Snap(Make(AxisOption.Custom, 90f), 300f), 1);

    [Fact]
    public void A_push_inside_the_dead_zone_is_zero() =>
        Assert.True(float.IsNaN(Snap(Make(AxisOption.Unlimited), 45f, 0.05f)));

    [Fact]
    public void A_push_past_the_maximum_is_cut_to_it()
    {
        var j = Make(AxisOption.Unlimited);
        var v = j.FormatInput(new Vector2(3f, 0f), 90f);
        Assert.Equal(1f, v.Length(), 4);
    }

    [Fact]
    public void The_default_range_reduces_every_push_to_zero()
    {
        var j = Make(AxisOption.Unlimited);
        j.config = new JoystickConfig();
        Assert.Equal(Vector2.Zero, j.FormatInput(new Vector2(0.5f, 0.5f), 45f));
    }
}

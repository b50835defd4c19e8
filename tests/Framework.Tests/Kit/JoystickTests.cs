/*
 * Checks the joystick from two sides. JoystickTests calls FormatInput directly with pushes of a
 * given angle and length and reads back the snapped angle. JoystickDragTests builds a canvas with
 * an input area, base and handle, then sends pointer events through the host and steps frames to
 * check the states, the following base and the delayed output of JoystickEx. Angles run clockwise
 * from up, so 0 is up and 90 is right.
 */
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
        // The object stays inactive, as FormatInput is called here with a config alone and no
        // rects assigned.
        go.SetActive(false);
        var j = go.AddComponent<Joystick>();
        j.config = new JoystickConfig { axisOption = axis, lCustomAxisOptionAngles = angles, fValidMagnitudeRange = new Vector2(0.1f, 1f) };
        return j;
    }

    /// <summary>
    /// Sends a push through FormatInput and returns the angle of the result, or NaN for a zero
    /// output, which has no direction. Rounding comes before the remainder so that 359.999 becomes
    /// 360 and then 0, equal to a push that snaps exactly to up.
    /// </summary>
    static float Snap(Joystick j, float fDegrees, float fLength = 1f)
    {
        var raw = JoystickMath.Direction(fDegrees) * fLength;
        var v = j.FormatInput(raw, JoystickMath.ClockwiseFromUp(raw));
        return v == Vector2.Zero ? float.NaN : MathF.Round(JoystickMath.ClockwiseFromUp(v), 2) % 360f;
    }

    /// <summary>
    /// With eight axes the switch is not halfway between them: 10 gives 0 but 12 gives 45, and 56
    /// gives 45 but 57 gives 90. With four axes it is halfway, and a push at exactly 45 goes to the
    /// clockwise neighbour, 90.
    /// </summary>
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

    /// <summary>
    /// 80 is 10 away from 90; 200 is 70 away from 270 but 110 away from 90.
    /// </summary>
    [Theory]
    [InlineData(80f, 90f)]
    [InlineData(200f, 270f)]
    public void Custom_angles_take_the_nearest(float fPush, float fExpected) =>
        Assert.Equal(fExpected, Snap(Make(AxisOption.Custom, 90f, 270f), fPush), 1);

    [Fact]
    public void A_single_custom_angle_takes_every_push() =>
        Assert.Equal(90f, Snap(Make(AxisOption.Custom, 90f), 300f), 1);

    /// <summary>
    /// The length 0.05 lies below the lower bound of 0.1 set in Make.
    /// </summary>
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

    /// <summary>
    /// Even a push about 0.71 long comes out as zero, so a joystick needs fValidMagnitudeRange set
    /// before it gives any output.
    /// </summary>
    [Fact]
    public void The_default_range_reduces_every_push_to_zero()
    {
        var j = Make(AxisOption.Unlimited);
        j.config = new JoystickConfig();
        Assert.Equal(Vector2.Zero, j.FormatInput(new Vector2(0.5f, 0.5f), 45f));
    }
}

public sealed class JoystickDragTests : IDisposable
{
    /// <summary>
    /// The screen has the same size as the root and area rects, so pointer positions and anchored
    /// positions can be compared directly.
    /// </summary>
    readonly HeadlessHost _host = new(new HeadlessOptions { ScreenWidth = 540, ScreenHeight = 960, Dpi = 160f });
    readonly Joystick _joystick;
    readonly Engine.UI.RectTransform _base;

    public JoystickDragTests()
    {
        // Pointer events need an event system and a raycaster to reach the joystick, and the area
        // needs its Image to be hit.
        new SceneObject("EventSystem", typeof(EventSystem));
        var canvas = new SceneObject("Canvas", typeof(Engine.UI.RectTransform));
        canvas.AddComponent<Engine.UI.Canvas>();
        canvas.AddComponent<Engine.UI.GraphicRaycaster>();
        var root = Rect("Joystick", canvas.Transform, Vector2.Zero, new Vector2(540, 960));
        // Inactive until the rects and config are assigned, so activation finds a complete
        // joystick.
        root.SceneObject.SetActive(false);
        var area = Rect("Area", root, Vector2.Zero, new Vector2(540, 960));
        area.SceneObject.AddComponent<Engine.UI.Image>();
        _base = Rect("Base", root, new Vector2(270, 480), new Vector2(200, 200));
        // With the pivot in the middle, the anchored position (270, 480) is the centre of the
        // base, where the pointer goes down.
        _base.Pivot = new Vector2(0.5f, 0.5f);
        var handle = Rect("Handle", _base, Vector2.Zero, new Vector2(60, 60));
        _joystick = root.SceneObject.AddComponent<Joystick>();
        _joystick.outlineRect = _base;
        _joystick.handleRect = handle;
        _joystick.inputAreaRect = area;
        _joystick.config = new JoystickConfig { followType = FollowType.Follow, fValidMagnitudeRange = new Vector2(0.1f, 10f) };
        root.SceneObject.SetActive(true);
        _host.Step();
    }

    /// <summary>
    /// Anchors and pivot sit at the lower left, so the position is the offset between the
    /// lower-left corners of parent and rect.
    /// </summary>
    static Engine.UI.RectTransform Rect(string name, Transform parent, Vector2 at, Vector2 size)
    {
        var r = (Engine.UI.RectTransform)new SceneObject(name, typeof(Engine.UI.RectTransform)).Transform;
        r.SetParent(parent, false);
        r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.Zero;
        r.SizeDelta = size;
        r.AnchoredPosition = at;
        return r;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Following_a_pointer_twice_the_radius_away_moves_the_base_one_radius()
    {
        var states = new List<Joystick.State>();
        _joystick.OnJoyStickState += states.Add;
        _host.PointerMove(new Vector2(270, 480));
        _host.PointerDown(new Vector2(270, 480));
        _host.Step();
        // The pointer goes 200 to the right, twice the base's radius of 100. The base follows by
        // the excess, 200 - 100, which takes it from x 270 to 370.
        for (float x = 280; x <= 470; x += 10)
        {
            _host.PointerMove(new Vector2(x, 480));
            _host.Step();
        }
        Assert.Equal(new Vector2(1f, 0f), _joystick.outputVec);
        Assert.Equal(90f, _joystick.fAngleFromUp, 2);
        Assert.True(_joystick.bIsDraging);
        Assert.Equal(370f, _base.AnchoredPosition.X, 1);
        _host.PointerUp(new Vector2(470, 480));
        _host.Step();
        Assert.Equal(Vector2.Zero, _joystick.outputVec);
        // With no time to idle, the frame after the release turns idle.
        Assert.Equal(new[] { Joystick.State.Down, Joystick.State.Acting, Joystick.State.None, Joystick.State.Idle }, states.Distinct());
    }

    [Fact]
    public void The_smoother_repeats_the_movement_half_a_second_later_and_stops_after_the_release()
    {
        var ex = _joystick.SceneObject.AddComponent<JoystickEx>().SetDelay(0.5f);
        // High ease speeds keep the easing short, so the time measured below is nearly all delay.
        ex.speedEaseConfig.easeSpeed = 1000f;
        ex.dirEaseConfig.easeSpeed = 1000f;
        Assert.Same(ex, JoystickEx.instance);
        _host.PointerMove(new Vector2(270, 480));
        _host.PointerDown(new Vector2(270, 480));
        _host.Step();
        _host.PointerMove(new Vector2(290, 480));
        _host.Step();
        _host.PointerMove(new Vector2(320, 480));
        _host.Step();
        // The clock starts after both moves, so the first delayed output may arrive a little less
        // than 0.5 s later; the range from 0.4 allows for that.
        float t0 = GameTime.Time;
        Assert.True(_host.StepUntil(() => ex.outputVec != Vector2.Zero, 120));
        Assert.InRange(GameTime.Time - t0, 0.4f, 0.55f);
        Assert.Equal(1f, ex.curDir.X, 2);
        _host.PointerUp(new Vector2(320, 480));
        Assert.True(_host.StepUntil(() => ex.outputVec == Vector2.Zero, 120));
    }
}

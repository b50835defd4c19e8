/*
 * Turns pointer events from the input handler into input, outputVec and fAngleFromUp, which
 * listeners read when the events fire. OnPointerDown places the base and runs a first OnDrag;
 * OnDrag measures the pointer against the base, passes it through FormatInput and Output, and then
 * moves base, handle and cursor. Release, shared by pointer up and Reset, zeroes the result and
 * starts the countdown that Update uses to fade to idle. The state field gates all this: drags
 * count only between a press and a release.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.Cameras;
using QX.Enums;

namespace QX.Comp;

/// <summary>
/// An on-screen joystick: presses and drags on its input area become a direction with a dead zone, a maximum,
/// optional axis snapping and a fixed, placed or following base.
/// </summary>
public partial class Joystick : Script
{
    /// <summary>
    /// A press goes through Down to Acting within one call, a release gives None, and None becomes
    /// Idle when the countdown ends.
    /// </summary>
    public enum State
    {
        None = 0,
        Acting = 1,
        Down = 2,
        Idle = 3,
    }

    public RectTransform rect = null!;
    public RectTransform outlineRect = null!;
    public RectTransform handleRect = null!;
    public RectTransform? cursorRect;
    public RectTransform inputAreaRect = null!;
    public JoystickConfig config = null!;
    public Canvas? canvas;
    public Camera? cam;
    /// <summary>
    /// The offset from the base after dead zone, maximum and snapping, in radii: 1 is the rim. It
    /// can exceed 1 if the configured maximum does, while outputVec cannot.
    /// </summary>
    public Vector2 input;
    /// <summary>
    /// Angle of the raw offset before snapping; fAngleFromUp is the angle of the final output.
    /// </summary>
    public float fInputAngle;
    public CanvasGroup outlineCanvasGroup = null!;
    public Vector2 originalPos;
    public float idleTimeCounter;
    public JoystickInputHandler inputHandler = null!;
    public bool bIsDraging { get; private set; }
    public float fAngleFromUp { get; private set; }
    public Vector2 outputVec { get; private set; }
    public event Action<Joystick>? OnJoystickPointerDown;
    public event Action<Joystick>? OnJoystickDrag;
    public event Action<Joystick>? OnJoystickPointerUp;
    public event Action<State>? OnJoyStickState;
    State _state;
    public Vector2 _custom_vec;

    public State state
    {
        get => _state;
        set
        {
            _state = value;
            // Raised on each assignment, even when the value stays the same.
            OnJoyStickState?.Invoke(value);
        }
    }

    public Vector3 curCtrCenterPos => outlineRect.Position;

    protected override void Awake()
    {
        rect = (RectTransform)Transform;
        outlineCanvasGroup = outlineRect.SceneObject.GetOrAddComponent<CanvasGroup>();
        inputHandler = inputAreaRect.SceneObject.GetOrAddComponent<JoystickInputHandler>();
        inputHandler.joystick = this;
        if (config != null && config.bEnableCustomHitTestShapeImage) inputHandler.SetIgnoreInvisibleAreaHItTest(true);
        canvas = SceneObject.GetComponentInParent<Canvas>();
        // An overlay canvas is drawn without a camera, so the screen conversions get null for it.
        cam = canvas != null && canvas.Mode != CanvasMode.Overlay ? canvas.Camera : null;
        idleTimeCounter = config?.timeToIdle ?? 0f;
        state = State.None;
        // Must be read before a press can move the base, as this is where it returns to.
        originalPos = outlineRect.AnchoredPosition;
        if (cursorRect != null)
        {
            cursorRect.SceneObject.SetActive(false);
            cursorRect.AnchoredPosition += new Vector2(0f, config?.fCursorOffset ?? 0f);
        }
        config ??= new JoystickConfig();
    }

    protected override void Update()
    {
        // The countdown runs only in None, so the acting alpha stays for timeToIdle seconds after
        // a release.
        if (bIsDraging || _state != State.None) return;
        idleTimeCounter -= GameTime.DeltaTime;
        if (idleTimeCounter > 0f) return;
        state = State.Idle;
        outlineCanvasGroup.Alpha = config.idleAlpha;
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (config.followType != FollowType.Fixed)
        {
            var size = rect.Size;
            // The local point is measured from the pivot; adding pivot times size moves it to the
            // lower left corner, and subtracting the anchor times size makes it relative to the
            // anchor. In a 400 wide area with pivot 0.5 and anchor 0, a local x of -50 becomes
            // 150.
            outlineRect.AnchoredPosition = rect.TryScreenToLocal(e.Position, cam, out var local)
                ? local + rect.Pivot * size - outlineRect.AnchorMax * size
                : Vector2.Zero;
        }
        // Listeners are told before the new input is worked out, so they see the base in place but
        // still the old output.
        OnJoystickPointerDown?.Invoke(this);
        state = State.Down;
        // A press off centre gives a direction at once, without waiting for a move.
        OnDrag(e);
    }

    public void OnDrag(PointerEvent e)
    {
        if (_state == State.Down) state = State.Acting;
        // After Reset the state is None, so a finger still held down has no effect until it
        // presses again.
        if (_state != State.Acting) return;
        bIsDraging = true;
        outlineCanvasGroup.Alpha = config.actingAlpha;
        var centre = RectTransform.WorldToScreen(outlineRect.Position, cam);
        var radius = outlineRect.Size * 0.5f;
        float fScale = canvas?.ScaleFactor ?? 1f;
        var delta = e.Position - centre;
        // The radius is in canvas units and the delta in screen pixels, so the scale factor joins
        // them: a radius of 100 at scale 2 spans 200 pixels, and a delta of 100 pixels gives 0.5.
        input = new Vector2(delta.X / (radius.X * fScale), delta.Y / (radius.Y * fScale));
        fInputAngle = JoystickMath.ClockwiseFromUp(input);
        input = FormatInput(input, fInputAngle);
        outputVec = Output(input);
        fAngleFromUp = JoystickMath.ClockwiseFromUp(outputVec);
        float fLength = input.Length();
        // Normalizing a zero vector would give NaN, so a pointer on the centre gets no direction.
        var unitDelta = delta.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(delta);
        // The input is already capped by FormatInput, so the base follows only if the configured
        // maximum is above 1. A length of 1.5 with a radius of 100 moves it 50 units towards the
        // pointer.
        if (config.followType == FollowType.Follow && fLength > 1f)
            outlineRect.AnchoredPosition += unitDelta * (fLength - 1f) * radius;
        Vector2 u;
        var unitOut = JoystickMath.Unit(outputVec);
        // The synced handle points along the snapped output; otherwise it points at the pointer
        // itself and takes only its distance from the output.
        if (config.bSyncHandleDir) u = config.bHandleToEdge ? unitOut : outputVec.Length() <= 1f ? outputVec : unitOut;
        else u = config.bHandleToEdge ? unitDelta : unitDelta * MathF.Min(outputVec.Length(), 1f);
        handleRect.AnchoredPosition = radius * u;
        // Comes after the base has moved and the output is set, since the cursor is placed from
        // both.
        if (!config.bHideCursor) UpdateCursor();
        OnJoystickDrag?.Invoke(this);
    }

    public void OnPointerUp(PointerEvent? e) => Release();

    public void Reset() => Release();

    void Release()
    {
        bIsDraging = false;
        // State listeners run here while the last output is still in place; OnJoystickPointerUp
        // fires at the end, when it is zero.
        state = State.None;
        idleTimeCounter = config.timeToIdle;
        if (config.bDragEndBackToOriginPos) outlineRect.AnchoredPosition = originalPos;
        cursorRect?.SceneObject.SetActive(false);
        handleRect.AnchoredPosition = Vector2.Zero;
        input = Vector2.Zero;
        outputVec = Vector2.Zero;
        fAngleFromUp = 0f;
        OnJoystickPointerUp?.Invoke(this);
    }

    /// <summary>The dead zone and maximum, then the axis snapping, applied to a raw input at its clockwise angle.</summary>
    public Vector2 FormatInput(Vector2 raw, float fAngle)
    {
        float len = raw.Length();
        var range = config.fValidMagnitudeRange;
        // The range is in radii: below X the input is dropped, above Y it is cut to Y with its
        // direction kept. A length of exactly X passes.
        if (len < range.X) return Vector2.Zero;
        if (len > range.Y)
        {
            raw = JoystickMath.Unit(raw) * range.Y;
            len = raw.Length();
        }
        switch (config.axisOption)
        {
            case AxisOption.Vertical: raw.X = 0f; break;
            case AxisOption.Horizontal: raw.Y = 0f; break;
            case AxisOption.Axis_4:
                float q = fAngle / 45f;
                // Angles from 45 to 135 and from 225 to 315 keep only the horizontal part, both
                // ends included: 100 / 45 is about 2.2, so Y is dropped. The kept part is not
                // stretched back to the full length.
                if ((q >= 1f && q <= 3f) || (q >= 5f && q <= 7f)) raw.Y = 0f;
                else raw.X = 0f;
                break;
            case AxisOption.Axis_8:
                int n = (int)Math.Round(fAngle / 22.5f, MidpointRounding.ToEven);
                if ((n & 1) == 1) n++;
                // Rebuilds the vector at its old length, so snapping turns the input without
                // weakening it.
                raw = JoystickMath.Direction(n * 22.5f) * len;
                break;
            case AxisOption.Custom:
                float fBest = 0f, fDiff = float.MaxValue;
                foreach (float a in config.lCustomAxisOptionAngles)
                    if (MathF.Abs(a - fAngle) < fDiff)
                    {
                        fDiff = MathF.Abs(a - fAngle);
                        fBest = a;
                    }
                _custom_vec = JoystickMath.Direction(fBest);
                raw = _custom_vec * len;
                break;
        }
        return raw;
    }

    Vector2 Output(Vector2 v)
    {
        // With normalizing on, a small push counts as a full one: (0.3, 0.4) becomes (0.6, 0.8).
        // Otherwise it is kept, and only lengths above 1 are cut to 1.
        if (config.bOutputNormalize) return JoystickMath.Unit(v);
        return v.Length() <= 1f ? v : JoystickMath.Unit(v);
    }

    void UpdateCursor()
    {
        if (cursorRect == null) return;
        bool bShow = input.Length() != 0f;
        if (cursorRect.SceneObject.ActiveSelf != bShow) cursorRect.SceneObject.SetActive(bShow);
        // The angle runs clockwise while a positive turn about Z runs counter-clockwise, hence the
        // minus sign.
        cursorRect.Rotation = outlineRect.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -fAngleFromUp * (MathF.PI / 180f));
        var unit = JoystickMath.Unit(outputVec);
        cursorRect.Position = outlineRect.Position + new Vector3(unit * config.fCursorOffset, 0f);
    }
}

/*
 * Changes the joystick's settings at run time, each setter returning the joystick so that calls
 * can be chained. Values go straight into the config object in use, so anything else holding that
 * object sees them too. Most are read by the next press, drag or release; the follow type, return,
 * alpha and hit test setters also act on the nodes at once.
 */
using System.Numerics;
using QX.Enums;

namespace QX.Comp;

public partial class Joystick
{
    public JoystickConfig GetConfig() => config;
    /// <summary>
    /// Only swaps the reference: alpha, hit test shape and base position keep their state until
    /// something applies them again.
    /// </summary>
    public Joystick SetConfig(JoystickConfig value) { config = value; return this; }

    public Joystick SetFollowType(FollowType value)
    {
        // A fixed base is not moved by a press, so one left elsewhere by another mode has to be
        // put back here. originalPos is read in Awake, which must have run.
        if (value == FollowType.Fixed) outlineRect.AnchoredPosition = originalPos;
        config.followType = value;
        return this;
    }

    public Joystick SetAxisOption(AxisOption value) { config.axisOption = value; return this; }
    /// <summary>
    /// The angles are clockwise degrees from straight up, as FormatInput compares them.
    /// </summary>
    public Joystick SetCustomAxisOptionAngles(float[] value) { config.lCustomAxisOptionAngles = value; return this; }
    public Joystick SetSyncHandleDir(bool value) { config.bSyncHandleDir = value; return this; }
    public Joystick SetActingAlpha(float value) { config.actingAlpha = value; ApplyAlpha(); return this; }
    public Joystick SetIdleAlpha(float value) { config.idleAlpha = value; ApplyAlpha(); return this; }
    public Joystick SetTimeToIdle(float value) { config.timeToIdle = value; return this; }
    public Joystick SetHandleToEdge(bool value) { config.bHandleToEdge = value; return this; }
    public Joystick SetValidMagnitudeRange(Vector2 value) { config.fValidMagnitudeRange = value; return this; }

    public Joystick SetBackToOriginPos(bool value)
    {
        // The base goes back at once for both values, not only when the option is switched on.
        outlineRect.AnchoredPosition = originalPos;
        config.bDragEndBackToOriginPos = value;
        return this;
    }

    public Joystick SetHideCursor(bool value) { config.bHideCursor = value; return this; }
    public Joystick SetCursorOffset(float value) { config.fCursorOffset = value; return this; }

    public Joystick SetCustomHitTestShapeImage(bool value)
    {
        config.bEnableCustomHitTestShapeImage = value;
        // Before Awake there may be no handler yet; Awake then applies the flag itself if it is
        // set.
        inputHandler?.SetIgnoreInvisibleAreaHItTest(value);
        return this;
    }

    void ApplyAlpha()
    {
        if (outlineCanvasGroup != null) outlineCanvasGroup.Alpha = bIsDraging ? config.actingAlpha : config.idleAlpha;
    }
}

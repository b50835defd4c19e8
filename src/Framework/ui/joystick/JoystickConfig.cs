using System.Numerics;

namespace QX.Enums;

public enum FollowType
{
    Fixed = 0,
    Stick = 1,
    Follow = 2,
}

public enum AxisOption
{
    Vertical = 0,
    Horizontal = 1,
    Axis_4 = 2,
    Axis_8 = 3,
    Custom = 4,
    Unlimited = 5,
}

/// <summary>The settings of a <see cref="QX.Comp.Joystick"/>. With the default magnitude range (0, 0) every input is
/// reduced to zero: a usable joystick sets the range.</summary>
public class JoystickConfig
{
    public bool bEnableCustomHitTestShapeImage;
    public FollowType followType = FollowType.Fixed;
    public AxisOption axisOption = AxisOption.Unlimited;
    public float[] lCustomAxisOptionAngles = Array.Empty<float>();
    public bool bSyncHandleDir;
    public bool bDragEndBackToOriginPos;
    public float actingAlpha = 1f;
    public float idleAlpha = 1f;
    public float timeToIdle;
    public bool bHandleToEdge;
    public Vector2 fValidMagnitudeRange;
    public bool bHideCursor = true;
    public float fCursorOffset;
    public bool bOutputNormalize;
}

/// <summary>How a <see cref="QX.Comp.JoystickEx"/> eases toward a new value.</summary>
public class EaseConfig
{
    public TEase.EaseType easeStart = TEase.EaseType.linear;
    public TEase.EaseType easeEnd = TEase.EaseType.linear;
    public float easeSpeed = 1f;
}

using Engine;

namespace QX;

/// <summary>One laid-out slot of a round wheel, in the wheel's frame.</summary>
public sealed class DialGroupAngle
{
    /// <summary>Centre of the slot, degrees.</summary>
    public float angle;
    /// <summary>Width of the slot, degrees.</summary>
    public float range;
    /// <summary>The slot's highlight.</summary>
    public SceneObject? cursorNode;
    /// <summary>The wheel-table group the slot shows.</summary>
    public int groupId;

    public bool Contains(float a) => angle - range / 2f <= a && a < angle + range / 2f;
}

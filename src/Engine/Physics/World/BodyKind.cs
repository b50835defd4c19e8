namespace Engine.Physics;

/// <summary>How a body takes part in the simulation.</summary>
public enum BodyKind
{
    /// <summary>Moved by forces, gravity and contacts.</summary>
    Dynamic,
    /// <summary>Moved only by its owner; pushes dynamic bodies with the velocity of its motion.</summary>
    Kinematic,
    /// <summary>Never moves on its own.</summary>
    Static,
}

/// <summary>How a force vector given to a body is turned into a change of velocity at the next step.</summary>
public enum ForceMode
{
    /// <summary>Newtons applied over one step: the change is force × step / mass.</summary>
    Force,
    /// <summary>An acceleration over one step, ignoring mass.</summary>
    Acceleration,
    /// <summary>An instant push: the change is impulse / mass.</summary>
    Impulse,
    /// <summary>An instant change of velocity, ignoring mass.</summary>
    VelocityChange,
}

/// <summary>Axes along or about which a dynamic body may not move.</summary>
[Flags]
public enum FreezeAxes
{
    None = 0,
    PositionX = 1 << 0,
    PositionY = 1 << 1,
    PositionZ = 1 << 2,
    RotationX = 1 << 3,
    RotationY = 1 << 4,
    RotationZ = 1 << 5,
    Position = PositionX | PositionY | PositionZ,
    Rotation = RotationX | RotationY | RotationZ,
    All = Position | Rotation,
}

/// <summary>The primitive a collider shape is built from.</summary>
public enum ShapeKind { Box, Sphere, Capsule, ConvexHull }

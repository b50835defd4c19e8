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

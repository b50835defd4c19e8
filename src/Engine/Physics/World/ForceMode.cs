namespace Engine.Physics;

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

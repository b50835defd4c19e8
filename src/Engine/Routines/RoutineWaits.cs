namespace Engine;

/// <summary>Yield to wait in scaled time (frozen while the time scale is 0); reusable.</summary>
public sealed class WaitSeconds(float seconds)
{
    /// <summary>The duration of each wait.</summary>
    public float Seconds { get; set; } = seconds;
}

/// <summary>Yield to wait in unscaled time; a wait of 0 ends on the next frame; reusable.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    /// <summary>The duration of each wait.</summary>
    public float Seconds { get; set; } = seconds;
}

/// <summary>Yield to resume after this frame's drawing, before deferred destroys.</summary>
public sealed class WaitEndOfFrame
{
    /// <summary>The shared instance.</summary>
    public static readonly WaitEndOfFrame Instance = new();

    private WaitEndOfFrame() { }
}

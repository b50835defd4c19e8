namespace Engine;

/// <summary>Frame timing: scaled and unscaled deltas and totals, time scale, fixed steps and frame count.</summary>
/// <remarks>Totals are accumulated in double so that waits compare exactly over long runs.</remarks>
public static class GameTime
{
    private static float s_deltaTime;
    private static float s_unscaledDeltaTime;
    private static double s_time;
    private static double s_unscaledTime;
    private static float s_timeScale = 1f;
    private static float s_fixedDeltaTime = 0.02f;
    private static float s_maximumDeltaTime = 0.25f;
    private static double s_fixedAccumulator;
    private static bool s_inFixedStep;

    /// <summary>Scaled seconds since the last frame; the fixed delta inside fixed steps.</summary>
    public static float DeltaTime => s_inFixedStep ? s_fixedDeltaTime : s_deltaTime;

    /// <summary>Real seconds since the last frame.</summary>
    public static float UnscaledDeltaTime => s_unscaledDeltaTime;

    /// <summary>Scaled seconds since start.</summary>
    public static float Time => (float)s_time;

    /// <summary>Real seconds since start, from the frame clock.</summary>
    public static float UnscaledTime => (float)s_unscaledTime;

    /// <summary>Real seconds since start (the same frame clock as <see cref="UnscaledTime"/>).</summary>
    public static float RealTimeSinceStartup => (float)s_unscaledTime;

    /// <summary>Multiplier of scaled time; 0 freezes it (negative values count as 0).</summary>
    public static float TimeScale
    {
        get => s_timeScale;
        set => s_timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Length of a fixed step in scaled seconds, 0.02 by default.</summary>
    public static float FixedDeltaTime
    {
        get => s_fixedDeltaTime;
        set => s_fixedDeltaTime = value > 0f && float.IsFinite(value) ? value : 0.02f;
    }

    /// <summary>Longest stretch of scaled time one frame feeds to fixed steps, 0.25 s by default.</summary>
    public static float MaximumDeltaTime
    {
        get => s_maximumDeltaTime;
        set => s_maximumDeltaTime = value > 0f && float.IsFinite(value) ? value : 0.25f;
    }

    /// <summary>Number of frames stepped since start; the first frame is 1.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>Frame rate the window host aims for.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>True while fixed steps run.</summary>
    public static bool InFixedStep => s_inFixedStep;

    internal static double TimeExact => s_time;
    internal static double UnscaledTimeExact => s_unscaledTime;

    internal static void BeginFrame(float unscaledDelta)
    {
        if (!(unscaledDelta > 0f) || !float.IsFinite(unscaledDelta)) unscaledDelta = 0f;
        FrameCount++;
        s_unscaledDeltaTime = unscaledDelta;
        s_unscaledTime += unscaledDelta;
        s_deltaTime = unscaledDelta * s_timeScale;
        s_time += s_deltaTime;
        s_fixedAccumulator += Math.Min(s_deltaTime, s_maximumDeltaTime);
    }

    /// <summary>Takes one fixed step out of the accumulator when there is one.</summary>
    internal static bool TryTakeFixedStep()
    {
        // The small tolerance keeps float deltas such as 1/50 from losing a step to rounding.
        if (s_fixedAccumulator + 1e-7 < s_fixedDeltaTime) return false;
        s_fixedAccumulator -= s_fixedDeltaTime;
        return true;
    }

    internal static bool SetInFixedStep(bool value) => s_inFixedStep = value;

    internal static void Reset()
    {
        s_deltaTime = s_unscaledDeltaTime = 0f;
        s_time = s_unscaledTime = s_fixedAccumulator = 0;
        s_timeScale = 1f;
        s_fixedDeltaTime = 0.02f;
        s_maximumDeltaTime = 0.25f;
        s_inFixedStep = false;
        FrameCount = 0;
        TargetFrameRate = 60;
    }
}

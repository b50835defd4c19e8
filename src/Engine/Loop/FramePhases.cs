using System.Diagnostics;

namespace Engine;

/// <summary>The parts of a frame, in the order <see cref="GameLoop.Step"/> runs them.</summary>
public enum FramePhase
{
    Input,
    FixedSteps,
    Update,
    Routines,
    LateUpdate,
    Layout,
    Draw,
    EndOfFrame,
    Settings,
}

/// <summary>Where the time of the last frame went: set as <see cref="GameLoop.Phases"/> to have each frame stamp the end
/// of each <see cref="FramePhase"/>; for benchmarks and profiling, unset in play.</summary>
public sealed class FramePhases
{
    /// <summary>Number of phases.</summary>
    public const int Count = (int)FramePhase.Settings + 1;

    readonly long[] _stamps = new long[Count + 1];

    /// <summary>Fixed steps taken by the last frame.</summary>
    public int FixedSteps { get; private set; }

    /// <summary>Milliseconds the last frame spent in a phase.</summary>
    public double Milliseconds(FramePhase phase) =>
        (_stamps[(int)phase + 1] - _stamps[(int)phase]) * 1000.0 / Stopwatch.Frequency;

    /// <summary>Milliseconds of the whole last frame.</summary>
    public double TotalMilliseconds => (_stamps[Count] - _stamps[0]) * 1000.0 / Stopwatch.Frequency;

    internal void Begin()
    {
        FixedSteps = 0;
        _stamps[0] = Stopwatch.GetTimestamp();
    }

    internal void CountFixedStep() => FixedSteps++;

    internal void End(FramePhase phase) => _stamps[(int)phase + 1] = Stopwatch.GetTimestamp();
}

using System.Numerics;

namespace Engine.Tweens;

/// <summary>
/// Tweens set up as data: a list of steps that play together (each after its own delay). The tweens are made once
/// and remade from the same start values on a restart, so a restart always begins from the pose of the first
/// making. Made and played on enable when <see cref="PlayOnEnable"/> is set; killed on disable.
/// </summary>
public sealed partial class TweenAnimation : Script
{
    /// <summary>The steps, all started together; read at the first making.</summary>
    public List<TweenStep> Steps = new();

    /// <summary>Make and play the tweens when the object becomes active.</summary>
    public bool PlayOnEnable = true;

    /// <summary>Play on real time, so the tweens run on while the time scale is 0.</summary>
    public bool UnscaledTime;

    TweenStep?[] _steps = [];
    Tween[] _tweens = [];
    object?[] _targets = [];
    Vector4[] _starts = [];
    bool _resolved;

    /// <summary>True while any step's tween is alive (playing, paused or waiting for its delay).</summary>
    public bool IsCreated
    {
        get
        {
            foreach (var t in _tweens) if (t.IsActive) return true;
            return false;
        }
    }

    /// <summary>Makes the tweens, paused, unless some are alive already.</summary>
    public void CreateTween()
    {
        if (IsCreated) return;
        Resolve();
        for (int i = 0; i < _tweens.Length; i++)
            _tweens[i] = _targets[i] is { } target && IsAlive(target) ? Make(_steps[i]!, target, _starts[i]).Pause() : default;
    }

    /// <summary>Plays the tweens, making them first when none are alive.</summary>
    public void Play()
    {
        CreateTween();
        foreach (var t in _tweens) t.Play();
    }

    /// <summary>Pauses the tweens where they are.</summary>
    public void Pause()
    {
        foreach (var t in _tweens) t.Pause();
    }

    /// <summary>Puts every target back to its start value and plays the steps from the beginning.</summary>
    public void Restart()
    {
        Kill();
        Resolve();
        for (int i = 0; i < _targets.Length; i++)
            if (_targets[i] is { } target && IsAlive(target)) Write(_steps[i]!.Kind, target, _starts[i]);
        Play();
    }

    /// <summary>Kills the tweens; with <paramref name="complete"/> they first jump to their ends.</summary>
    public void Kill(bool complete = false)
    {
        for (int i = 0; i < _tweens.Length; i++)
        {
            _tweens[i].Kill(complete);
            _tweens[i] = default;
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    /// <inheritdoc/>
    protected override void OnDisable() => Kill();

    /// <inheritdoc/>
    protected override void OnDestroy() => Kill();

    // Targets and start values are taken once, at the first making, so every later making starts from the same pose.
    void Resolve()
    {
        if (_resolved) return;
        _resolved = true;
        _steps = Steps.ToArray();
        int n = _steps.Length;
        _tweens = new Tween[n];
        _targets = new object?[n];
        _starts = new Vector4[n];
        for (int i = 0; i < n; i++)
        {
            var step = _steps[i];
            if (step == null) { Log.Warning($"TweenAnimation on \"{SceneObject.Name}\": step {i} is empty"); continue; }
            var target = FindTarget(step.Kind, step.Target ?? SceneObject);
            if (target == null)
            {
                Log.Warning($"TweenAnimation on \"{SceneObject.Name}\": step {i} ({step.Kind}) has nothing to change on \"{(step.Target ?? SceneObject).Name}\"");
                continue;
            }
            _targets[i] = target;
            _starts[i] = step.UseFrom ? step.From : Read(step.Kind, target);
        }
    }

    static bool IsAlive(object target) => target is not EngineObject o || !o.IsDestroyed;

    Tween Make(TweenStep step, object target, Vector4 start) =>
        Start(step, target, start)
            .SetDelay(step.Delay)
            .SetEase(step.Ease)
            .SetLoops(step.Loops, step.LoopType)
            .SetUnscaledTime(UnscaledTime);
}

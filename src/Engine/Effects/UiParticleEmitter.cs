using System.Numerics;
using Engine.Tweens;
using Engine.UI;

namespace Engine.Effects;

/// <summary>
/// UI particles that burst out of the emitter's rectangle and fly into an attractor rectangle (coins into a
/// counter, say). Each particle dies on arrival, raising <see cref="ParticleArrived"/>; when the last of a burst
/// has died, <see cref="Finished"/> is raised once. Drawn by the canvas as quads of <see cref="Sprite"/> tinted by
/// the graphic's colour. Runs on real time by default, so it plays on while the time scale is 0. Positions and
/// sizes are in the emitter's own units; random draws come from <see cref="SharedRandom"/>.
/// </summary>
public sealed partial class UiParticleEmitter : Graphic
{
    /// <summary>The image of one particle; none draws plain squares of the colour.</summary>
    public Sprite? Sprite;

    /// <summary>The rectangle the particles fly into; none lets them fade where they burst to.</summary>
    public RectTransform? Target;

    /// <summary>Particles of one burst.</summary>
    public int Count = 10;

    /// <summary>Largest distance from the emitter's centre a particle bursts to.</summary>
    public float Spread = 120f;

    /// <summary>Seconds of the burst outwards.</summary>
    public float BurstTime = 0.25f;

    /// <summary>Largest random wait, in seconds, between the burst and a particle's flight, so particles arrive one by one.</summary>
    public float Stagger = 0.3f;

    /// <summary>Seconds of the flight from the burst point to the target.</summary>
    public float FlightTime = 0.5f;

    /// <summary>Largest sideways bow of a flight path, as a fraction of its length.</summary>
    public float Arc = 0.25f;

    /// <summary>Width and height of a particle.</summary>
    public Vector2 Size = new(48f, 48f);

    /// <summary>Scale of a particle when it reaches the target (1 at the start).</summary>
    public float EndScale = 0.7f;

    /// <summary>Shape of the burst.</summary>
    public Ease BurstEase = Ease.OutCubic;

    /// <summary>Shape of the flight.</summary>
    public Ease FlightEase = Ease.InCubic;

    /// <summary>Burst when the object becomes active.</summary>
    public bool PlayOnEnable = true;

    /// <summary>Run on real time (the default) rather than on scaled time.</summary>
    public bool UnscaledTime = true;

    /// <summary>Raised for every particle that reaches the target, with how many have arrived so far in this burst.</summary>
    public readonly UiEvent<int> ParticleArrived = new();

    /// <summary>Raised once a burst's last particle has died.</summary>
    public readonly UiEvent Finished = new();

    struct Particle
    {
        public Vector2 BurstPoint;
        public float Wait, Bow, Age;
    }

    Particle[] _particles = [];
    int _alive, _arrived, _burst;
    Vector2 _origin, _goal;
    bool _hasGoal;

    /// <summary>Particles let pointer hits through unless told otherwise.</summary>
    public UiParticleEmitter() => RaycastTarget = false;

    /// <summary>Particles alive.</summary>
    public int AliveCount => _alive;

    /// <summary>True while a burst has live particles.</summary>
    public bool IsPlaying => _alive > 0;

    /// <summary>Starts a new burst of <see cref="Count"/> particles; a burst still in flight is dropped without its callbacks.</summary>
    public void Play()
    {
        int n = Math.Max(0, Count);
        if (_particles.Length < n) _particles = new Particle[n];
        // Before its first activation the object may not have its rectangle yet.
        _origin = Transform is RectTransform rt ? rt.Rect.Center : Vector2.Zero;
        _alive = n;
        _arrived = 0;
        _burst++;
        _hasGoal = false;
        for (int i = 0; i < n; i++)
        {
            // Square root spreads the burst points evenly over the disc.
            float angle = SharedRandom.Value * 2f * MathF.PI;
            float reach = MathF.Sqrt(SharedRandom.Value) * Spread;
            _particles[i] = new Particle
            {
                BurstPoint = _origin + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach,
                Wait = SharedRandom.Value * MathF.Max(0f, Stagger),
                Bow = SharedRandom.Range(-1f, 1f) * Arc,
            };
        }
        UpdateGoal();
        SetDirty();
        if (n == 0) Finished.Invoke();
    }

    /// <summary>Removes every particle without raising the callbacks.</summary>
    public void Clear()
    {
        if (_alive == 0) return;
        _alive = 0;
        SetDirty();
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable) Play();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        _alive = 0;
        base.OnDisable();
    }

    /// <inheritdoc/>
    protected override void Update() => Simulate(UnscaledTime ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime);

    /// <summary>Advances the particles by <paramref name="dt"/> seconds (the frame does this on its own time base).</summary>
    public void Simulate(float dt)
    {
        if (_alive == 0 || !(dt >= 0f)) return;
        UpdateGoal();
        float flightStart = MathF.Max(0f, BurstTime), flight = MathF.Max(1e-4f, FlightTime);
        int burst = _burst;
        for (int i = 0; i < _alive; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age < flightStart + p.Wait + flight) continue;
            // Order among live particles does not matter, so the last one fills the gap.
            _particles[i--] = _particles[--_alive];
            if (_hasGoal) ParticleArrived.Invoke(++_arrived);
            if (_alive == 0) Finished.Invoke();
            // A listener may have started a new burst or torn the effect down.
            if (_alive == 0 || burst != _burst || IsDestroyed) break;
        }
        SetDirty();
    }

    // The target's centre in the emitter's own plane, followed while it moves; a lost target keeps its last place.
    void UpdateGoal()
    {
        var target = Target;
        if (target == null || target.IsDestroyed) return;
        var centre = target.Rect.Center;
        var world = target.TransformPoint(new Vector3(centre, 0f));
        var local = Transform.InverseTransformPoint(world);
        _goal = new Vector2(local.X, local.Y);
        _hasGoal = true;
    }
}

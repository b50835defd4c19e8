using System.Numerics;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>
/// A 3D particle emitter: a burst when it starts and a steady rate while it plays, particles leaving in a cone
/// around the object's forward axis, living a fixed time, with size and colour over life and gravity. Runs
/// on scaled time; random draws come from <see cref="SharedRandom"/>.
/// </summary>
public sealed class ParticleEmitter : Script
{
    /// <summary>Particles emitted at once when playback starts.</summary>
    public int Burst = 10;

    /// <summary>Particles per second while playing.</summary>
    public float Rate;

    /// <summary>Seconds of emission; ignored when looping.</summary>
    public float Duration = 1f;

    /// <summary>Emit again and again until stopped.</summary>
    public bool Loop;

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime = 1f;

    /// <summary>Start speed range, metres per second.</summary>
    public float MinSpeed = 1f, MaxSpeed = 3f;

    /// <summary>Half angle of the emission cone around forward, degrees (180 emits in all directions).</summary>
    public float ConeAngle = 30f;

    /// <summary>Size at birth and at death.</summary>
    public float StartSize = 0.2f, EndSize = 0.05f;

    /// <summary>Colour at birth and at death.</summary>
    public Color StartColor = Color.White, EndColor = new(1f, 1f, 1f, 0f);

    /// <summary>Multiplier of world gravity (-9.81 m/s² along Y).</summary>
    public float GravityScale = 1f;

    /// <summary>Start on enable.</summary>
    public bool PlayOnEnable = true;

    /// <summary>Most particles alive at once.</summary>
    public int MaxParticles = 256;

    struct Particle
    {
        public Vector3 Position, Velocity;
        public float Age, Life;
    }

    Particle[] _particles = Array.Empty<Particle>();
    int _count;
    float _time, _emitDebt;
    bool _playing;
    readonly Action<DrawList3D> _draw;

    public ParticleEmitter() => _draw = Draw;

    /// <summary>Raised when playback has ended and the last particle has died.</summary>
    public event Action<ParticleEmitter>? Finished;

    /// <summary>Particles alive.</summary>
    public int ParticleCount => _count;

    /// <summary>True while emitting or while particles live.</summary>
    public bool IsRunning => _playing || _count > 0;

    /// <summary>True while emitting.</summary>
    public bool IsPlaying => _playing;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        Scene3D.AddContributor(_draw);
        if (PlayOnEnable) Play();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        Scene3D.RemoveContributor(_draw);
        _playing = false;
        _count = 0;
    }

    /// <summary>Starts emitting from the beginning (with the burst).</summary>
    public void Play()
    {
        if (_particles.Length != MaxParticles) _particles = new Particle[Math.Max(1, MaxParticles)];
        _playing = true;
        _time = 0f;
        _emitDebt = 0f;
        Emit(Burst);
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => _playing = false;

    /// <summary>Stops and removes every particle.</summary>
    public void Clear()
    {
        _playing = false;
        _count = 0;
    }

    /// <summary>Position, size and colour of a live particle.</summary>
    public (Vector3 Position, float Size, Color Color) GetParticle(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        ref var p = ref _particles[index];
        float t = p.Life > 0f ? p.Age / p.Life : 1f;
        return (p.Position, MathX.Lerp(StartSize, EndSize, t), Color.Lerp(StartColor, EndColor, t));
    }

    /// <inheritdoc/>
    protected override void Update() => Simulate(GameTime.DeltaTime);

    /// <summary>Advances the emitter by dt seconds (the frame does this with scaled time).</summary>
    public void Simulate(float dt)
    {
        if (!(dt > 0f)) return;
        bool wasRunning = IsRunning;
        var gravity = new Vector3(0f, -9.81f * GravityScale, 0f);
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                _particles[i--] = _particles[--_count];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
        }
        if (_playing)
        {
            _time += dt;
            _emitDebt += Rate * dt;
            int n = (int)_emitDebt;
            _emitDebt -= n;
            Emit(n);
            if (!Loop && _time >= Duration) _playing = false;
        }
        if (wasRunning && !IsRunning)
        {
            try { Finished?.Invoke(this); }
            catch (Exception ex) { Log.Exception(ex); }
        }
    }

    void Emit(int n)
    {
        if (n <= 0) return;
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        float cosMax = MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * (MathF.PI / 180f));
        for (int k = 0; k < n && _count < _particles.Length; k++)
        {
            // Uniform directions inside the cone about +Z.
            float z = MathX.LerpUnclamped(1f, cosMax, SharedRandom.Value);
            float phi = SharedRandom.Value * 2f * MathF.PI;
            float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            var direction = Vector3.Transform(new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z), rotation);
            float speed = MathX.LerpUnclamped(MinSpeed, MaxSpeed, SharedRandom.Value);
            _particles[_count++] = new Particle { Position = origin, Velocity = direction * speed, Life = MathF.Max(1e-3f, Lifetime) };
        }
    }

    void Draw(DrawList3D list)
    {
        for (int i = 0; i < _count; i++)
        {
            var (position, size, color) = GetParticle(i);
            list.AddPoint(position, size, color);
        }
    }
}

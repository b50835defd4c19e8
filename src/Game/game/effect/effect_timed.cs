using System.Numerics;
using QX;

namespace Game;

/// <summary>A short-lived effect placed at a world point (its user data, a boxed 3-vector) that hides itself after
/// its time of scaled game time; hidden early, it forgets the pending hide.</summary>
public abstract class effect_timed : Entity
{
    float _fHideTime = -1f;
    Engine.Effects.ParticleEmitter[]? _emitters;

    /// <summary>Seconds of game time the effect stays.</summary>
    protected abstract float fShowSeconds { get; }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        if (userData is Vector3 position)
        {
            Transform.Position = position;
            // The sparks burst as the effect was enabled, where it stood before: they start again from its point.
            _emitters ??= SceneObject.GetComponentsInChildren<Engine.Effects.ParticleEmitter>();
            foreach (var emitter in _emitters)
            {
                if (!emitter.PlayOnEnable) continue;
                emitter.Clear();
                emitter.Play();
            }
        }
        _fHideTime = fShowSeconds;
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (_fHideTime < 0f) return;
        _fHideTime -= elapseSeconds;
        if (_fHideTime > 0f) return;
        _fHideTime = -1f;
        if (Visible) Hide(null);
    }

    public override void OnHide(object? userData)
    {
        _fHideTime = -1f;
        base.OnHide(userData);
    }
}

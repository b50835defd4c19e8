using System.Numerics;
using Engine.Physics;

namespace Engine.Animation;

public sealed partial class Ragdoll
{
    struct ActiveImpact
    {
        public Rigidbody? Target;
        public Vector3 Vector;
        public float Duration, Delay, Elapsed;
        public ForceMode Mode;
        public int Wait;
        public bool Started;
    }

    // Room for a fall's or a throw's impacts from the start, so a first blow grows nothing.
    readonly List<ActiveImpact> _impacts = new(4);

    /// <summary>
    /// Pushes every bone on each physics step for a duration: after the given number of steps and then the
    /// delay (scaled seconds), the vector is added as a force of the mode on every step while the elapsed time,
    /// starting just below zero, is under the duration; so any duration up to one step (0.001 s) acts on
    /// exactly one step.
    /// </summary>
    public void ImpactAll(in RagdollImpact impact) => AddImpact(null, impact);

    /// <summary>The same impact on one body (a bone's rigid body or any other).</summary>
    public void Impact(Rigidbody body, in RagdollImpact impact)
    {
        if (body != null) AddImpact(body, impact);
    }

    void AddImpact(Rigidbody? target, in RagdollImpact impact)
    {
        var v = impact.Velocity;
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z)) return;
        _impacts.Add(new ActiveImpact
        {
            Target = target,
            Vector = v,
            Duration = impact.Duration,
            Delay = impact.Delay,
            Mode = impact.Mode,
            Wait = Math.Max(0, impact.WaitSteps),
        });
    }

    void StepImpacts(float dt)
    {
        for (int i = 0; i < _impacts.Count; i++)
        {
            var im = _impacts[i];
            if (im.Wait > 0) im.Wait--;
            else if (im.Delay > 0f) im.Delay -= dt;
            else
            {
                if (!im.Started)
                {
                    im.Started = true;
                    im.Vector *= dt / PhysicsWorld.DefaultStep;
                    im.Elapsed = -0.0001f;
                }
                if (im.Target != null) { if (!im.Target.IsDestroyed) im.Target.AddForce(im.Vector, im.Mode); }
                else foreach (var twin in _bones) twin.Rigidbody.AddForce(im.Vector, im.Mode);
                im.Elapsed += dt;
                if (im.Elapsed >= im.Duration)
                {
                    _impacts.RemoveAt(i--);
                    continue;
                }
            }
            _impacts[i] = im;
        }
    }
}

using System.Numerics;
using Engine.Physics;

namespace Engine.Animation;

/// <summary>How an impact is applied over time (see <see cref="Ragdoll.ImpactAll"/>).</summary>
public readonly record struct RagdollImpact(Vector3 Velocity, float Duration, ForceMode Mode, float Delay = 0f, int WaitSteps = 0);

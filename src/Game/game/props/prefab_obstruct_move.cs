/*
 * Moves a platform with the tween animation found on the same object. QXAwake records the local
 * pose once; each enable restores that pose before the tween is created and played, and each
 * disable ends the tween and then restores it again.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Tweens;
using QX;

namespace Game;

/// <summary>A moving platform: a body driven by the tween animation made for it, started from its first pose at
/// each showing of the map.</summary>
public sealed class prefab_obstruct_move : BaseNode
{
    public Vector3 orgin_pos;
    public Quaternion orgin_rotation = Quaternion.Identity;
    public Rigidbody? rig;
    public TweenAnimation? _animation;

    public override bool bBindClassInstance => false;

    public override void QXAwake()
    {
        base.QXAwake();
        orgin_pos = Transform.LocalPosition;
        orgin_rotation = Transform.LocalRotation;
        rig = SceneObject.GetComponent<Rigidbody>();
        _animation = SceneObject.GetComponent<TweenAnimation>();
        if (rig == null) qx.log.Warning("prefab_obstruct_move " + SceneObject.Name + " has no rigid body");
    }

    public override void QXOnEnable()
    {
        base.QXOnEnable();
        ResetPose();
        if (_animation == null) return;
        _animation.CreateTween();
        _animation.Play();
    }

    public override void QXOnDisable()
    {
        base.QXOnDisable();
        // Ended before the reset, since a tween still running could move the platform off its
        // first pose again.
        _animation?.Kill();
        ResetPose();
    }

    public override void QXOnDestroy() => base.QXOnDestroy();

    void ResetPose()
    {
        Transform.LocalPosition = orgin_pos;
        Transform.LocalRotation = orgin_rotation;
        // The pose is restored even without a body; only the velocities need one that still
        // exists.
        if (rig == null || rig.IsDestroyed) return;
        rig.AngularVelocity = Vector3.Zero;
        rig.Velocity = Vector3.Zero;
    }
}

using System.Numerics;
using Engine;
using Engine.Physics;
using QX;

namespace Game;

/// <summary>A physical obstacle of a level map: it returns to the pose it woke in, at rest, each time the map is
/// shown or hidden. A rigid body that freezes every axis is removed, so the obstacle is plain static scenery.</summary>
public class prefab_obstruct : BaseNode
{
    public Vector3 orgin_pos;
    public Vector3 orgin_rotation;
    public Rigidbody? rig;

    public override bool bBindClassInstance => false;

    public override void QXAwake()
    {
        base.QXAwake();
        orgin_pos = Transform.LocalPosition;
        orgin_rotation = Transform.LocalEulerAngles;
        rig = SceneObject.GetComponent<Rigidbody>();
        if (rig is { FreezesAll: true })
        {
            EngineObject.Destroy(rig);
            rig = null;
        }
    }

    public override void QXOnEnable()
    {
        base.QXOnEnable();
        ResetPose();
    }

    public override void QXOnDisable()
    {
        base.QXOnDisable();
        ResetPose();
    }

    public override void QXOnDestroy() => base.QXOnDestroy();

    void ResetPose()
    {
        if (rig != null && !rig.IsDestroyed)
        {
            rig.AngularVelocity = Vector3.Zero;
            rig.Velocity = Vector3.Zero;
            rig.Rotation = Quaternion.Identity;
        }
        Transform.LocalPosition = orgin_pos;
        Transform.LocalEulerAngles = orgin_rotation;
    }
}

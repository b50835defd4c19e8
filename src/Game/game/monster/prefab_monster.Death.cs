/*
 * Turns hits on a monster into a single death. Bone contacts pass through onMonsterDie and barrel
 * blasts through a short delay, and both end in _onMonsterDie. The contact point, push direction
 * and struck rigidbody travel in fields, so a caller fills them before that call.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Physics;
using QX;

namespace Game;

public sealed partial class prefab_monster
{
    /// <summary>A bone of the body touched something: the fist grabs it, a fast enough bone dies.</summary>
    public void OnBoneCollision(RagdollBone bone, Collision collision)
    {
        if (collision.Rigidbody == null && collision.SceneObject.Layer == 0) return;
        float speed = bone.Rigidbody.Velocity.Length();
        if (IsFist(collision))
        {
            // A monster already held is not picked again, and the death follows only if the fist
            // accepts the bone. Fist contacts return here, so they never reach the speed test.
            if (prefab_fist.instance is { } fist && fist.monster != this && fist.onPick(bone, this)) onMonsterDie(bone, collision, true);
            return;
        }
        if (!bDie && speed > FallAtPower) onMonsterDie(bone, collision, false);
    }

    // Boxed once, so a death tells its cause without allocating.
    static readonly object s_oTrue = true, s_oFalse = false;

    public void onMonsterDie(RagdollBone bone, Collision collision, bool bFist)
    {
        rigidbody_ragdoll = collision.Rigidbody;
        powerDirection = hitVelocity;
        ragdoll_collider_point = collision.ContactCount > 0 ? collision.GetContact(0).Point : bone.Transform.Position;
        _onMonsterDie(bFist);
    }

    public void _onMonsterDie(bool bFist)
    {
        // Later hits on a dead or hidden monster stop here, so one death raises one event.
        if (bDie || !Visible) return;
        if (!bFist) onRagdollChangeState(true);
        // Leaves the list before the event, because the map's handler tests for an empty list to
        // declare the win.
        prefab_map.instance?.list_monster.Remove(this);
        bDie = true;
        onShowEffectCollider();
        qx.events.Event(message_key.collider_attack_monster, bFist ? s_oTrue : s_oFalse);
    }

    public void onRagdollChangeState(bool bAddImpact)
    {
        if (!Visible || ragdollAnimator is not { Enabled: true } ragdoll) return;
        ragdoll.SwitchToFalling();
        if (!bAddImpact) return;
        float length = powerDirection.Length();
        // Only the direction counts: (0, -15, 10), about 18.03 long, becomes roughly (0, -0.83,
        // 0.55) times ImpactPower. A near-zero vector gives no push instead of a division by zero.
        var velocity = (length > 0.00001f ? powerDirection / length : Vector3.Zero) * ImpactPower;
        ragdoll.ImpactAll(new RagdollImpact(velocity, 0.175f, ForceMode.Acceleration));
        if (rigidbody_ragdoll != null) ragdoll.Impact(rigidbody_ragdoll, new RagdollImpact(velocity, 0.25f, ForceMode.VelocityChange));
    }

    public void onShowEffectCollider()
    {
        if (!Visible) return;
        if (_animator != null)
        {
            _animator.SetFloat("hit", SharedRandom.Range(0, 3));
            // Stays set until the clip's onHitCallBack clears it.
            _animator.SetBool("bHit", true);
        }
        qx.prefab.ShowPrefab("effect_collider", (object)ragdoll_collider_point, null);
    }

    /// <summary>Caught in a barrel's blast: dies 0.1 s of game time later if still shown.</summary>
    public void onTntExplosion(Vector3 point, Vector3 direction)
    {
        ragdoll_collider_point = point;
        powerDirection = direction;
        rigidbody_ragdoll = ragdollAnimator?.CoreEnd?.Rigidbody;
        // A second blast within the delay restarts it with the newer point and direction.
        if (_tntRoutine != null) StopRoutine(_tntRoutine);
        _tntRoutine = StartRoutine(DelayTnt());
    }

    IEnumerator DelayTnt()
    {
        yield return _tntWait ??= new WaitSeconds(0.1f);
        _tntRoutine = null;
        onTntFlyRagdoll();
    }

    public void onTntFlyRagdoll()
    {
        if (Visible) _onMonsterDie(false);
    }
}

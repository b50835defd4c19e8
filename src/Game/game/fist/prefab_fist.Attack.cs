using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Physics;
using QX;

namespace Game;

public sealed partial class prefab_fist
{
    /// <summary>Throws at most this far, and at least <see cref="MinThrow"/>; lengths between stay as they are.</summary>
    public const float MaxThrowDistance = 100f, MaxThrow = 50f, MinThrow = 30f;

    public void onAttackFist(TEventArgs e)
    {
        bReturn = false;
        targetPos = e.OneData<Vector3>();
        LookToward(targetPos);
        if (catchObject == null)
        {
            // A body struck after the throw let go is still waiting to be caught: it is dropped, not left marked as held.
            if (hitted != null) ReleaseHeld();
            if (monster != null)
            {
                if (monster.ragdollAnimator is { } ragdoll)
                {
                    if (_boxCollider_main != null) ragdoll.IgnoreCollisionWith(_boxCollider_main, false);
                    ragdoll.User_Layer_Monster();
                }
                monster = null;
            }
            if (throwObject_collider != null) onSetLayerObject(throwObject_collider, Layers.NameToLayer("item"), true);
            OnAnimatorPlay("attack");
        }
        else
        {
            bReturn = true;
            OnAnimatorPlay("thorw2");
        }
    }

    public void onAttackRetrun()
    {
        if (bReturn) return;
        bReturn = true;
        if (_animator != null)
        {
            var state = _animator.GetCurrentStateInfo(0);
            // Past its end a clip's normalised time runs over 1: the way back then starts from its far end.
            _animator.Play("attack_return", 0, Math.Clamp(1f - state.NormalizedTime, 0f, 1f));
        }
        qx.audio.Play(SharedRandom.Value < 0.5f ? "fist1" : "fist2");
        qx.events.Event(message_key.game_attack_fist_return);
    }

    public void onAttackRetrun_monster(prefab_monster target)
    {
        onAttackRetrun();
        if (_animator != null) _animator.Speed = 0f;
    }

    /// <summary>A monster's bone struck by the fist: grabs it unless one is held already.</summary>
    public bool onPick(RagdollBone bone, prefab_monster target)
    {
        if (hitted != null || build == null) return false;
        hitted = bone;
        monster = target;
        if (target.ragdollAnimator is { } ragdoll)
        {
            ragdoll.Transform.SetParent(build);
            ragdoll.ReferenceRoot?.Transform.SetParent(build);
        }
        onAttackRetrun_monster(target);
        return true;
    }

    public void onCatchObject(Rigidbody? body)
    {
        if (catchObject != null || body == null) return;
        var anchor = Glove;
        var holder = TakeCatchJoints();
        holder.Transform.SetPositionAndRotation(HoldPoint(), anchor.Rotation);
        // Carried with the glove, so the held body does not trail a moving fist on the joints' give alone.
        holder.Transform.SetParent(anchor);
        catchObject = holder;
        _toFist!.ConnectedAnchor = new Vector3(0f, -0.1f, 0.3f);
        _toFist.ConnectedBody = _rigidbody;
        _toBody!.ConnectedAnchor = body.Transform.InverseTransformPoint(holder.Transform.Position);
        _toBody.ConnectedBody = body;
        // Enabled together: the holder's body first, then the welds, each made against the poses set above.
        holder.SetActive(true);
    }

    public void onAttackOver()
    {
        if (hitted != null && monster?.ragdollAnimator is { } ragdoll)
        {
            if (_boxCollider_main != null) ragdoll.IgnoreCollisionWith(_boxCollider_main);
            GuideStep();
        }
        if (catchObject != null)
        {
            OnAnimatorPlay("thorw");
            GuideStep();
        }
        else OnAnimatorPlay("idle");
        bReturn = false;
        qx.events.Event(message_key.game_attack_fist_over);
    }

    public void onThorwOver()
    {
        PutAwayCatch();
        // Aimed from where the body is held, so holding it off the glove does not lift the throw over its target.
        var v = ThrowVector(targetPos - (Transform.Position + HoldShift));
        if (hitted != null && monster?.ragdollAnimator is { } ragdoll)
        {
            // A limp body swings on the catch joints: thrown from its swing it would leave the aimed line.
            var bones = ragdoll.Bones;
            for (int i = 0; i < bones.Count; i++)
            {
                bones[i].Rigidbody.Velocity = Vector3.Zero;
                bones[i].Rigidbody.AngularVelocity = Vector3.Zero;
            }
            ragdoll.ImpactAll(new RagdollImpact(v + config_game.instance.throw_offset, 0.001f, ForceMode.Impulse));
            PutBack(monster, ragdoll);
        }
        if (throwObject_collider?.AttachedRigidbody is { } body)
            body.AddForce(v * config_game.instance.force * (body.Mass / 10f));
        throwObject = null;
        bReturn = false;
        hitted = null;
        qx.events.Event(message_key.game_attack_fist_over);
    }

    /// <summary>The throw vector for a tap offset: over 100 units it is cut to 50, under 30 raised to 30.</summary>
    public static Vector3 ThrowVector(Vector3 offset)
    {
        float length = offset.Length();
        var direction = length > 0.00001f ? offset / length : Vector3.Zero;
        if (length > MaxThrowDistance) return direction * MaxThrow;
        if (length < MinThrow) return direction * MinThrow;
        return offset;
    }

    // The guide's first step is not saved here: the main layer saves the next one.
    static void GuideStep()
    {
        if (config_local.instance.guide_id != 0) return;
        config_local.instance.guide_id = 1;
        qx.events.Event(message_key.guide_change);
    }

    void DestroyCatch()
    {
        if (catchObject != null) EngineObject.Destroy(catchObject);
        catchObject = null;
    }

    // A throw lets go of the catch joints but keeps their object for the next catch.
    void PutAwayCatch()
    {
        if (catchObject == null) return;
        var holder = catchObject;
        catchObject = null;
        holder.SetActive(false);
        _toBody!.ConnectedBody = null;
        holder.Transform.SetParent(Transform);
        _spareCatch = holder;
    }

    // Made inactive, so a kept one and a new one are enabled alike once placed and connected.
    SceneObject TakeCatchJoints()
    {
        var spare = _spareCatch;
        _spareCatch = null;
        if (EngineObject.IsAlive(spare))
        {
            spare!.Transform.SetParent(null);
            return spare;
        }
        var holder = new SceneObject("Generated Catch Joints");
        holder.SetActive(false);
        holder.AddComponent<Rigidbody>().IsKinematic = true;
        _toFist = holder.AddComponent<Weld>();
        _toBody = holder.AddComponent<Weld>();
        return holder;
    }

    // The body's visuals go home under the monster and its simulated twins back to the scene root.
    static void PutBack(prefab_monster owner, Ragdoll ragdoll)
    {
        if (EngineObject.IsAlive(owner)) ragdoll.Transform.SetParent(owner.Transform);
        ragdoll.ReferenceRoot?.Transform.SetParent(null);
    }

    /// <summary>A monster leaving the run while the fist struck or holds it: the fist lets go and the bodies go home
    /// before the monster is recycled, whichever of the two is hidden first.</summary>
    public void onMonsterHide(prefab_monster target)
    {
        if (monster != target) return;
        ReleaseHeld();
        monster = null;
    }

    // A fist hidden while it holds or freezes a monster hands the bodies back as the throw does.
    void ReleaseHeld()
    {
        DestroyCatch();
        if (hitted != null && monster?.ragdollAnimator is { } ragdoll && EngineObject.IsAlive(ragdoll)) PutBack(monster, ragdoll);
        hitted = null;
    }
}

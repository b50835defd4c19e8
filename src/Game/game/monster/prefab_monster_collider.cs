using Engine;
using Engine.Animation;
using Engine.Physics;

namespace Game;

/// <summary>Kills its monster when its collider takes a contact impulse above the kill threshold (not from the fist).</summary>
public sealed class prefab_monster_collider : Script, ICollisionHandler
{
    prefab_monster? _monster;

    /// <summary>The monster this collider belongs to; none disables the component.</summary>
    public prefab_monster? Monster => _monster;

    // A ragdoll's simulated twin lives outside the monster: it is looked up from the bone the twin follows.
    protected override void OnEnable()
    {
        _monster = SceneObject.GetComponentInParent<prefab_monster>();
        if (_monster == null && SceneObject.GetComponent<RagdollBone>() is { Bone: { } bone } && EngineObject.IsAlive(bone))
            _monster = bone.SceneObject.GetComponentInParent<prefab_monster>();
        if (_monster == null) Enabled = false;
    }

    void ICollisionHandler.OnCollisionEnter(Collision collision)
    {
        var monster = _monster;
        if (monster == null || monster.ragdollAnimator == null || monster.IsDie()) return;
        if (prefab_monster.IsFist(collision)) return;
        if (collision.Impulse.Length() <= prefab_monster.FallAtPower) return;
        monster.rigidbody_ragdoll = collision.Rigidbody;
        monster.ragdoll_collider_point = collision.ContactCount > 0 ? collision.GetContact(0).Point : Transform.Position;
        monster.powerDirection = prefab_monster.hitVelocity;
        monster._onMonsterDie(false);
    }
}

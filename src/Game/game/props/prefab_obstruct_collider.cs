using Engine;
using Engine.Physics;

namespace Game;

/// <summary>Hands the contacts of a target's or a barrel's collider to the obstacle above it.</summary>
public sealed class prefab_obstruct_collider : Script, ICollisionHandler
{
    prefab_item_target? _target;
    prefab_tnt? _tnt;

    protected override void OnEnable()
    {
        _target = SceneObject.GetComponentInParent<prefab_item_target>(true);
        _tnt = _target == null ? SceneObject.GetComponentInParent<prefab_tnt>(true) : null;
    }

    void ICollisionHandler.OnCollisionEnter(Collision collision)
    {
        if (_target != null) _target.onCollider(collision);
        else _tnt?.onCollider(collision);
    }
}

using System.Numerics;
using Engine;
using Engine.Physics;
using QX;

namespace Game;

/// <summary>An explosive barrel: the fist or a thrown body sets it off once; the blast kills monsters, shatters
/// targets and pushes loose bodies within its radius.</summary>
public sealed class prefab_tnt : prefab_obstruct
{
    /// <summary>Radius of the overlap test that finds what the blast reaches.</summary>
    public float radius = 3f;
    /// <summary>Force of the push on loose bodies.</summary>
    public int force = 3000;
    /// <summary>The layers the blast finds.</summary>
    public int layermask = ~0;
    bool bBoom;
    SceneObject? skin;

    /// <summary>The push spreads far beyond the overlap radius, so the fall-off across the radius stays gentle.</summary>
    public const float ForceRadius = 30f;

    readonly List<Collider> _lFound = [];

    public bool IsBoom => bBoom;

    public override void QXAwake()
    {
        base.QXAwake();
        skin ??= Transform.Find("skin")?.SceneObject;
        bBoom = false;
    }

    public override void QXOnEnable()
    {
        base.QXOnEnable();
        skin ??= Transform.Find("skin")?.SceneObject;
        skin?.SetActive(true);
        bBoom = false;
    }

    public override void QXOnDisable()
    {
        base.QXOnDisable();
        skin?.SetActive(false);
        bBoom = true;
    }

    /// <summary>A collider of the barrel touched another: only the fist or a thrown body sets it off.</summary>
    public void onCollider(Collision collision)
    {
        if (bBoom) return;
        if (!prefab_monster.IsFist(collision) && !IsThrown(collision)) return;
        onBoom(collision.ContactCount > 0 ? collision.GetContact(0).Point : Transform.Position);
    }

    static bool IsThrown(Collision collision)
    {
        int throwLayer = Layers.NameToLayer("throw");
        return collision.SceneObject.Layer == throwLayer || (collision.Rigidbody != null && collision.Rigidbody.SceneObject.Layer == throwLayer);
    }

    /// <summary>The blast; <paramref name="point"/> places its effect.</summary>
    public void onBoom(Vector3 point)
    {
        if (bBoom) return;
        var center = Transform.Position;
        Physics.OverlapSphere(center, radius, _lFound, layermask);
        qx.prefab.ShowPrefab("effect_tnt", map_manager.instance?.effect_content, (object)point, null);
        qx.audio.Play("Explosion");
        foreach (var found in _lFound)
        {
            if (found == null || found.IsDestroyed) continue;
            var position = found.Transform.Position;
            MonsterOf(found)?.onTntExplosion(position, position - center);
            if (found.SceneObject.GetComponentInParent<prefab_item_target>(true) is { } target) target.onExplode();
            else if (found.SceneObject.GetComponentInParent<Rigidbody>(true) is { } body)
                body.AddExplosionForce(force, center, ForceRadius, 0f);
        }
        _lFound.Clear();
        skin?.SetActive(false);
        bBoom = true;
    }

    // A ragdoll's simulated twins live outside the monster; their collider relay knows it.
    static prefab_monster? MonsterOf(Collider found) =>
        found.SceneObject.GetComponentInParent<prefab_monster>(true) ?? found.SceneObject.GetComponent<prefab_monster_collider>()?.Monster;
}

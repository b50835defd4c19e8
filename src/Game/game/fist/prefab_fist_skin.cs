using System.Numerics;
using Engine;
using Engine.Physics;
using QX;

namespace Game;

/// <summary>The fist's visible glove, one child per shop skin, and the rules of what its collider strikes.</summary>
public sealed class prefab_fist_skin : Entity, ICollisionHandler
{
    prefab_fist? _fist;
    public int layerMask;

    /// <summary>The fist this skin is shown on; none while hidden.</summary>
    public prefab_fist? Fist => _fist;

    public override void OnShow(object? userData)
    {
        // Placed before it shows: its collider joins the fist's body where the glove is, not where a reset hid it mid-reach.
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = Vector3.One;
        base.OnShow(userData);
        _fist = SceneObject.GetComponentInParent<prefab_fist>();
        // A collider joins a body when it is enabled; spawned before it was put under the fist, it is placed again.
        var body = SceneObject.GetComponentInParent<Rigidbody>();
        foreach (var collider in SceneObject.GetComponents<Collider>())
        {
            if (collider.AttachedRigidbody == body) continue;
            collider.Enabled = false;
            collider.Enabled = true;
        }
    }

    public override void OnHide(object? userData)
    {
        base.OnHide(userData);
        _fist = null;
    }

    /// <summary>Child k - 1 shows skin k: only the skin in use is active.</summary>
    public void onSkinUpdate()
    {
        int use = config_shop.instance.curUseId;
        for (int k = 1; k <= Transform.ChildCount; k++) Transform.GetChild(k - 1).SceneObject.SetActive(k == use);
    }

    void ICollisionHandler.OnCollisionEnter(Collision collision)
    {
        if (_fist == null || !Visible) return;
        var other = collision.SceneObject;
        var struck = collision.Rigidbody != null ? collision.Rigidbody.SceneObject : other;
        bool holding = _fist.catchObject != null;
        if (struck.Tag == "box")
        {
            if (holding) return;
            if (other.Layer == Layers.NameToLayer("item"))
            {
                _fist.onSetLayerObject(collision.Collider, Layers.NameToLayer("throw"), false);
                _fist.onCatchObject(collision.Rigidbody);
            }
            else Push(collision, struck);
            _fist.onAttackRetrun();
            return;
        }
        if (struck.Name.StartsWith("dikuai", StringComparison.Ordinal) || other.Name.StartsWith("item_tnt", StringComparison.Ordinal)
            || other.Name.StartsWith("beida", StringComparison.Ordinal) || struck.Name.StartsWith("Cube", StringComparison.Ordinal))
            _fist.onAttackRetrun();
    }

    void Push(Collision collision, SceneObject struck)
    {
        var offset = collision.ContactCount > 0 ? collision.GetContact(0).Point - Transform.Position : Vector3.Zero;
        float length = offset.Length();
        var direction = length > 0.00001f ? offset / length : Vector3.Zero;
        var body = struck.GetComponentInParent<Rigidbody>();
        body?.AddForce(direction * config_game.instance.force, ForceMode.Impulse);
    }
}

using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Physics;
using QX;

namespace Game;

/// <summary>
/// The player's fist: flies out along its animation at the tapped point, grabs the monster or box it strikes, flies
/// back holding it on two welds and throws it at the next tap with a clamped force.
/// </summary>
public sealed partial class prefab_fist : Entity
{
    /// <summary>The fist of the current level run; none while it is hidden.</summary>
    public static prefab_fist? instance;

    Transform? build;
    prefab_fist_skin? fist;
    public bool bReturn;
    BoxCollider? _boxCollider_main;
    Rigidbody? _rigidbody;
    Animator? _animator;
    Vector3 targetPos;
    public SceneObject? catchObject;
    SceneObject? _spareCatch;
    Weld? _toFist, _toBody;
    public RagdollBone? hitted;
    public prefab_monster? monster;
    public Collider? throwObject_collider;
    public SceneObject? throwObject;

    /// <summary>The model root that carries the animator, the skin and a grabbed body.</summary>
    public Transform? Build => build;

    /// <summary>The fist's animator.</summary>
    public Animator? FistAnimator => _animator;

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        instance = this;
        bReturn = true;
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        build ??= Transform.Find("build") ?? Transform;
        onFistSkinUpdate(null);
        qx.events.On(message_key.game_attack_fist, onAttackFist);
        qx.events.On(message_key.fist_skin_change, onFistSkinUpdate);
        qx.events.On(message_key.trial_id_change, onFistSkinUpdate);
        if (_animator == null)
        {
            _animator = build.SceneObject.GetComponent<Animator>();
            if (_animator != null && _animator.Controller == null) _animator.Controller = animation_asset.Load("anim/fist");
            _rigidbody = SceneObject.GetComponentInChildren<Rigidbody>();
            _boxCollider_main = SceneObject.GetComponentInChildren<BoxCollider>();
        }
        OnAnimatorPlay("idle");
        if (map_manager.instance is { } map) map.bGameing = true;
    }

    public override void OnHide(object? userData)
    {
        base.OnHide(userData);
        if (fist != null && fist.Visible) qx.prefab.HidePrefabEntity(fist.Id, null);
        ReleaseHeld();
        if (throwObject_collider != null) onSetLayerObject(throwObject_collider, Layers.NameToLayer("item"), true);
        throwObject = null;
        monster = null;
        bReturn = true;
        if (instance == this) instance = null;
        fist = null;
        if (build != null) build.LocalPosition = Vector3.Zero;
        if (_animator != null) _animator.Speed = 1f;
        qx.events.Off(message_key.game_attack_fist, onAttackFist);
        qx.events.Off(message_key.fist_skin_change, onFistSkinUpdate);
        qx.events.Off(message_key.trial_id_change, onFistSkinUpdate);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (_animator == null || _animator.Speed != 0f || GameTime.TimeScale < 1f) return;
        _animator.Speed = 1f;
        if (monster?.ragdollAnimator is not { } ragdoll || hitted == null) return;
        ragdoll.User_Layer_Throw();
        // Limp twins hang from the catch joints; carried by the fist's node as well, they would move twice.
        ragdoll.ReferenceRoot?.Transform.SetParent(null);
        ragdoll.SwitchToFalling();
        MoveToHold(ragdoll, hitted.Rigidbody);
        onCatchObject(hitted.Rigidbody);
    }

    public void onFistSkinUpdate(TEventArgs? e)
    {
        if (fist == null && build != null)
            fist = qx.prefab.ShowPrefabSync("prefab_fist_skin", build, null, null) as prefab_fist_skin;
        fist?.onSkinUpdate();
    }

    /// <summary>Plays a state of the fist's animator by name.</summary>
    public void OnAnimatorPlay(string sName) => _animator?.Play(sName);

    /// <summary>Puts a collider's object on a layer and remembers it as the held box, or forgets the held box.</summary>
    public void onSetLayerObject(Collider collider, int layer, bool forget)
    {
        if (EngineObject.IsAlive(collider)) collider.SceneObject.Layer = layer;
        throwObject_collider = forget ? null : collider;
        throwObject = forget ? null : collider.SceneObject;
    }
}

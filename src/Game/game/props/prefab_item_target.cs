using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Tweens;
using QX;

namespace Game;

/// <summary>A breakable target that swings from side to side and counts for the win; struck by the fist, a thrown
/// body or a monster, or caught in a blast, it shatters once per showing of its map.</summary>
public sealed class prefab_item_target : prefab_obstruct, prefab_item_base
{
    /// <summary>Swing amplitude along the local x axis.</summary>
    public float bMaxOffect = 3f;
    public Tween sequence;
    public SceneObject? skin_target;
    public SceneObject? beida;
    public bool bBroken;
    bool bDie;
    Vector3 origin_rotation;
    Action? _releaseBody;

    /// <summary>Seconds of real time the body stays kinematic after a reset, so the swing starts from rest.</summary>
    public const float ReleaseSeconds = 0.05f;

    public override void QXAwake()
    {
        base.QXAwake();
        origin_rotation = Transform.LocalEulerAngles;
        rig = SceneObject.GetComponentInChildren<Rigidbody>(true);
        if (skin_target != null) return;
        skin_target = Transform.Find("skin_target")?.SceneObject;
        beida = skin_target != null && skin_target.Transform.ChildCount > 0 ? skin_target.Transform.GetChild(0).SceneObject : null;
    }

    public override void QXOnEnable()
    {
        base.QXOnEnable();
        reset();
        onPlay();
    }

    public override void QXOnDisable()
    {
        base.QXOnDisable();
        reset();
    }

    public bool IsDie() => bDie;

    public void reset()
    {
        KillSwing();
        beida?.SetActive(true);
        bBroken = false;
        // A live target again: the win counts it, so it must not report itself dead.
        bDie = false;
        if (rig != null)
        {
            rig.UseGravity = false;
            rig.IsKinematic = true;
        }
        if (skin_target != null) skin_target.Transform.LocalPosition = Vector3.Zero;
        StopAllRoutines();
        if (IsActiveAndEnabled) StartRoutine(qx.loom.DelayTimeCoroutine(_releaseBody ??= ReleaseBody, ReleaseSeconds));
    }

    void ReleaseBody()
    {
        if (rig != null && !rig.IsDestroyed) rig.IsKinematic = false;
    }

    public void onPlay()
    {
        KillSwing();
        if (skin_target == null) return;
        var swing = skin_target.Transform;
        swing.LocalPosition = Vector3.Zero;
        sequence = Tweener.Sequence()
            .Append(swing.LocalMoveTo(new Vector3(bMaxOffect, 0f, 0f), 1f).SetEase(Ease.Linear))
            .Append(swing.LocalMoveTo(new Vector3(-bMaxOffect, 0f, 0f), 2f).SetEase(Ease.Linear))
            .Append(swing.LocalMoveTo(Vector3.Zero, 1f).SetEase(Ease.Linear))
            .SetLoops(-1);
    }

    void KillSwing()
    {
        if (skin_target != null) skin_target.KillTweens();
        sequence.Kill();
        sequence = default;
    }

    /// <summary>A collider of the target touched another: the fist, a thrown body or a monster shatters it.</summary>
    public void onCollider(Collision collision)
    {
        if (bBroken) return;
        if (IsStriker(collision.SceneObject) || (collision.Rigidbody is { } body && IsStriker(body.SceneObject))) onExplode();
    }

    static bool IsStriker(SceneObject other)
    {
        string layer = Layers.LayerToName(other.Layer);
        return layer is "fist" or "throw" or "monster";
    }

    /// <summary>Readies the breakable model's shattering while the level is built.</summary>
    public void prepare_explode()
    {
        if (beida != null) map_manager.instance?.prepare_explode(beida);
    }

    /// <summary>Shatters the breakable model once; a blast that reaches two of the target's colliders shatters it once.</summary>
    public void onExplode()
    {
        if (bBroken) return;
        var position = Transform.Position;
        bBroken = true;
        bDie = true;
        if (beida != null) map_manager.instance?.ExplodeObject(beida, 10);
        prefab_map.instance?.list_monster.Remove(this);
        qx.prefab.ShowPrefab("effect_collider", (object)position, null);
        qx.audio.Play(SharedRandom.Value < 0.5f ? "TargetBreak" : "TargetBreak2");
        qx.events.Event(message_key.collider_attack_monster);
    }

    protected override void LateUpdate()
    {
        if (rig is { IsSleeping: true, IsDestroyed: false }) rig.WakeUp();
    }
}

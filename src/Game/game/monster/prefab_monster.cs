using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;
using QX;

namespace Game;

/// <summary>
/// A monster of a level map: an animated body that is also a ragdoll. It dies grabbed by the fist, struck hard,
/// or in a barrel's blast; then it leaves the map's list of live targets and tells the map.
/// </summary>
public sealed partial class prefab_monster : Entity, prefab_item_base, IRagdollCollisionReceiver
{
    public float ImpactPower = 1f;
    public static float FallAtPower = 35f;
    public static Vector3 hitVelocity = new(0f, -15f, 10f);

    bool bDie;
    public Animator? _animator;
    public Ragdoll? ragdollAnimator;
    Transform? skin;
    Transform? role;
    public MeshRenderer? skinnedMeshRenderer;
    monster_equip_info? equipInfo;
    float fActiveComp;
    bool _bStray;
    public Rigidbody? rigidbody_ragdoll;
    public Vector3 ragdoll_collider_point;
    public Vector3 powerDirection;
    Routine? _tntRoutine;
    WaitSeconds? _tntWait;

    /// <summary>The body in use, a copy of the template made at each show.</summary>
    public Transform? Role => role;

    public bool IsDie() => bDie;

    protected override void onInitAwake()
    {
        base.onInitAwake();
        skin ??= Transform.Find("skin");
        skin?.SceneObject.SetActive(false);
    }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        equipInfo = OtherData<monster_equip_info?>() ?? new monster_equip_info();
        skin ??= Transform.Find("skin");
        if (skin != null)
        {
            var copy = EngineObject.Instantiate(skin.SceneObject, Transform);
            copy.Name = "role";
            role = copy.Transform;
            copy.SetActive(true);
            ragdollAnimator = copy.GetComponentInChildren<Ragdoll>();
            _animator = copy.GetComponentInChildren<Animator>();
            skinnedMeshRenderer = copy.GetComponentInChildren<MeshRenderer>();
            if (_animator != null && _animator.Controller == null) _animator.Controller = animation_asset.Load("anim/monster");
            if (ragdollAnimator != null) WatchBones(ragdollAnimator);
        }
        var marker = UseData<object?>() as Transform;
        if (marker != null)
        {
            Transform.SetPositionAndRotation(marker.Position, marker.Rotation);
            Transform.LocalScale = marker.LocalScale;
        }
        // A load that ends after its map was recycled must not join the next run, which could then never be won.
        var map = prefab_map.instance;
        _bStray = map == null || !map.IsMarkerOfRun(marker);
        if (_bStray) qx.log.Warning("prefab_monster " + PrefabId + " shown after its level map was recycled; it hides itself");
        else map!.list_monster.Add(this);
        updateSkin();
        onInitAnimator();
    }

    public override void OnHide(object? userData)
    {
        base.OnHide(userData);
        prefab_fist.instance?.onMonsterHide(this);
        bDie = false;
        if (_tntRoutine != null) StopRoutine(_tntRoutine);
        _tntRoutine = null;
        if (ragdollAnimator != null)
        {
            ragdollAnimator.Enabled = false;
            rigidbody_ragdoll = null;
            ragdollAnimator = null;
        }
        if (role != null) EngineObject.Destroy(role.SceneObject);
        role = null;
        _animator = null;
        skinnedMeshRenderer = null;
        equipInfo = null;
        fActiveComp = 0f;
        _bStray = false;
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (_bStray)
        {
            _bStray = false;
            Hide(null);
            return;
        }
        if (ragdollAnimator == null || ragdollAnimator.Enabled) return;
        fActiveComp += elapseSeconds;
        if (fActiveComp <= 0.5f) return;
        fActiveComp = 0f;
        ragdollAnimator.Enabled = true;
    }

    /// <summary>Past the level table the colour is drawn anew; the body wears that colour's material.</summary>
    public void updateSkin()
    {
        if (equipInfo == null) return;
        if (config_local.instance.IsRandomAttr()) equipInfo.color = SharedRandom.Range(0, 6);
        var materials = config_game.instance.list_role_mat;
        if ((uint)equipInfo.color >= (uint)materials.Count || role == null)
        {
            Log.Warning($"prefab_monster: no colour material {equipInfo.color} of {materials.Count}");
            return;
        }
        var colour = materials[equipInfo.color].start;
        foreach (var renderer in role.SceneObject.GetComponentsInChildren<MeshRenderer>(true))
            if (renderer.SceneObject.Name.StartsWith("body", StringComparison.Ordinal)) renderer.Color = colour;
    }

    public void onInitAnimator()
    {
        if (_animator == null || equipInfo == null) return;
        _animator.SetFloat("move", equipInfo.ani_index);
        _animator.SetBool("bHit", false);
    }

    // The simulated twins sit outside the monster, so their impulse rule is given to each of them here.
    static void WatchBones(Ragdoll ragdoll)
    {
        foreach (var twin in ragdoll.Bones)
            if (twin.SceneObject.GetComponent<prefab_monster_collider>() == null) twin.SceneObject.AddComponent<prefab_monster_collider>();
    }

    internal static bool IsFist(Collision collision) =>
        collision.SceneObject.Tag == "fist" || (collision.Rigidbody != null && collision.Rigidbody.SceneObject.Tag == "fist");
}

using System.Collections;
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Effects;
using Engine.Physics;
using QX;

namespace Game;

/// <summary>The scene's holder of the level-run flags, the effect container and the aim sights; creates a level's map.</summary>
public sealed class map_manager : Script
{
    public static map_manager? instance;

    /// <summary>Parent of monsters without a moving platform, of effects and of explosions.</summary>
    public Transform? effect_content;

    public Camera? cam;

    /// <summary>The world-space aim sight: the main camera's first child.</summary>
    public Transform? image_sight;

    /// <summary>The on-screen aim sight, handed over by the main window.</summary>
    public Transform? image_sight_ui;

    /// <summary>A level run is under way: set when the fist is shown, cleared at a new run and at the win.</summary>
    public bool bGameing;

    /// <summary>The fist is on an attack: set when a tap's ray hits, cleared when the attack ends or a level is created.</summary>
    public bool bAttacking;

    protected override void Awake()
    {
        instance = this;
        cam = Camera.Main;
        effect_content = Transform.Find("effect_content");
        image_sight = cam != null && cam.Transform.ChildCount > 0 ? cam.Transform.GetChild(0) : null;
        // Before the first level is shown, so neither its first touch nor the first turn after the runtime optimises
        // the Euler conversion waits on the compiler.
        PhysicsWorld.WarmUp();
        Quat.WarmUp();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Shows the map of the current level under this node; its show step starts the level run.</summary>
    public void create_level()
    {
        bAttacking = false;
        qx.prefab.ShowPrefab("prefab_map" + game_manager.instance.getLevelId().ToString(TString.Culture), Transform, null, null);
    }

    const int TargetPieces = 10;

    /// <summary>Shatters an object into ten fragments with the scene's shared exploder.</summary>
    public void ExplodeObject(SceneObject target, int index)
    {
        var exploder = MeshExploder.Shared;
        if (exploder == null)
        {
            qx.log.Warning("map_manager.ExplodeObject: the scene has no mesh exploder");
            return;
        }
        exploder.TargetFragments = TargetPieces;
        exploder.Explode(target);
    }

    /// <summary>Cuts an object's pieces while its level is built, so the frame that shatters it only places them.</summary>
    public void prepare_explode(SceneObject target)
    {
        if (MeshExploder.Shared is not { } exploder) return;
        exploder.TargetFragments = TargetPieces;
        exploder.Prepare(target);
    }

    public float GetFixedDeltaMultiplicator() => GameTime.FixedDeltaTime / 0.02f;

    public void ApplyLimbImpact(Rigidbody body, Vector3 vector, ForceMode mode) => body.AddForce(vector, mode);

    /// <summary>Pushes a body for a while, one push per physics step.</summary>
    public IEnumerator _IE_SetPhysicalImpact(Rigidbody body, Vector3 vector, float duration, ForceMode mode, float delay, int fixedFramesToWait)
    {
        var step = new WaitSeconds(GameTime.FixedDeltaTime);
        for (int i = 0; i < fixedFramesToWait; i++) yield return step;
        if (delay > 0f) yield return new WaitSeconds(delay);
        vector *= GetFixedDeltaMultiplicator();
        for (float elapsed = -0.0001f; elapsed < duration; elapsed += GameTime.FixedDeltaTime)
        {
            body.AddForce(vector, mode);
            yield return step;
        }
    }
}

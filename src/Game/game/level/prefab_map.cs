using Engine;
using QX;

namespace Game;

/// <summary>A level map: spawns the fist and the monsters from its markers, keeps the live targets, slows time on a
/// fist kill and hands a won level over to the settlement.</summary>
public sealed partial class prefab_map : Entity
{
    /// <summary>The map currently shown.</summary>
    public static prefab_map? instance;

    /// <summary>The live targets of the level run; the level is won when it is empty.</summary>
    public List<prefab_item_base> list_monster = [];

    /// <summary>Where the fist is spawned.</summary>
    public Transform? node_fist_pos;

    /// <summary>Parent of the target and monster markers.</summary>
    public Transform? node_item;

    public Transform? node_boss;
    public int attack_count;

    const float SlowTimeScale = 0.25f;
    const float SlowSeconds = 0.1f;
    const float HandOverSeconds = 2.5f;

    // Scaled seconds left of the slow motion; a timer rather than a routine, so the win's routine stop spares it.
    float _fRecyleTime = -1f;
    int _iRecyleFrame;
    readonly QX.EventHandler<TEventArgs> _onKillMonster;

    public prefab_map() => _onKillMonster = onKillMonster;

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        list_monster ??= [];
        instance = this;
        qx.mobClick.Event(mobclick_key.LevelStart, config_local.instance.unlock_level, false, false);
        onLoadOther();
        // Collected here, in a frame the player waits on anyway: left to the runtime, the build's garbage brings
        // a collection somewhere mid-level that holds one frame for 10-30 ms.
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        qx.events.On(message_key.collider_attack_monster, _onKillMonster);
        qx.events.On(message_key.game_attack_fist_over, _onKillMonster);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // The frame that slowed time was timed at full speed; the slow motion counts from the next one.
        if (_fRecyleTime < 0f || GameTime.FrameCount == _iRecyleFrame) return;
        _fRecyleTime -= elapseSeconds;
        if (_fRecyleTime <= 0f) onRecyleTime();
    }

    /// <summary>A death or the end of an attack: slow motion on a fist kill, then the win test.</summary>
    public void onKillMonster(TEventArgs e)
    {
        if (e.oneData != null && e.OneData<bool>())
        {
            GameTime.TimeScale = SlowTimeScale;
            _fRecyleTime = SlowSeconds;
            _iRecyleFrame = GameTime.FrameCount;
        }
        if (list_monster.Count == 0 && FistHoldsNothing() && map_manager.instance is { bAttacking: false }) onWinChange();
    }

    void onRecyleTime()
    {
        _fRecyleTime = -1f;
        GameTime.TimeScale = 1f;
    }

    /// <summary>Won once per level run: sound, effect, and the settlement 2.5 s of real time later.</summary>
    void onWinChange()
    {
        var manager = map_manager.instance;
        if (manager == null || !manager.bGameing) return;
        manager.bGameing = false;
        qx.audio.Play(SharedRandom.Value < 0.5f ? "Crap" : "Crap1");
        qx.prefab.ShowPrefab("effect_settles_win", manager.cam?.Transform, null, null);
        StopAllRoutines();
        StartRoutine(qx.loom.DelayTimeCoroutine(onHandOver, HandOverSeconds));
    }

    void onHandOver()
    {
        int trialId = TrialData.instance.cur_trial_id;
        if (qx.ad.IsVideoReady() && trialId != 0) qx.window.ShowWindow(EnumTable.window.LayerWeapondFree, trialId, true, false);
        else qx.window.ShowWindow(EnumTable.window.LayerSettleWin, (object)true, false);
    }

    /// <summary>Ends the level run's objects: fragments, the fist and monsters, the cameras, the effects, then the map.</summary>
    public void HideRecycle()
    {
        Engine.Effects.MeshExploder.Shared?.DeactivateAll();
        qx.prefab.HideEntityByGameObj(SceneObject, null);
        camera_manager.instance?.HideRecycle();
        CancelPendingMonsters();
        if (map_manager.instance?.effect_content is { } effects) qx.prefab.HideEntityByGameObj(effects.SceneObject, null);
        if (instance == this) instance = null;
        qx.prefab.HidePrefabEntity(Id, null);
    }

    public override void OnHide(object? userData)
    {
        base.OnHide(userData);
        StopAllRoutines();
        GameTime.TimeScale = 1f;
        _fRecyleTime = -1f;
        list_monster.Clear();
        CancelPendingMonsters();
        qx.events.Off(message_key.collider_attack_monster, _onKillMonster);
        qx.events.Off(message_key.game_attack_fist_over, _onKillMonster);
        if (instance == this) instance = null;
    }
}

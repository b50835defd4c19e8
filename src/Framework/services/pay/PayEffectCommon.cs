using Engine;

namespace QX;

/// <summary>Stages every wallet change for the screen: an addition is announced at once and stored when its fly-in
/// ends; a reduction or a set is announced after the fact. Gold and diamonds have a slot each.</summary>
public sealed partial class PayEffectCommon : ModuleAbstract, IPayEffectCommon
{
    string _sCoinAnimPrefabPath = "EffectFlyGold";
    string _sDiamondAnimPrefabPath = "EffectFlyDiamond";
    float _fMoneyTweenTime = 0.3f;
    readonly WindowCommon _windowCommon;
    readonly PayFlySlot _gold = new("gold");
    readonly PayFlySlot _diamond = new("diamond");
    readonly EventHandler<TEventArgs> _onGameExit;

    public PayEffectCommon()
    {
        _windowCommon = ModuleEntry.GetModuleInternal<WindowCommon>();
        _onGameExit = onGameExit;
        qx.events.On(qx.events.EventType.Game_Exit, _onGameExit);
        bInitEnd = true;
    }

    public string CoinAnimPrefabPath { get => _sCoinAnimPrefabPath; set => _sCoinAnimPrefabPath = value; }
    public string DiamondAnimPrefabPath { get => _sDiamondAnimPrefabPath; set => _sDiamondAnimPrefabPath = value; }
    public float MoneyTweenTime { get => _fMoneyTweenTime; set => _fMoneyTweenTime = value; }

    public Routine? coroutine_gold => _gold.coroutine;
    public Action? animEndCallbackGold => _gold.animEndCallback;
    public Routine? coroutine_diamond => _diamond.coroutine;
    public Action? animEndCallbackDiamond => _diamond.animEndCallback;

    public void AddGold(double _count, Action? animEndCallback, bool bNoClick, bool bAct) => Add(_gold, _count, animEndCallback, bAct);

    public void AddDiamond(double _count, Action? animEndCallback, bool bNoClick, bool bAct) => Add(_diamond, _count, animEndCallback, bAct);

    public void ReduceGold(double _count) => Reduce(_gold.sKind, _count);

    public void ReduceDiamond(double _count) => Reduce(_diamond.sKind, _count);

    internal void Add(string sKind, double _count, Action? animEndCallback, bool bNoClick, bool bAct) => Add(Slot(sKind), _count, animEndCallback, bAct);

    internal void Reduce(string sKind, double _count)
    {
        qx.events.Event(qx.events.EventType.Money_AddAnimEnd, sKind, _count);
        qx.events.Event(sKind == _gold.sKind ? qx.events.EventType.Money_Reduce_Gold : qx.events.EventType.Money_Reduce_Diamond, _count);
    }

    PayFlySlot Slot(string sKind) => sKind == _gold.sKind ? _gold : _diamond;

    void Add(PayFlySlot slot, double _count, Action? animEndCallback, bool bAct)
    {
        // A newer fly-in stores the earlier one at once, so the balance announced below already holds it.
        slot.RunPending();
        slot.animEndCallback = animEndCallback;
        // A replaced fly-in's delay never runs, so its click block is lifted here.
        if (slot.mask != null) qx.ui.TClickMask.Instance.EnableGlobalClick(slot.mask);
        SceneObject? mask = slot.mask = bAct ? qx.ui.TClickMask.Instance.DisableGlobalClick(0f, new Color(0f, 0f, 0f, 0f)) : null;
        double balance = slot == _gold ? qx.pay.GetGold() : qx.pay.GetDiamond();
        qx.events.Event(qx.events.EventType.Money_AddAnimStart, slot.sKind, balance + _count, _fMoneyTweenTime, _count);
        if (slot.coroutine != null)
        {
            StopRoutine(slot.coroutine);
            slot.coroutine = null;
        }
        Routine? own = null;
        own = qx.loom.DelayTimeBackCall(() =>
        {
            // Cleared before the completion runs: a completion that starts a new fly-in keeps the new handle.
            if (slot.coroutine == own) slot.coroutine = null;
            slot.RunPending();
            qx.events.Event(qx.events.EventType.Money_AddAnimEnd, slot.sKind);
            if (mask == null) return;
            qx.ui.TClickMask.Instance.EnableGlobalClick(mask);
            if (slot.mask == mask) slot.mask = null;
        }, _fMoneyTweenTime);
        // The first step of the delay runs inside the start; with no delay it may already have finished.
        if (own.IsRunning) slot.coroutine = own;
    }

    static void StopRoutine(Routine routine)
    {
        if (EngineObject.IsAlive(qx._instance)) qx.loom.StopCoroutine(routine);
    }

    // The exit step clears the modules a frame later and the dispatcher no longer runs delays: each pending
    // addition is stored now, as a newer fly-in would.
    void onGameExit(TEventArgs e)
    {
        foreach (var slot in new[] { _gold, _diamond })
        {
            if (slot.coroutine != null) StopRoutine(slot.coroutine);
            slot.coroutine = null;
            slot.RunPending();
        }
    }

    public override void Shutdown()
    {
        qx.events.Off(qx.events.EventType.Game_Exit, _onGameExit);
        _gold.coroutine = _diamond.coroutine = null;
        _gold.animEndCallback = _diamond.animEndCallback = null;
        base.Shutdown();
    }
}

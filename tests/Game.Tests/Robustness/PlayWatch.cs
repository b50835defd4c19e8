using Engine;
using Engine.UI;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Robustness;

/// <summary>
/// Watches a game played through the pointer and throws at the first thing that must never happen: an error or
/// exception logged, the level skipping or going back, gold lost without a purchase, or a soft lock (nothing to
/// press and no level for 60 s, a window without a way out for 60 s, a level with nothing left not won within
/// 10 s, a settlement's collect button still hidden 10 s after it opened).
/// </summary>
public sealed class PlayWatch
{
    const float IdleLimit = 60f, WindowLimit = 60f, WinLimit = 10f, CollectLimit = 10f;
    const int ScanEvery = 30;

    readonly LayerWorld _w;
    readonly List<Button> _buttons = [];
    readonly Dictionary<string, float> _closedSince = new();
    readonly string[] _windows;
    int _frame, _level;
    double _gold;
    HashSet<int> _owned;
    float _idleSince = -1f, _doneSince = -1f, _hiddenCollectSince = -1f;

    public PlayWatch(LayerWorld world)
    {
        _w = world;
        _windows = qx.config.dData!.TbWindow.DataList.Select(r => r.id!).Where(id => id != EnumTable.window.LayerGame).ToArray();
        _level = config_local.instance.unlock_level;
        _gold = LayerWorld.Gold;
        _owned = Owned();
        CheckLog();
    }

    /// <summary>Levels won while watched.</summary>
    public int LevelsWon { get; private set; }

    /// <summary>Runs after every frame.</summary>
    public void Check()
    {
        float now = GameTime.UnscaledTime;
        CheckLevel();
        CheckGold();
        CheckWin(now);
        CheckCollect(now);
        if (++_frame % ScanEvery != 0) return;
        CheckLog();
        RandomPlayer.VisibleButtons(_buttons);
        CheckIdle(now);
        CheckWindows(now);
    }

    void CheckLog()
    {
        foreach (var (level, message) in _w.World.Logs.Lines)
            if (level is LogLevel.Error or LogLevel.Exception or LogLevel.Assert) throw new InvalidOperationException(level + " logged: " + message);
        _w.World.Logs.Clear();
    }

    void CheckLevel()
    {
        int level = config_local.instance.unlock_level;
        if (level == _level) return;
        if (level != _level + 1) throw new InvalidOperationException("the level went from " + _level + " to " + level);
        _level = level;
        LevelsWon++;
    }

    void CheckGold()
    {
        double gold = LayerWorld.Gold;
        if (gold == _gold) return;
        var owned = Owned();
        if (gold < _gold)
        {
            double spent = _gold - gold;
            bool bought = owned.Except(_owned).Any(id => qx.config.dData!.TbShop[id].cost == spent);
            if (!bought) throw new InvalidOperationException("gold went from " + _gold + " to " + gold + " without a purchase");
        }
        _gold = gold;
        _owned = owned;
    }

    static HashSet<int> Owned() => [.. config_shop.instance.list_skins ?? []];

    // Nothing left to strike and nothing held: the win is due.
    void CheckWin(float now)
    {
        bool done = map_manager.instance is { bGameing: true, bAttacking: false } && prefab_map.instance is { list_monster.Count: 0 }
                    && prefab_fist.instance is not { hitted: not null } and not { throwObject: not null };
        if (!done) { _doneSince = -1f; return; }
        if (_doneSince < 0f) _doneSince = now;
        if (now - _doneSince > WinLimit) throw new InvalidOperationException("level " + _level + " not won " + WinLimit + " s after its last target died");
    }

    void CheckCollect(float now)
    {
        bool hidden = _w.Window<MyLayerSettleWin>(EnumTable.window.LayerSettleWin) is { Visible: true, btn_get: { ActiveInHierarchy: false } };
        if (!hidden) { _hiddenCollectSince = -1f; return; }
        if (_hiddenCollectSince < 0f) _hiddenCollectSince = now;
        if (now - _hiddenCollectSince > CollectLimit) throw new InvalidOperationException("the settlement's collect button still hidden " + CollectLimit + " s after it opened");
    }

    void CheckIdle(float now)
    {
        bool idle = map_manager.instance is not { bGameing: true } && _buttons.Count == 0;
        if (!idle) { _idleSince = -1f; return; }
        if (_idleSince < 0f) _idleSince = now;
        if (now - _idleSince > IdleLimit) throw new InvalidOperationException("no level in progress and nothing to press for " + IdleLimit + " s");
    }

    void CheckWindows(float now)
    {
        foreach (string name in _windows)
        {
            bool closed = qx.window.GetShowWindow(name)?.Logic is { Visible: true } win && !_buttons.Any(b => b.Transform.IsChildOf(win.Transform));
            if (!closed) { _closedSince.Remove(name); continue; }
            if (!_closedSince.TryGetValue(name, out float since)) _closedSince[name] = since = now;
            if (now - since > WindowLimit) throw new InvalidOperationException("the window " + name + " open " + WindowLimit + " s with no way out");
        }
    }
}

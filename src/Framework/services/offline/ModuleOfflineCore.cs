namespace QX;

/// <summary>Pays gold for the time the player was away: a heartbeat stores the time while the game runs, and the next
/// launch takes the last heartbeat as the leaving moment ("ModuleOfflineCoreData").</summary>
public sealed class ModuleOfflineCore : ModuleAbstract, IModuleOfflineCore
{
    Func<float> _on_GetSecMoney = static () => ModuleOfflineConfig.instance.iSec_money;
    bool _bClosed;

    public ModuleOfflineCore()
    {
        var config = ModuleOfflineConfig.instance;
        if (!config.bOpenModule)
        {
            qx.log.Warning("ModuleOfflineConfig bOpenModule == false");
            bInitEnd = true;
            return;
        }
        initLocalData();
        var data = Data;
        int now = Now();
        if (config.fUpdate_offline_time_interval <= 0)
        {
            qx.log.Error("离线模块更新间隔小于等于0 ModuleOfflineConfig.fUpdate_offline_time_interval <= 0");
            // Without a heartbeat the leaving moment is unknown: counting from 0 would pay the most on every launch.
            data.offline_time = qx.time.iLoginTime;
            bInitEnd = true;
            return;
        }
        qx.loom.DelayTimeBackCall(StartHeartbeat, config.bAutoOpen_delay_time);
        data.offline_time = data.offline_time_update == 0 ? now : data.offline_time_update;
        // Stored at once: a relaunch before the first heartbeat must not pay the same time away again.
        data.offline_time_update = now;
        Save();
        if (config.bAutoOpen && IsCanOpen())
            qx.loom.DelayTimeBackCall(() => ShowOffline(on_GetSecMoney(), 0), config.bAutoOpen_delay_time);
        bInitEnd = true;
    }

    /// <summary>The gold per second paid; replaceable (default: the settings' <c>iSec_money</c>).</summary>
    public Func<float> on_GetSecMoney
    {
        get => _on_GetSecMoney;
        set => _on_GetSecMoney = value ?? (static () => ModuleOfflineConfig.instance.iSec_money);
    }

    OfflineLocalData Data => getLocalStorage<OfflineLocalData>(true);

    static int Now() => (int)qx.time.GetDateTime(true);

    protected override void onCheckLocalData() => getLocalStorage<OfflineLocalData>(true);

    void Save()
    {
        if (_bClosed) return;
        saveData();
    }

    void StartHeartbeat()
    {
        if (_bClosed) return;
        localStorageCoroutine = qx.loom.InvokeLoop(() =>
        {
            if (_bClosed) return;
            Data.offline_time_update = Now();
            Save();
        }, ModuleOfflineConfig.instance.fUpdate_offline_time_interval, -1);
    }

    public int IOfflineTime => ModuleOfflineConfig.instance.bOpenModule ? Data.offline_time : 0;

    public int IOfflineTimeUpdate => ModuleOfflineConfig.instance.bOpenModule ? Data.offline_time_update : 0;

    public bool IsCanOpen() => ModuleOfflineConfig.instance.bOpenModule
                               && (long)qx.time.iLoginTime - Data.offline_time >= ModuleOfflineConfig.instance.iOpen_min_offline_time;

    public int GetOfflineTime()
    {
        if (!ModuleOfflineConfig.instance.bOpenModule) return 0;
        long away = (long)qx.time.iLoginTime - Data.offline_time;
        return (int)Math.Clamp(away, 0, Math.Max(0, ModuleOfflineConfig.instance.iOpen_max_offline_time));
    }

    public void ShowOffline(double secMoney, int iTime)
    {
        var config = ModuleOfflineConfig.instance;
        if (!IsCanOpen())
        {
            qx.log.Warning("qx.module.offline 离线时间不足:" + config.iOpen_min_offline_time.ToString(TString.Culture));
            return;
        }
        if (iTime == 0) iTime = GetOfflineTime();
        qx.window.ShowWindow(config.sWindowName, iTime * secMoney, iTime, false);
    }

    public override void Shutdown()
    {
        _bClosed = true;
        base.Shutdown();
    }
}

/*
 * Keeps one pending share request in a callback slot. Share and ShareVideo fill the slot, hand the
 * request to the platform back-end or the simulation, and raise the start event; onShareCompleted
 * empties the slot, reports the outcome and raises the completion events. Counting is left to
 * MessageShareCommonHelper, which calls AddShareCount on the start and success events.
 */
using Engine;

namespace QX;

/// <summary>The share module: asks the platform to share, reports the outcome to the caller and counts shares.
/// Without a host every share is simulated.</summary>
public sealed class ShareCommon : ModuleAbstract, IShareCommon
{
    public ShareBaseExpand shareExpand;

    static Action<bool>? _onShareCallBack;

    public ShareCommon()
    {
        initLocalData();
        shareExpand = new ShareExpand();
        shareExpand.SetSub(this);
        shareExpand.OnStart();
        bInitEnd = true;
    }

    ShareLocalData Data => getLocalStorage<ShareLocalData>(true);

    // The "today" counters start again at each game start.
    protected override void onCheckLocalData()
    {
        var data = getLocalStorage<ShareLocalData>(true);
        int iEnter = qx.time.iEnterGameCount;
        // The field today holds the game's enter count, not a date: with 4 stored and a count of
        // 5, both today counters go to zero; with 5 stored they stay.
        if (data.today == iEnter) return;
        data.today = iEnter;
        data.iShareCount_today = 0;
        data.iShareCount_Suc_today = 0;
    }

    protected override void onNewDay(TEventArgs e)
    {
        var data = Data;
        // Storing the current enter count keeps onCheckLocalData from clearing the counters again
        // while that count is unchanged.
        data.today = qx.time.iEnterGameCount;
        data.iShareCount_today = 0;
        data.iShareCount_Suc_today = 0;
        saveData();
    }

    public bool IsHasShare() => shareExpand.IsHasShare();

    public bool StartVideo() => shareExpand.StartVideo();

    public bool StopVideo() => shareExpand.StopVideo();

    public void Share(Action<bool>? onCallback, object? userData)
    {
        // The callback must be in the slot first, because SimulateShare completes inside its own
        // call when no simulation shows.
        Begin(onCallback);
        if (PackageCommon.bSimulate) Simulation.SimulateShare(() => onShareCompleted(true));
        else shareExpand.Share(userData);
        qx.message.EventNow(qx.mobClick.EventType.Share_Start);
    }

    public void ShareVideo(Action<bool>? onCallback, string title, string topics)
    {
        Begin(onCallback);
        if (PackageCommon.bSimulate) Simulation.SimulateShare(() => onShareCompleted(true));
        else shareExpand.ShareVideo(title, topics);
        qx.message.EventNow(qx.mobClick.EventType.Share_Start);
    }

    static void Begin(Action<bool>? onCallback)
    {
        qx.ui.TClickMask.Instance.DisableGlobalClick(0.5f, Color.Clear);
        _onShareCallBack = onCallback;
    }

    /// <summary>The callback leaves its slot here, so a repeated completion calls nothing and a newer request keeps its
    /// own callback.</summary>
    public void onShareCompleted(bool bSuccess)
    {
        var callback = _onShareCallBack;
        _onShareCallBack = null;
        if (bSuccess)
        {
            if (PackageCommon.bSimulate)
            {
                // The callback can run up to 149 ms later here, so the two events below may go out
                // before the caller has its answer.
                Simulation.SimulationBackBall(() =>
                {
                    qx.log.Info("ShareCommon.onShareCompleted 模拟分享");
                    Pay(callback, true);
                }, "");
            }
            else Pay(callback, true);
            qx.message.EventNow(qx.mobClick.EventType.Share_Success);
        }
        else Pay(callback, false);
        qx.events.EventNow(qx.events.EventType.Share_Play_Complete, bSuccess);
    }

    static void Pay(Action<bool>? callback, bool bSuccess)
    {
        if (callback == null) qx.log.Warning("_onShareCallBack == null");
        else callback(bSuccess);
    }

    public void AddShareCount(bool bSuc)
    {
        var data = Data;
        // False stands for a started share, not a failed one: a request that starts and then
        // succeeds adds 1 to iShareCount and 1 to iShareCount_Suc.
        if (bSuc)
        {
            data.iShareCount_Suc_today++;
            data.iShareCount_Suc++;
        }
        else
        {
            data.iShareCount_today++;
            data.iShareCount++;
        }
        saveData();
    }

    public int GetShareCount(bool bSuc, bool bToday)
    {
        var data = Data;
        return (bSuc, bToday) switch
        {
            (false, false) => data.iShareCount,
            (true, false) => data.iShareCount_Suc,
            (false, true) => data.iShareCount_today,
            _ => data.iShareCount_Suc_today,
        };
    }

    public override void Shutdown()
    {
        // The slot is static and outlives the instance, so it is emptied here lest a late
        // completion call the old callback.
        _onShareCallBack = null;
        base.Shutdown();
    }

    static Simulation_Common Simulation => ModuleEntry.GetModuleInternal<Simulation_Common>();
}

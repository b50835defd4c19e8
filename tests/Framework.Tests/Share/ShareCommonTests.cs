/*
 * Checks how qx.share counts, reports and completes shares. On a device build a request stays open
 * until a result is reported, whereas a simulation build completes it by itself after some frames.
 * A result reaches the caller's callback and the Share_Play_Complete event, and a success also
 * raises the counters and is sent to analytics. The outer class runs as a device build with a
 * simulated host; the nested one reuses its set-up with the simulation version and no host.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Share;

/// <summary>Sharing on a device build with the default back-end, and simulated without a host.</summary>
public sealed class ShareCommonTests : IDisposable
{
    readonly FrameworkHost _fw;
    readonly SimulatedHost? _host;
    readonly List<string> _lEvents = new();
    /// <summary>
    /// Kept in a field so that Dispose hands Off the same delegate that On received.
    /// </summary>
    readonly QX.EventHandler<TEventArgs> _onComplete;

    /// <summary>
    /// xUnit creates the class through this public constructor; the private one lets the nested
    /// class choose the other build.
    /// </summary>
    public ShareCommonTests() : this(device: true) { }

    ShareCommonTests(bool device)
    {
        _fw = new FrameworkHost(version: device ? "1.2.0" : TFuncDefaults.SimulationVersion);
        if (device) _host = new SimulatedHost();
        qx.ui.TClickMask.Reset();
        _fw.Start();
        _onComplete = e => _lEvents.Add("complete:" + e.oneData);
        qx.events.On(qx.events.EventType.Share_Play_Complete, _onComplete);
    }

    public void Dispose()
    {
        // The handler is removed first, while the framework is still running.
        qx.events.Off(qx.events.EventType.Share_Play_Complete, _onComplete);
        _host?.Dispose();
        SDKConfig.Clear();
        _fw.Dispose();
    }

    [Fact]
    public void The_default_back_end_offers_no_share_and_a_request_waits_for_the_host()
    {
        var results = new List<bool>();
        Assert.False(qx.share.IsHasShare());
        qx.share.Share(results.Add, null);
        _fw.Step(30);
        Assert.Empty(results);
        Assert.Equal(1, qx.share.GetShareCount(false, false));
        Assert.Equal(1, qx.share.GetShareCount(false, true));
        Assert.Contains(("Share_Start", "1"), _host!.lAnalytics);

        // The host's message lists the component, the method and its arguments, and so completes
        // the waiting request as a direct call to onShareCompleted would.
        qx._instance!.PlatformCallBack("[\"ShareCommon\",\"onShareCompleted\",[true]]");
        Assert.Equal([true], results);
        Assert.Equal(1, qx.share.GetShareCount(true, false));
        Assert.Contains(("Share_Success", "1"), _host.lAnalytics);
        Assert.Equal(["complete:True"], _lEvents);
    }

    [Fact]
    public void A_failed_share_calls_back_false_and_sends_no_success()
    {
        var results = new List<bool>();
        qx.share.ShareVideo(results.Add, "title", "topics");
        qx.share.onShareCompleted(false);
        Assert.Equal([false], results);
        Assert.DoesNotContain(_host!.lAnalytics, a => a.sId == "Share_Success");
        Assert.Equal(0, qx.share.GetShareCount(true, false));
        Assert.Equal(["complete:False"], _lEvents);
    }

    [Fact]
    public void Counters_are_stored_by_kind_and_today_starts_again_on_a_new_day()
    {
        qx.share.AddShareCount(false);
        qx.share.AddShareCount(true);
        qx.share.AddShareCount(true);
        // The first argument selects successes over starts, the second today's count over the
        // total. One start and two successes therefore read 1, 2 in total and 1, 2 for today.
        Assert.Equal((1, 2, 1, 2), (qx.share.GetShareCount(false, false), qx.share.GetShareCount(true, false),
            qx.share.GetShareCount(false, true), qx.share.GetShareCount(true, true)));
        Assert.Equal(2, qx.localStorage.GetObject<ShareLocalData>("ShareCommonData", null, false)!.iShareCount_Suc);

        // The new-day event sets today's pair to zero and leaves the totals, so the 2 successes
        // remain.
        qx.events.EventNow(qx.events.EventType.Global_Event_NewDay);
        Assert.Equal((0, 0), (qx.share.GetShareCount(false, true), qx.share.GetShareCount(true, true)));
        Assert.Equal(2, qx.share.GetShareCount(true, false));
    }

    public sealed class Simulated : IDisposable
    {
        /// <summary>
        /// Nesting gives access to the private constructor; the outer object serves here only as
        /// set-up and clean-up.
        /// </summary>
        readonly ShareCommonTests _t = new(device: false);

        public void Dispose() => _t.Dispose();

        [Fact]
        public void A_simulated_share_succeeds_after_its_mask()
        {
            var results = new List<bool>();
            qx.share.Share(results.Add, null);
            Assert.True(_t._fw.Host.StepUntil(() => results.Count > 0, maxFrames: 600), "no completion");
            Assert.Equal([true], results);
            Assert.True(_t._fw.Logged(LogLevel.Log, "ShareCommon.onShareCompleted 模拟分享"));
            Assert.Equal(1, qx.mobClick.GetSimulationMap()["Qx_Share_Success"]["1"]);
        }
    }
}

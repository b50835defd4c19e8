/*
 * Checks the SDK debug page's second tab, which offers buttons and switches for a new day, wallet
 * amounts, ads and the banner. Show opens the tab and steps a frame, and Hide moves to the first
 * tab, so calling one after the other makes the page build again from current values. Controls are
 * found by their visible caption, and some captions change with the state. A test therefore names
 * the caption that fits the current state, and finding it is already part of the check. Effects
 * that take time, such as a tip or an ad, are awaited by stepping frames up to a limit.
 */
using Engine;
using Engine.UI;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Debug;

public sealed class DebugInterfaceTests : IDisposable
{
    readonly DebugPanelWorld _w = new();
    /// <summary>
    /// Set by Show, so Hide can only be called after it.
    /// </summary>
    DebugPageSDK _sdk = null!;

    public void Dispose() => _w.Dispose();

    DebugPageInterface Show()
    {
        _sdk = _w.Page<DebugPageSDK>();
        _sdk.OnSubPageTabClick(_sdk.lSubPages[1]);
        _w.fw.Step();
        return (DebugPageInterface)_sdk.lSubPages[1];
    }

    void Hide() => _sdk.OnSubPageTabClick(_sdk.lSubPages[0]);

    /// <summary>
    /// Pairs each text with its parent object, because the button or toggle sits on the parent of
    /// its caption.
    /// </summary>
    static IEnumerable<(string sCaption, SceneObject go)> Captioned(DebugPageInterface page)
    {
        foreach (var text in page.SceneObject.GetComponentsInChildren<Text>())
            yield return (text.Content, text.Transform.Parent!.SceneObject);
    }

    /// <summary>
    /// The toggle condition leaves out buttons and plain labels. Single throws when the caption is
    /// missing or occurs twice, so a toggle showing the wrong state fails here.
    /// </summary>
    static Toggle SwitchOf(DebugPageInterface page, string sCaption) =>
        Captioned(page).Single(c => c.sCaption == sCaption && c.go.GetComponent<Toggle>() != null).go.GetComponent<Toggle>()!;

    [Fact]
    public void The_page_is_the_SDK_pages_second_tab_and_builds_its_ten_rows()
    {
        var page = Show();
        Assert.Equal("调试", page.sName);
        Assert.Equal(1, page.iOrder);
        Assert.Equal("SubPage_Pay", page.SceneObject.Name);
        Assert.Equal(10, page.Transform.ChildCount);
        // The order matters too: the first three captions must come in the order of the layout.
        Assert.Equal(["通用:", "新的一天", "接口开关:"], Captioned(page).Take(3).Select(c => c.sCaption));
        Assert.Same(ModuleEntry.GetModuleInternal<PayCommon>(), page.payCommon);
    }

    [Fact]
    public void New_day_queues_one_event_for_the_next_dispatch_and_shows_the_tip_once()
    {
        int iNewDays = 0;
        qx.events.On("Global_Event_NewDay", _ => iNewDays++);
        var page = Show();
        int iTipsBefore = qx.window.GetShowWindowCount();
        _w.Tap(page.Transform, "新的一天");
        // The press only queues the event; the handler runs when frames are stepped below.
        Assert.Equal(0, iNewDays);
        Assert.True(_w.fw.Host.StepUntil(() => qx.window.GetShowWindow("TipHint") != null, maxFrames: 120), "no tip");
        // Five more frames give a second event or a second tip the chance to appear before the
        // counts are checked.
        _w.fw.Step(5);
        Assert.Equal(1, iNewDays);
        Assert.Equal(iTipsBefore + 1, qx.window.GetShowWindowCount());
    }

    [Theory]
    [InlineData("加金币1万", 10000, 0)]
    [InlineData("减金币1万", -10000, 0)]
    [InlineData("加金币1000万", 10000000, 0)]
    [InlineData("减金币1000万", -10000000, 0)]
    [InlineData("加钻石1千", 0, 1000)]
    [InlineData("减钻石1千", 0, -1000)]
    [InlineData("加钻石10万", 0, 100000)]
    [InlineData("减钻石10万", 0, -100000)]
    public void The_money_buttons_change_the_wallet_by_their_amounts(string sCaption, double fGold, double fDiamond)
    {
        var pay = ModuleEntry.GetModuleInternal<PayCommon>();
        // Fills the wallet first so that the largest reductions, 10,000,000 gold and 100,000
        // diamonds, are covered. The balances are read only after the steps, so the top-up is not
        // counted as part of the change.
        pay.AddGold(20000000, null, true);
        pay.AddDiamond(200000, null, true);
        _w.fw.Step(30);
        double fGoldBefore = pay.GetGold(), fDiamondBefore = pay.GetDiamond();
        DebugPress.ButtonOf(Show().Transform, sCaption).OnClick.Invoke();
        _w.fw.Step(30);
        Assert.Equal(fGoldBefore + fGold, pay.GetGold());
        Assert.Equal(fDiamondBefore + fDiamond, pay.GetDiamond());
    }

    [Fact]
    public void A_reduction_beyond_the_balance_is_refused_by_the_wallet()
    {
        var pay = ModuleEntry.GetModuleInternal<PayCommon>();
        // No top-up here: the test relies on a starting balance below both reductions. The wallet
        // must refuse each of them whole and not go down to zero.
        double fGold = pay.GetGold(), fDiamond = pay.GetDiamond();
        var page = Show();
        DebugPress.ButtonOf(page.Transform, "减金币1000万").OnClick.Invoke();
        DebugPress.ButtonOf(page.Transform, "减钻石10万").OnClick.Invoke();
        _w.fw.Step(30);
        Assert.Equal(fGold, pay.GetGold());
        Assert.Equal(fDiamond, pay.GetDiamond());
    }

    [Fact]
    public void The_ad_switch_turns_ads_off_and_the_rebuilt_page_shows_it()
    {
        Assert.True(qx.ad.IsEnableAd());
        // The caption is that of the state before the flip, ads on.
        SwitchOf(Show(), "广告已开").IsOn = false;
        Assert.False(qx.ad.IsEnableAd());
        Hide();
        var page = Show();
        // The rebuilt page is looked up by its ads-off caption, so both the text and the toggle
        // must agree with the stored state.
        Assert.False(SwitchOf(page, "广告已关").IsOn);
        SwitchOf(page, "广告已关").IsOn = true;
        Assert.True(qx.ad.IsEnableAd());
    }

    [Fact]
    public void The_banner_switches_show_hide_and_move_banner_one()
    {
        var config = SDKConfig.instance;
        var page = Show();
        // Each lookup uses the caption left by the step before: off becomes on, and the position
        // goes from bottom to top and back.
        SwitchOf(page, "横幅已关").IsOn = true;
        // The shown banners are kept as text, with a comma after each number.
        Assert.Equal("1,", config.sShowBanner);
        SwitchOf(page, "横幅在下").IsOn = true;
        Assert.True(config.bBannerLeftTop);
        SwitchOf(page, "横幅在上").IsOn = false;
        Assert.False(config.bBannerLeftTop);
        SwitchOf(page, "横幅已开").IsOn = false;
        Assert.Equal("", config.sShowBanner);
    }

    [Fact]
    public void Showing_the_page_again_rebuilds_it_with_the_current_banner_state_and_one_copy_of_its_tree()
    {
        var page = Show();
        Assert.False(SwitchOf(page, "横幅已关").IsOn);
        Hide();
        // Changed in the configuration while the page is hidden, so only a rebuild can show the
        // new state.
        SDKConfig.instance.sShowBanner = "1,";
        SDKConfig.instance.bBannerLeftTop = true;
        Show();
        _w.fw.Step();
        // The page object is the same as before, and ten children mean that its old rows did not
        // stay beside the new ones.
        Assert.Equal(10, page.Transform.ChildCount);
        Assert.True(SwitchOf(page, "横幅已开").IsOn);
        Assert.True(SwitchOf(page, "横幅在上").IsOn);
    }

    [Fact]
    public void Closing_and_reopening_the_panel_rebuilds_the_page_with_current_values()
    {
        var page = Show();
        _w.debug.onTogglePanel();
        _w.fw.Step();
        // Ads are turned off while the panel is closed, so the reopened page must read the value
        // again to show it.
        qx.ad.SetEnableAd(false);
        _w.Open();
        _w.fw.Step();
        Assert.True(page.SceneObject.ActiveInHierarchy);
        Assert.Equal(10, page.Transform.ChildCount);
        Assert.False(SwitchOf(page, "广告已关").IsOn);
    }

    [Fact]
    public void Flipping_a_readiness_switch_changes_only_its_caption()
    {
        var page = Show();
        // The starting caption depends on whether an ad is ready at this moment, so the lookup
        // asks first.
        var video = SwitchOf(page, qx.ad.IsVideoReady() ? "激励加载完成" : "激励加载中");
        var full = SwitchOf(page, qx.ad.IsFullscreenReady(false) ? "插屏加载完成" : "插屏加载中");
        // Opened after the page has been built and the switches found, so that only the two flips
        // and the frames after them are covered.
        using var lines = new LogLines();
        video.IsOn = !video.IsOn;
        full.IsOn = !full.IsOn;
        _w.fw.Step(3);
        Assert.Equal(video.IsOn ? "激励加载完成" : "激励加载中", video.SceneObject.GetComponentInChildren<Text>()!.Content);
        Assert.Equal(full.IsOn ? "插屏加载完成" : "插屏加载中", full.SceneObject.GetComponentInChildren<Text>()!.Content);
        Assert.Equal("", lines.Text);
    }

    [Fact]
    public void One_rewarded_ad_logs_its_success_line_and_one_interstitial_starts()
    {
        // Created before any press so that it can see the events of both ads.
        using var probe = new AdProbe();
        var page = Show();
        DebugPress.ButtonOf(page.Transform, "一次激励").OnClick.Invoke();
        // The reward comes some frames after the press. The interstitial is started only once the
        // success line is logged, so the two ads do not overlap.
        Assert.True(_w.fw.Host.StepUntil(() => _w.fw.Logged(LogLevel.Log, DebugPageInterface.sVideoSuccessLine), maxFrames: 600), "no reward");
        DebugPress.ButtonOf(page.Transform, "一次插屏").OnClick.Invoke();
        Assert.True(_w.fw.Host.StepUntil(() => probe.Names.Contains("AD_Fullscreen_Success"), maxFrames: 600), "no interstitial");
    }
}

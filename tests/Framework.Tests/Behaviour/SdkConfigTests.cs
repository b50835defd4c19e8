/*
 * Checks the settings singletons: defaults, run-time reset, the next-day latch and the JSON that
 * carries the ad keys. The settings are reached through static instances, so they are cleared both
 * before and after each test to keep changed values from leaking. Time-dependent tests put a
 * FixedClock into WallClock.Current, and Dispose restores the system clock. One test reads the
 * settings files in the repository itself, so it must run from somewhere below the solution
 * folder.
 */
using Engine;
using Framework.Tests.Support;
using Newtonsoft.Json.Linq;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class SdkConfigTests : IDisposable
{
    readonly FrameworkHost _fw = new();

    public SdkConfigTests()
    {
        SDKConfig.Clear();
        AdKeyConfig.Clear();
        ToponAdConfig.Clear();
        ByteConfig.Clear();
        WechatConfig.Clear();
    }

    public void Dispose()
    {
        WallClock.Current = SystemClock.Instance;
        SDKConfig.Clear();
        AdKeyConfig.Clear();
        ToponAdConfig.Clear();
        ByteConfig.Clear();
        WechatConfig.Clear();
        _fw.Dispose();
    }

    [Fact]
    public void Missing_settings_take_the_defaults()
    {
        var sdk = SDKConfig.instance;
        Assert.Equal("UI", sdk.sUIGroup);
        Assert.False(sdk.bNoShowSimulation);
        Assert.True(sdk.bIsFormatHugeGold);
        Assert.Equal(200, sdk.iDialogMaskOpacity);
        Assert.Equal(500, sdk.iGoldCount);
        Assert.Equal(300, sdk.iClickInterval);
        Assert.Equal(["debug_1", "debug_2", "debug_3", "debug_4", "debug_5", "debug_6", "debug_7"], sdk.list_debug_content);
        // The flag is nullable, so "not set" stays distinct from false.
        Assert.Null(sdk.bOrganicUser);
        Assert.True(ByteConfig.instance.bOpen);
        Assert.Equal(1691424000, ByteConfig.instance.iUpCode_Time_Open);
        Assert.Empty(ByteConfig.instance.list_share);
        Assert.True(WechatConfig.instance.bCustomAd);
        Assert.Equal("", WechatConfig.instance.RV_ID_other);
        Assert.Equal("", AdKeyConfig.instance.GA_SecretKey);
        Assert.Equal("", ToponAdConfig.instance.Topon_APPKEY);
    }

    [Fact]
    public void Init_clears_the_run_time_state_and_switches_the_dev_log()
    {
        // The manager must exist before Init, because Init passes bDevMode on to its bDevLog.
        _fw.Start();
        var sdk = SDKConfig.instance;
        sdk.bDevMode = true;
        sdk.bBannerLeftTop = true;
        sdk.sShowBanner = "1,";
        sdk.bOrganicUser = true;
        sdk.Init();
        Assert.True(qx.instance!.bDevLog);
        Assert.False(sdk.bBannerLeftTop);
        Assert.Equal("", sdk.sShowBanner);
        Assert.Null(sdk.bOrganicUser);
    }

    /// <summary>
    /// Offsets count from 1691424000, the default iUpCode_Time_Open. At 86399 seconds the day is
    /// one second short; at 86400 it is complete and the answer turns true.
    /// </summary>
    [Theory]
    [InlineData(86399, false)]
    [InlineData(86400, true)]
    public void IsNextDay_turns_after_a_whole_day_and_stays(int iSeconds, bool expected)
    {
        var clock = new FixedClock(DateTime.UnixEpoch.AddSeconds(1691424000 + iSeconds));
        WallClock.Current = clock;
        Assert.Equal(expected, ByteConfig.instance.IsNextDay());
        Assert.Equal(expected, WechatConfig.instance.IsNextDay());
        // Turning the clock back separates a latch from a plain comparison: an answer that was
        // true stays true, and one that was false is still false.
        clock.Now = DateTime.UnixEpoch.AddSeconds(1691424000);
        Assert.Equal(expected, ByteConfig.instance.IsNextDay());
        clock.Now = DateTime.UnixEpoch.AddSeconds(1691424000 + 86400);
        Assert.True(ByteConfig.instance.IsNextDay());
    }

    [Fact]
    public void The_latch_can_be_set()
    {
        // At the opening second the clock alone would give false, so true can only come from
        // SetNextDay.
        WallClock.Current = new FixedClock(DateTime.UnixEpoch.AddSeconds(1691424000));
        WechatConfig.instance.SetNextDay(true);
        Assert.True(WechatConfig.instance.IsNextDay());
    }

    /// <summary>
    /// The platform name is case-sensitive: "Topon" picks ToponAdConfig, while "topon" ends up with
    /// AdKeyConfig just as "Google" does.
    /// </summary>
    [Theory]
    [InlineData("Topon", typeof(ToponAdConfig))]
    [InlineData("topon", typeof(AdKeyConfig))]
    [InlineData("Google", typeof(AdKeyConfig))]
    public void The_ad_keys_go_out_as_one_object_of_text_fields_in_order(string sPlatform, Type expected)
    {
        var json = JObject.Parse(QXManager.AdKeyInfoJson(sPlatform));
        // GetFields also returns inherited public fields, so the filter keeps those the class
        // declares itself. The comparison is ordered, so the JSON must follow reflection order.
        var fields = expected.GetFields().Where(f => f.DeclaringType == expected).Select(f => f.Name);
        Assert.Equal(fields, json.Properties().Select(p => p.Name));
        Assert.All(json.Properties(), p => Assert.Equal(JTokenType.String, p.Value.Type));
    }

    [Theory]
    [InlineData("AdKeyConfig", typeof(AdKeyConfig))]
    [InlineData("ToponAdConfig", typeof(ToponAdConfig))]
    public void The_shipped_ad_key_settings_hold_no_keys(string sName, Type type)
    {
        string path = Path.Combine(RepoFolder(), "src", "Game", "content", "config", sName + ".json");
        var json = JObject.Parse(File.ReadAllText(path));
        // A field added to the class without a matching entry in the file, or the reverse, fails
        // here.
        Assert.Equal(type.GetFields().Where(f => f.DeclaringType == type).Select(f => f.Name), json.Properties().Select(p => p.Name));
        Assert.All(json.Properties(), p => Assert.Equal("", (string?)p.Value));
    }

    /// <summary>
    /// Climbs from the test output folder until a parent holds Qx.sln; passing the drive root
    /// leaves null, which becomes the exception.
    /// </summary>
    static string RepoFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Qx.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("Qx.sln");
    }

    sealed class FixedClock(DateTime now) : IClock
    {
        /// <summary>
        /// Mutable on purpose, so a test can move time while WallClock keeps the same clock object.
        /// </summary>
        public DateTime Now = now;
        public DateTime UtcNow => Now;
        public TimeZoneInfo LocalZone => TimeZoneInfo.Utc;
    }
}

/*
 * Checks how analytics events are named, filtered, counted and stored. An event gets the app
 * prefix unless it has it already, a once-only event is checked against a stored map of those
 * sent, and the event is then added to a map from id to label to count. Both maps are kept as JSON
 * text in the settings store, where the tests compare them with the maps in memory. Partner events
 * share the naming and the once-only map but stay out of the counts.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

/// <summary>Analytics without a host: ids prefixed with the app name and every event counted.</summary>
public sealed class MobClickCppTests : IDisposable
{
    readonly FrameworkHost _fw = new();

    public MobClickCppTests()
    {
        _fw.Start();
        // The lines that report posted events depend on this switch, so it is on for all tests but
        // the one that measures allocation, which turns it off.
        qx.instance!.bDevLog = true;
        // Empties the counts and the once-only map after startup, so the exact numbers below start
        // from zero.
        qx.mobClick.ResetSimulation();
    }

    public void Dispose() => _fw.Dispose();

    /// <summary>
    /// Gives 0 for an unknown id as well as for an unknown label, so a missing event fails as a
    /// wrong count and not as an exception.
    /// </summary>
    int Count(string sId, string sLabel) =>
        qx.mobClick.GetSimulationMap().TryGetValue(sId, out var labels) ? labels.GetValueOrDefault(sLabel) : 0;

    [Fact]
    public void Ids_get_the_app_name_and_events_are_counted_per_label()
    {
        qx.mobClick.Event("level_start", "3");
        qx.mobClick.Event("level_start", "3");
        qx.mobClick.Event("level_start", 4);
        qx.mobClick.Event("level_start");
        Assert.Equal(2, Count("Qx_level_start", "3"));
        Assert.Equal(1, Count("Qx_level_start", "4"));
        // Without a label the event is counted under "-". The number 4 above is counted under its
        // text "4".
        Assert.Equal(1, Count("Qx_level_start", "-"));
        Assert.True(_fw.Logged(LogLevel.Log, "统计事件 > sEventID:Qx_level_start value:3"));
        Assert.Contains("\"Qx_level_start\":{\"3\":2", SettingsStore.Current.GetString("Qx_simulationMap"));
    }

    [Fact]
    public void An_id_that_already_carries_the_app_name_warns_and_goes_out_unchanged()
    {
        qx.mobClick.Event("Qx_level_start");
        Assert.True(_fw.Logged(LogLevel.Warning, "qx.mobClick.Event 已经自动加插件前缀，事件id[Qx_level_start]请去掉插件"));
        // The prefix is not added a second time, so the count is under the id as passed.
        Assert.Equal(1, Count("Qx_level_start", "-"));
    }

    /// <summary>
    /// The last label mixes quotes, a backslash, control characters, line separators and half a
    /// surrogate pair, so the stored text must escape them exactly as the serializer does.
    /// </summary>
    [Theory]
    [InlineData("3")]
    [InlineData("关卡_5-10")]
    [InlineData("quote\" back\\ tab\t nl\n bell\u0007 sep\u2028 nel\u0085 lone\ud800")]
    public void The_stored_counts_are_the_text_the_serializer_writes_for_them(string sLabel)
    {
        qx.mobClick.Event("level_start", sLabel);
        qx.mobClick.Event("level_start", sLabel);
        qx.mobClick.Event("first", sLabel, true);
        Assert.Equal(TString.ToJson(qx.mobClick.GetSimulationMap()), SettingsStore.Current.GetString("Qx_simulationMap"));
        // The once-only map has the label inside its keys, so the same characters are checked
        // there as well.
        var debug = qx.localStorage.GetObject<Dictionary<string, bool>>("debugMap", "{}", false);
        Assert.Equal(TString.ToJson(debug), SettingsStore.Current.GetString("Qx_debugMap"));
        Assert.Equal(2, Count("Qx_level_start", sLabel));
    }

    [Fact]
    public void Writing_the_stored_counts_again_allocates_nothing()
    {
        var map = new Dictionary<string, Dictionary<string, int>> { ["GameTime"] = new() { ["0-5"] = 1, ["5-10"] = 12, ["10-15"] = 345 } };
        var sb = new System.Text.StringBuilder(256);
        // A first write takes any one-time allocations out of the measurement. Clear keeps the
        // builder's capacity, so the second write has room already.
        CountMapJson.Write(sb, map);
        sb.Clear();

        long before = GC.GetAllocatedBytesForCurrentThread();
        CountMapJson.Write(sb, map);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Compared after the measurement, because ToJson allocates itself.
        Assert.Equal(TString.ToJson(map), sb.ToString());
    }

    [Fact]
    public void Counts_made_before_the_module_shuts_down_are_in_a_later_save()
    {
        qx.mobClick.Event("level_start", "7");
        ModuleEntry.GetModuleInternal<MobClickCpp>().Shutdown();
        SettingsStore.Current.Save();
        // A new store on the same path reads the file, which proves that the counts were in the
        // settings by the time the module had shut down.
        var reread = new SettingsStore(SettingsStore.Current.FilePath);
        Assert.Contains("\"Qx_level_start\":{\"7\":1}", reread.GetString("Qx_simulationMap"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Counting_an_event_seen_before_allocates_nothing_without_a_host_or_dev_log(bool bOnceOnly)
    {
        qx.instance!.bDevLog = false;
        // The first calls may allocate, since they create the map entries; only the hundred
        // repeats below must not.
        for (int i = 0; i < 3; i++) qx.mobClick.Event("window_show", "LayerShop", bOnceOnly, false);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) qx.mobClick.Event("window_show", "LayerShop", bOnceOnly, false);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Three calls before the measurement and 100 within it give 103; a once-only event stays
        // at 1. The stored text must show the same number, so skipping the write would not pass.
        Assert.Equal(bOnceOnly ? 1 : 103, Count("Qx_window_show", "LayerShop"));
        Assert.Contains("\"LayerShop\":" + (bOnceOnly ? 1 : 103), SettingsStore.Current.GetString("Qx_simulationMap"));
    }

    [Fact]
    public void A_prefixed_call_keeps_the_id()
    {
        // The last argument says that the id is complete, so no prefix is added and no warning is
        // needed. The null label counts as "-".
        qx.mobClick.Event("raw", null, false, true);
        Assert.True(_fw.Logged(LogLevel.Log, "统计事件 > sEventID:raw value:-"));
        Assert.Equal(1, Count("raw", "-"));
    }

    [Fact]
    public void A_once_only_event_goes_out_once_until_the_simulation_is_reset()
    {
        qx.mobClick.Event("first", "x", true);
        qx.mobClick.Event("first", "x", true);
        // Once-only applies to id and label together: "first" with "y" has its own entry,
        // "Qx_first_y", and still goes out.
        qx.mobClick.Event("first", "y", true);
        Assert.Equal(1, Count("Qx_first", "x"));
        Assert.Equal(1, Count("Qx_first", "y"));
        Assert.Contains("\"Qx_first_x\":true", SettingsStore.Current.GetString("Qx_debugMap"));

        qx.mobClick.ResetSimulation();
        Assert.Empty(qx.mobClick.GetSimulationMap());
        Assert.Equal("{}", SettingsStore.Current.GetString("Qx_debugMap"));
        // The reset also forgets what was sent, so the event counts again.
        qx.mobClick.Event("first", "x", true);
        Assert.Equal(1, Count("Qx_first", "x"));
    }

    [Fact]
    public void Once_only_events_are_remembered_across_runs()
    {
        qx.mobClick.Event("first", "x", true);
        ModuleEntry.GetModuleInternal<MobClickCpp>().Shutdown();
        // Built directly in place of a second run. It reads the stored maps, so the repeated event
        // is dropped and the count stays 1 instead of becoming 2.
        var fresh = new MobClickCpp();
        fresh.Event("first", "x", true);
        Assert.Equal(1, fresh.GetSimulationMap()["Qx_first"]["x"]);
    }

    /// <summary>
    /// 37 in steps of 10 rounds down to 30 and is capped to 25, while 23 gives 20. A step of 0
    /// gives 0 instead of a division error, and -15 gives 0 too. A null or empty prefix leaves out
    /// the underscore.
    /// </summary>
    [Theory]
    [InlineData(37, 10, 25, "lv", "lv_25")]
    [InlineData(7, 10, 25, null, "0")]
    [InlineData(23, 10, 100, "", "20")]
    [InlineData(5, 0, 10, "p", "p_0")]
    [InlineData(-15, 10, 100, null, "0")]
    public void EventGroup_rounds_down_to_the_step_and_caps(int iValue, int iStep, int iMax, string? sPrefix, string sLabel)
    {
        qx.mobClick.EventGroup("group", iValue, iStep, iMax, sPrefix);
        Assert.Equal(1, Count("Qx_group", sLabel));
    }

    [Fact]
    public void The_partner_events_are_posted_but_not_counted()
    {
        qx.mobClick.TenjinEvent("buy", 3, true);
        qx.mobClick.TenjinEvent("buy", 3, true);
        qx.mobClick.FirebaseEvent("buy", "gold", true);
        // The third argument makes the event once-only, so two calls leave one line. Its key also
        // carries the value and the partner's name.
        Assert.Single(_fw.Logs.Of(LogLevel.Log), l => l.Contains("tenjin打点 > sEventID:Qx_buy value:3"));
        Assert.True(_fw.Logged(LogLevel.Log, "Firebase打点 > sEventID:Qx_buy value:gold"));
        Assert.Contains("\"Qx_buy_3_tenjin\":true", SettingsStore.Current.GetString("Qx_debugMap"));
        Assert.False(qx.mobClick.GetSimulationMap().ContainsKey("Qx_buy"));
    }

    [Fact]
    public void Video_ad_events_use_their_id()
    {
        // The argument becomes the label; the id is fixed.
        qx.mobClick.OnVideoAD("shop");
        Assert.Equal(1, Count("Qx_VideoAD", "shop"));
    }

    [Fact]
    public void A_window_opened_twice_reports_the_open_twice_and_the_first_open_once()
    {
        qx.message.EventNow("C_Window_Open", "shop");
        qx.message.EventNow("C_Window_Open", "shop");
        qx.message.EventNow("C_Window_Close", "shop", true);
        // Window messages reach the counts through the message module, and their ids get no app
        // prefix. The first open also counts under a separate id, which the second leaves at 1.
        Assert.Equal(2, Count("C_Window_Open", "shop"));
        Assert.Equal(1, Count("C_Window_DedupOpen", "shop"));
        Assert.Equal(1, Count("C_Window_Close", "shop"));
        Assert.Equal(1, Count("C_Window_DedupClose", "shop"));
    }

    [Fact]
    public void A_broken_stored_map_is_reported_and_started_afresh()
    {
        // The running module is shut down before the broken text goes in, so that its own counts
        // do not replace it.
        ModuleEntry.GetModuleInternal<MobClickCpp>().Shutdown();
        SettingsStore.Current.SetString("Qx_simulationMap", "{broken");
        var fresh = new MobClickCpp();
        fresh.Event("e", "1");
        Assert.True(_fw.Logged(LogLevel.Warning, "LocalStorage:GetObject:key:Qx_simulationMap"));
        // The unreadable text is given up with a warning and counting starts from an empty map, so
        // the event is at 1 and nothing is raised.
        Assert.Equal(1, fresh.GetSimulationMap()["Qx_e"]["1"]);
    }
}

/*
 * Checks the debug page that shows simulated event counts, with event ids in the left column and
 * the labels of the selected id in the right. Tests record events through qx.mobClick, open the
 * page, and compare what Lines reads from the two containers. The left column is a snapshot,
 * filled on opening, on a change of view and by RefreshLeftNodes. The constructor clears the
 * counts first, so that the expected lists hold just the events a test sends.
 */
using Engine;
using Engine.UI;
using QX;

namespace Framework.Tests.Debug;

public sealed class DebugMobClickTests : IDisposable
{
    readonly DebugPanelWorld _w = new();

    // The framework counts its own loading events at start.
    public DebugMobClickTests() => qx.mobClick.ResetSimulation();

    public void Dispose()
    {
        // The tag word is static and would otherwise carry over into later tests, changing the
        // titles they see.
        DebugPageMobClick.sPlatformTagWord = "";
        _w.Dispose();
    }

    static string App => qx.package.GetCurrentName();

    DebugPageMobClick Open()
    {
        var page = DebugComp_Base.Init<DebugPageMobClick>(_w.debug.mainCanGo!.Transform);
        _w.fw.Step(2);
        return page;
    }

    /// <summary>
    /// Takes the first text of a row as its title and the last as its number, counting inactive
    /// texts too, so rows need those two at the ends of their hierarchy order.
    /// </summary>
    static List<(string, string)> Lines(Transform container) => Enumerable.Range(0, container.ChildCount)
        .Select(i => container.GetChild(i).SceneObject.GetComponentsInChildren<Text>(true))
        .Select(t => (t[0].Content, t[^1].Content)).ToList();

    static Toggle Row(DebugPageMobClick page, int i) => page.LeftContainer!.GetChild(i).Find("ToggleLayout")!.SceneObject.GetComponent<Toggle>()!;

    Toggle View(DebugPageMobClick page, string sToggle) => page.Transform.GetChild(1).Find("Content/" + sToggle)!.SceneObject.GetComponent<Toggle>()!;

    [Fact]
    public void An_id_shows_its_number_of_labels_and_selecting_it_shows_each_label_with_its_count()
    {
        // Three events with two different labels: the left column counts labels and shows 2, while
        // the right column shows 2 for "a" and 1 for "b".
        foreach (string sLabel in (string[])["a", "a", "b"]) qx.mobClick.Event("open", sLabel, false, true);
        var page = Open();
        Assert.Equal([("open", "2")], Lines(page.LeftContainer!));
        Assert.Empty(Lines(page.RightContainer!));
        Row(page, 0).IsOn = true;
        _w.fw.Step();
        Assert.Equal([("a", "2"), ("b", "1")], Lines(page.RightContainer!));
    }

    [Fact]
    public void Ids_that_start_with_the_app_name_show_only_in_the_plug_in_view()
    {
        qx.mobClick.Event("main_evt", "x", false, true);
        // This shorter call records the id with the app name and an underscore in front, whereas
        // the four-argument call above leaves "main_evt" bare. That prefix decides which view
        // lists the id.
        qx.mobClick.Event("plugin_evt", "y");
        var page = Open();
        Assert.Equal([("main_evt", "1")], Lines(page.LeftContainer!));
        View(page, "ToggleLayoutPlugin").IsOn = true;
        Assert.True(page.bPluginMobClick);
        Assert.Equal([(App + "_plugin_evt", "1")], Lines(page.LeftContainer!));
        View(page, "ToggleLayoutMain").IsOn = true;
        Assert.False(page.bPluginMobClick);
        Assert.Equal([("main_evt", "1")], Lines(page.LeftContainer!));
    }

    [Fact]
    public void Counts_recorded_while_open_appear_after_a_refresh()
    {
        var page = Open();
        qx.mobClick.Event("late", "x", false, true);
        // The column must still be empty here, which shows that recording an event does not redraw
        // an open page.
        Assert.Empty(Lines(page.LeftContainer!));
        page.RefreshLeftNodes();
        Assert.Equal([("late", "1")], Lines(page.LeftContainer!));
    }

    [Fact]
    public void Clearing_empties_both_columns_and_the_stored_counts_and_a_refresh_then_shows_nothing()
    {
        qx.mobClick.Event("open", "a", false, true);
        var page = Open();
        Row(page, 0).IsOn = true;
        _w.fw.Step();
        page.OnClearEvents();
        Assert.Empty(Lines(page.LeftContainer!));
        Assert.Empty(Lines(page.RightContainer!));
        Assert.Null(page.m_dCurEventInfo);
        Assert.Empty(qx.mobClick.GetSimulationMap());
        // The saved copy is checked as well as the map in memory, since old counts left in storage
        // could come back on a later load.
        Assert.Equal("{}", qx.localStorage.GetObject<string>("simulationMap", null, false));
        page.RefreshLeftNodes();
        Assert.Empty(Lines(page.LeftContainer!));
    }

    [Fact]
    public void A_platform_tag_is_left_out_of_the_shown_titles_while_the_counts_keep_the_full_id()
    {
        DebugPageMobClick.sPlatformTagWord = "_on";
        qx.mobClick.Event("level_onandroid", "win_onios", false, true);
        var page = Open();
        Assert.Equal([("level", "1")], Lines(page.LeftContainer!));
        Row(page, 0).IsOn = true;
        _w.fw.Step();
        Assert.Equal([("win", "1")], Lines(page.RightContainer!));
        // Only the title is shortened; the lookup still needs the complete label, tag included.
        Assert.Equal(1, page.m_dCurEventInfo!["win_onios"]);
    }

    /// <summary>
    /// A tag is the word followed by a platform name in lower case. With "#", the title
    /// "x#pcy#ios#android" loses "#pc", "#ios" and "#android" and leaves "xy", even though a "y"
    /// follows the first tag directly. "#PC" stays because case matters, and an empty word strips
    /// nothing, so "a_pc" is kept whole.
    /// </summary>
    [Theory]
    [InlineData("", "a_pc", "a_pc")]
    [InlineData("#", "x#pcy#ios#android", "xy")]
    [InlineData("#", "x#PC", "x#PC")]
    public void Shown_titles_drop_each_lower_case_platform_tag(string sWord, string sTitle, string sShown)
    {
        DebugPageMobClick.sPlatformTagWord = sWord;
        Assert.Equal(sShown, DebugPageMobClick.ShownTitle(sTitle));
    }
}

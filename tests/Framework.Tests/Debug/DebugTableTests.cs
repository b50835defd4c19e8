/*
 * Checks the page that browses configuration tables: the table names, the ids of the chosen table
 * and the selected row as JSON. Tests build the page directly under the canvas, choose a table
 * through its toggle, then set an id index and ask for the row text. The page reads the
 * configuration module's own table dictionary, so a test can add a probe table there before
 * opening. Escape decoding and the empty cases are tested through static methods.
 */
using cfg;
using Engine;
using Engine.UI;
using Newtonsoft.Json.Linq;
using QX;

namespace Framework.Tests.Debug;

public sealed class DebugTableTests : IDisposable
{
    readonly DebugPanelWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The live dictionary, so an entry written here is seen by the next page opened. Its data must
    /// already be loaded.
    /// </summary>
    static Dictionary<string, object> Tables => ModuleEntry.GetModuleInternal<ConfigCommon>().dData!.dTables;

    DebugPageTable Open()
    {
        var page = DebugComp_Base.Init<DebugPageTable>(_w.debug.mainCanGo!.Transform);
        // The name list is filled some frames after the page is built. The wait ends after ten
        // frames even if the list is still empty, and the caller's checks then fail.
        for (int i = 0; i < 10 && page.toggleGroup_tableName!.Transform.ChildCount == 0; i++) _w.fw.Step();
        return page;
    }

    static List<string> Names(DebugPageTable page)
    {
        var t = page.toggleGroup_tableName!.Transform;
        return Enumerable.Range(0, t.ChildCount).Select(i => t.GetChild(i).Find("text_title")!.SceneObject.GetComponent<Text>()!.Content).ToList();
    }

    void SelectTable(DebugPageTable page, string sName)
    {
        int i = Names(page).IndexOf(sName);
        // Switching the toggle on raises its change event, as a tap would. The name must be in the
        // list, since a missing one gives index -1.
        page.toggleGroup_tableName!.Transform.GetChild(i).SceneObject.GetComponent<Toggle>()!.IsOn = true;
        _w.fw.Step();
    }

    static List<string> Ids(DebugPageTable page) => page.scrollDataHandle!.lCurUsingData.Cast<TableScrollItemData>().Select(d => d.sTableId).ToList();

    [Fact]
    public void Opening_twice_lists_every_table_and_one_LoadConfig_last_holding_the_configuration_objects()
    {
        var first = Open();
        // The first opening has already put LoadConfig among the tables; the second must not list
        // it again.
        first.OnBtnClose();
        _w.fw.Step();
        var page = Open();
        var names = Names(page);
        Assert.Equal(Tables.Keys, names);
        Assert.Equal("LoadConfig", names[^1]);
        Assert.Single(names, n => n == "LoadConfig");
        var configs = Assert.IsType<JObject>(Tables["LoadConfig"]);
        Assert.Contains("SDKConfig", configs.Properties().Select(p => p.Name));
    }

    public sealed class ProbeRow
    {
        public int id;
        public string name = "";
        public string note = "";
    }

    /// <summary>A generated table's shape: rows by number under "DataMap".</summary>
    public sealed class ProbeTable
    {
        /// <summary>
        /// The larger key is entered first, so the expected order 30, 4 tells the table's own order
        /// from a sorted one.
        /// </summary>
        public Dictionary<int, ProbeRow> DataMap { get; } = new()
        {
            [30] = new ProbeRow { id = 30, name = "中文", note = "a\nb" },
            [4] = new ProbeRow { id = 4, name = "four" },
        };
    }

    DebugPageTable OpenWithProbe()
    {
        // Must happen before the page opens, because the names are listed at opening.
        Tables["TbProbe"] = new ProbeTable();
        return Open();
    }

    void SelectId(DebugPageTable page, int i)
    {
        // The index has to be set first, as ShowTableIdData shows the row it points to.
        page.curSelectedTableIdIndex = i;
        page.ShowTableIdData();
    }

    [Fact]
    public void A_table_keyed_by_numbers_lists_its_ids_as_decimal_text_in_its_order_and_shows_the_selected_row_indented()
    {
        var page = OpenWithProbe();
        SelectTable(page, "TbProbe");
        Assert.Equal(["30", "4"], Ids(page));
        SelectId(page, 0);
        // Indented JSON uses the platform's line ending, so it is unified before the comparison.
        // The line break inside the note value stays escaped and is not touched.
        string sText = page.text_valueData!.Content.Replace("\r\n", "\n");
        Assert.StartsWith("{\n  \"id\": 30,", sText);
        Assert.Contains("\"name\": \"中文\"", sText);
        Assert.Contains("\"note\": \"a\\nb\"", sText);
    }

    [Fact]
    public void Selecting_a_new_table_clears_the_selection_and_the_row_text()
    {
        var page = OpenWithProbe();
        SelectTable(page, "TbProbe");
        SelectId(page, 1);
        Assert.NotEqual("", page.text_valueData!.Content);
        SelectTable(page, "LoadConfig");
        Assert.Equal(-1, page.curSelectedTableIdIndex);
        Assert.Equal("", page.text_valueData.Content);
        Assert.Equal(((JObject)Tables["LoadConfig"]).Properties().Select(p => p.Name), Ids(page));
    }

    [Fact]
    public void A_configuration_object_shows_as_its_JSON()
    {
        var page = Open();
        SelectTable(page, "LoadConfig");
        SelectId(page, Ids(page).IndexOf("SDKConfig"));
        // Both sides are parsed and printed again, so differences in spacing do not count.
        Assert.Equal(JToken.Parse(TString._toJson(SDKConfig.instance)).ToString(), JToken.Parse(page.text_valueData!.Content).ToString());
    }

    [Theory]
    [InlineData(@"\u4e2d\u6587", "中文")]
    [InlineData(@"\U4E2D and \uAbCd", "中 and \uABCD")]
    [InlineData(@"line\nbreak", @"line\nbreak")]
    [InlineData(@"\u12", @"\u12")]
    [InlineData(@"\\", @"\\")]
    public void Unicode_escapes_are_decoded_and_every_other_escape_stays(string sText, string sShown) =>
        Assert.Equal(sShown, DebugJson.DecodeUnicodeEscapes(sText));

    [Fact]
    public void An_unknown_id_or_table_shows_empty_text()
    {
        Assert.Equal("", DebugPageTable.RowText(new JObject(), "x"));
        Assert.Equal("", DebugPageTable.RowText(null, "x"));
        Assert.Empty(DebugPageTable.TableIds(null));
    }
}

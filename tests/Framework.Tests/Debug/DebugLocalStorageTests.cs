/*
 * Exercises the debug page that lists, shows, edits and removes local storage records. A test
 * usually seeds records through qx.localStorage, opens the page, selects a row or commits text,
 * calls a button handler and then compares the list, the fields and the stored value. Records are
 * seeded before Open because the page builds its list from what is stored by then. Select works
 * through the row's toggle, while Commit calls the handlers for the end of an edit, which is what
 * sets the key and value to store.
 */
using Engine;
using Engine.UI;
using QX;

namespace Framework.Tests.Debug;

public sealed class DebugLocalStorageTests : IDisposable
{
    readonly DebugPanelWorld _w = new();

    public void Dispose()
    {
        // The clipboard is static state that outlives the test instance, so it is reset here to
        // keep one test's text out of the next.
        Clipboard.Current = null!;
        _w.Dispose();
    }

    static LocalStorageCommon Storage => ModuleEntry.GetModuleInternal<LocalStorageCommon>();
    /// <summary>
    /// The index is itself a record, kept under this full key. It is looked up on each use because
    /// the storage module belongs to the framework the current test started.
    /// </summary>
    static string IndexKey => Storage.FullKey("QX.LocalStorageCommonData");

    DebugPageLocalStorage Open()
    {
        var page = DebugComp_Base.Init<DebugPageLocalStorage>(_w.debug.mainCanGo!.Transform);
        _w.fw.Step(2);
        return page;
    }

    /// <summary>
    /// Reads the titles from the row objects in child order, so the result is what the page
    /// displays, in display order, and not the storage module's own key list.
    /// </summary>
    static List<string> Rows(DebugPageLocalStorage page)
    {
        var t = page.toggleGroup!.Transform;
        return Enumerable.Range(0, t.ChildCount).Select(i => t.GetChild(i).Find("text_title")!.SceneObject.GetComponent<Text>()!.Content).ToList();
    }

    void Select(DebugPageLocalStorage page, string sFullKey)
    {
        var t = page.toggleGroup!.Transform;
        int i = Rows(page).IndexOf(sFullKey);
        // IndexOf gives -1 for a key with no row; failing here names the key instead of letting
        // GetChild fail on a bad index.
        Assert.True(i >= 0, sFullKey + " is not listed");
        t.GetChild(i).SceneObject.GetComponent<Toggle>()!.IsOn = true;
        _w.fw.Step();
    }

    static void Commit(DebugPageLocalStorage page, string sKey, string sValue)
    {
        page.OnKeyEditEnd(sKey);
        page.OnValueEditEnd(sValue);
    }

    /// <summary>
    /// Passes the same false flag as the SetObject calls in these tests, so that reads and writes
    /// meet at the same record.
    /// </summary>
    static string Raw(string sKey) => qx.localStorage.GetObject<string>(sKey, null, false);

    [Fact]
    public void A_fresh_install_lists_the_key_index_first_and_shows_it_as_an_indented_array()
    {
        var page = Open();
        var rows = Rows(page);
        // The list must match the index in content and order, and the index's first entry is its
        // own key.
        Assert.Equal(Storage.lLocalStorageKeys, rows);
        Assert.Equal(IndexKey, rows[0]);
        Select(page, IndexKey);
        // Line ends are normalised because the pretty printer's newline may depend on the
        // platform.
        Assert.StartsWith("[\n  \"" + IndexKey + "\"", page.text_valueData!.Content.Replace("\r\n", "\n"));
    }

    [Fact]
    public void Selecting_a_key_fills_the_key_field_with_the_short_key_and_both_value_views_with_the_pretty_value()
    {
        qx.localStorage.SetObject("record", "{\"a\":1,\"b\":[true,\"x\"]}", false);
        var page = Open();
        Select(page, Storage.FullKey("record"));
        string sPretty = "{\n  \"a\": 1,\n  \"b\": [\n    true,\n    \"x\"\n  ]\n}";
        Assert.Equal("record", page.text_key!.Text);
        Assert.Equal(sPretty, page.text_Value!.Text.Replace("\r\n", "\n"));
        Assert.Equal(page.text_Value.Text, page.text_valueData!.Content);
        // Selecting fills the key field without committing a key, so nothing is yet marked for
        // storing.
        Assert.Null(page.sKeyToStore);
    }

    /// <summary>
    /// The refusal depends on what is already stored. Over {"a":1} or [1,2], the typed text must be
    /// JSON, so "not json" and an empty text are turned down. Over plain "hello", or where no
    /// record exists, whatever these cases type is accepted.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":1}", "{\"a\":2}", true)]
    [InlineData("{\"a\":1}", "not json", false)]
    [InlineData("[1,2]", "", false)]
    [InlineData("hello", "world", true)]
    [InlineData("hello", "{\"now\":\"json\"}", true)]
    [InlineData(null, "plain", true)]
    public void Confirming_stores_the_typed_text_unless_it_would_overwrite_a_record_with_text_that_is_no_json(string? sStored, string sTyped, bool bStored)
    {
        if (sStored != null) qx.localStorage.SetObject("k", sStored, false);
        var page = Open();
        Commit(page, "k", sTyped);
        Assert.Equal(bStored, page.OnBtnStore());
        // A refused store must leave the old value untouched, so the expected text falls back to
        // sStored.
        Assert.Equal(bStored ? sTyped : sStored, Raw("k"));
        Assert.Equal(bStored || sStored != null, Rows(page).Contains(Storage.FullKey("k")));
        if (!bStored) Assert.Equal(DebugPageLocalStorage.sNotJsonTip, page.text_valueData!.Content);
    }

    /// <summary>
    /// The key "typed" is committed first, and selecting "shown" afterwards changes the field but
    /// not the key to store. The value "b" therefore lands under "typed", and "shown" keeps "a".
    /// </summary>
    [Fact]
    public void Confirming_after_a_selection_stores_under_the_key_last_committed_not_the_selected_one()
    {
        qx.localStorage.SetObject("shown", "a", false);
        var page = Open();
        page.OnKeyEditEnd("typed");
        Select(page, Storage.FullKey("shown"));
        page.OnValueEditEnd("b");
        page.OnBtnStore();
        Assert.Equal("a", Raw("shown"));
        Assert.Equal("b", Raw("typed"));
    }

    [Fact]
    public void Removing_the_selected_key_deletes_its_value_and_row_and_clears_the_selection()
    {
        qx.localStorage.SetObject("gone", "x", false);
        var page = Open();
        Select(page, Storage.FullKey("gone"));
        page.OnBtnRemoveSelected();
        Assert.DoesNotContain(Storage.FullKey("gone"), Rows(page));
        // A removed record reads back as an empty string, although Raw passes null as the default.
        Assert.Equal("", Raw("gone"));
        Assert.Equal("", page.sSelectedKey);
        Assert.Equal("", page.text_valueData!.Content);
    }

    [Fact]
    public void Removing_with_no_selection_only_rebuilds_the_list()
    {
        qx.localStorage.SetObject("kept", "x", false);
        var page = Open();
        int iRows = Rows(page).Count;
        page.OnBtnRemoveSelected();
        Assert.Equal(iRows, Rows(page).Count);
        Assert.Equal("x", Raw("kept"));
    }

    /// <summary>
    /// Removing all also covers the index's list of keys but not the index record, so a single row
    /// remains.
    /// </summary>
    [Fact]
    public void Removing_all_leaves_only_the_index_key()
    {
        qx.localStorage.SetObject("one", "1", false);
        qx.localStorage.SetObject("two", "{}", false);
        var page = Open();
        page.OnBtnRemoveAll();
        Assert.Equal([IndexKey], Rows(page));
        Assert.Equal("", Raw("one"));
    }

    [Fact]
    public void Copy_puts_the_value_field_on_the_clipboard()
    {
        qx.localStorage.SetObject("c", "copied", false);
        var page = Open();
        Select(page, Storage.FullKey("c"));
        page.OnBtnCopy();
        Assert.Equal("copied", Clipboard.Text);
    }

    /// <summary>
    /// The verbatim strings hold a real backslash followed by a letter, which the page turns into
    /// the character it stands for. One unknown escape, such as \q, or a lone backslash at the end
    /// leaves the whole text as it was. In the JSON case 1.10 must keep its final zero and the date
    /// must stay text, so neither may pass through a number or date conversion that rewrites it.
    /// </summary>
    [Theory]
    [InlineData(@"line\nbreak", "line\nbreak")]
    [InlineData(@"say \""hi\""", "say \"hi\"")]
    [InlineData(@"tab\there", "tab\there")]
    [InlineData(@"\u4e2d", "中")]
    [InlineData(@"unknown \q escape", @"unknown \q escape")]
    [InlineData(@"trailing \", @"trailing \")]
    [InlineData("{\"n\":1.10,\"d\":\"2026-01-02T03:04:05\"}", "{\n  \"n\": 1.10,\n  \"d\": \"2026-01-02T03:04:05\"\n}")]
    public void The_shown_value_is_pretty_and_unescaped_and_an_unknown_escape_shows_the_raw_text(string sRaw, string sShown) =>
        Assert.Equal(sShown, DebugPageLocalStorage.PrettyValue(sRaw).Replace("\r\n", "\n"));

    [Fact]
    public void Close_destroys_the_page()
    {
        var page = Open();
        page.OnBtnClose();
        _w.fw.Step();
        Assert.False(EngineObject.IsAlive(page.SceneObject));
    }

    [Fact]
    public void Regression_key_rows_fields_and_the_value_text_take_the_width_of_their_views()
    {
        qx.localStorage.SetObject("record", "{\"a\":1}", false);
        var page = Open();
        Select(page, Storage.FullKey("record"));
        // One more step after the selection lets the layout settle on the new text before widths
        // are measured.
        _w.fw.Step();
        var keys = (RectTransform)page.toggleGroup!.Transform;
        for (int i = 0; i < keys.ChildCount; i++) Assert.Equal(keys.Rect.Width, ((RectTransform)keys.GetChild(i)).Rect.Width, 0.5);
        var content = (RectTransform)page.text_valueData!.Transform.Parent!;
        // The value text is 16 narrower than its content area, with half a unit allowed for
        // rounding.
        Assert.Equal(content.Rect.Width - 16, ((RectTransform)page.text_valueData.Transform).Rect.Width, 0.5);
        foreach (var field in new[] { page.text_key!, page.text_Value! })
        {
            var rect = ((RectTransform)field.Transform).Rect;
            // The size is put in the message because a bare false would not tell which field
            // collapsed or how far.
            Assert.True(rect.Width > 100 && rect.Height >= 28, field.SceneObject.Name + " is " + rect.Width + "x" + rect.Height);
        }
    }
}

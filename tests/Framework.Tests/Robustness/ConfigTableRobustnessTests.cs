/*
 * Feeds damaged JSON to configuration tables and checks which rows survive and which errors are
 * logged. The first class builds tables straight from strings, covering bad text, bad rows,
 * duplicate ids and random input. The second writes broken files and runs a whole start-up over
 * them. In both, a fault costs at most the rows it touches or the rest of that table, and is
 * reported by table name and, where one applies, a row index counted from zero.
 */
using cfg;
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Robustness;

public sealed class ConfigTableRobustnessTests : FrameworkTest
{
    /// <summary>
    /// Blank text counts as empty; valid JSON that is not an array gets a different message from
    /// text that does not parse.
    /// </summary>
    [Theory]
    [InlineData("", "Config table TbLevel is empty")]
    [InlineData("   \n", "Config table TbLevel is empty")]
    [InlineData("{\"id\":1}", "Config table TbLevel is not a JSON array")]
    [InlineData("\"rows\"", "Config table TbLevel is not a JSON array")]
    [InlineData("not json", "Config table TbLevel is not valid JSON at row 0")]
    public void A_table_text_that_holds_no_rows_leaves_the_table_empty(string json, string sError)
    {
        var table = new TbLevel(json);
        Assert.Empty(table.DataList);
        Assert.Empty(table.DataMap);
        Assert.True(log.Errored(sError));
    }

    [Fact]
    public void A_bad_row_is_left_out_and_named_and_the_rest_reads()
    {
        // Row 1 is a bare number, row 2 has a text id, and row 3 has two wrong fields, of which
        // the expected message names 'hard'. Rows 0 and 4 omit 'hard' and still read, so a missing
        // field is allowed.
        var table = new TbLevel("[{\"id\":1,\"reward\":5}, 7, {\"id\":\"two\",\"reward\":6}, {\"id\":3,\"hard\":\"yes\",\"reward\":[1]}, {\"id\":4,\"reward\":8}]");
        Assert.Equal([1, 4], table.DataList.Select(r => r.id));
        Assert.True(log.Errored("Config table TbLevel row 1 is not an object"));
        Assert.True(log.Errored("Config table TbLevel row 2 does not read: 'id' is String, not 32-bit integer"));
        Assert.True(log.Errored("Config table TbLevel row 3 does not read: 'hard' is String, not true or false"));
    }

    [Fact]
    public void A_duplicate_id_keeps_the_first_row()
    {
        // The second row repeats id 1 with cost 20, so a last-wins table would return 20 instead
        // of 10.
        var table = new TbShop("[{\"id\":1,\"cost\":10},{\"id\":1,\"cost\":20},{\"id\":2}]");
        Assert.Equal(10, table[1].cost);
        Assert.Equal([1, 2], table.DataList.Select(r => r.id));
        Assert.True(log.Errored("Config table TbShop row 1 repeats the id 1; the first row is kept"));
    }

    [Fact]
    public void A_text_row_without_id_is_left_out()
    {
        // A missing id and a null id are both refused; only "b" remains.
        var table = new TbImg("[{\"path\":\"a\"},{\"id\":null},{\"id\":\"b\"}]");
        Assert.Equal(["b"], table.DataList.Select(r => r.id));
        Assert.True(log.Errored("Config table TbImg row 0 has no id"));
    }

    [Fact]
    public void A_text_cut_short_keeps_the_rows_before()
    {
        // The text ends inside the third row, index 2, after two complete rows have been read.
        var table = new TbShop("[{\"id\":1},{\"id\":2},{\"id\":");
        Assert.Equal([1, 2], table.DataList.Select(r => r.id));
        Assert.True(log.Errored("Config table TbShop is not valid JSON at row 2"));
    }

    [Fact]
    public void A_list_with_a_wrong_element_refuses_the_row_but_not_the_next()
    {
        // One wrong element refuses the whole row rather than shortening its list. Row 1 has no
        // rate and still reads.
        var table = new TbMoudleDialTrun("[{\"id\":1,\"absolute\":[1,\"x\",[2],3],\"rate\":4},{\"id\":2,\"absolute\":[5]}]");
        Assert.Equal([5], Assert.Single(table.DataList).absolute);
        Assert.True(log.Errored("Config table TbMoudleDialTrun row 0 does not read"));
    }

    [Fact]
    public void Random_table_texts_never_throw()
    {
        // A fixed seed makes a failing text reproducible.
        var random = new Random(1234);
        // Made of JSON punctuation, digits and the letters of true, false, null and id, so that
        // some texts get part of the way through the reader.
        const string sAlphabet = "[]{}\":,0123456789.-eE truefalsnl\\id";
        for (int i = 0; i < 2000; i++)
        {
            var chars = new char[random.Next(0, 60)];
            for (int c = 0; c < chars.Length; c++) chars[c] = sAlphabet[random.Next(sAlphabet.Length)];
            // About one text in three opens like a real row, which takes it past the array check
            // into the reading of fields.
            string text = random.Next(3) == 0 ? "[{\"id\":" + new string(chars) : new string(chars);
            // There is nothing to assert: an exception from either constructor fails the test.
            _ = new TbMoudleDialTrun(text);
            _ = new TbAudio(text);
        }
    }
}

/// <summary>
/// Shows that the same kinds of fault, met in files during start-up, do not keep the framework from
/// starting.
/// </summary>
public sealed class ConfigStartUpRobustnessTests : IDisposable
{
    readonly FrameworkHost _fw = new();
    readonly TempContent _content = new();

    public void Dispose()
    {
        _fw.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void Broken_tables_are_logged_and_start_up_still_completes()
    {
        // Each file is broken in its own way, and all are in place before the start reads them.
        _content.Write("config/table/tblevel.json", "not json at all")
            .Write("config/table/tbshop.json", "[{\"id\":1,\"cost\":1},{\"id\":1,\"cost\":2}]")
            .Write("config/table/tbwindow.json", "")
            .Write("config/table/tbaudio.json", "{\"DefaultBtnClicked\":{}}")
            .Write("config/table/tbmoduleitem.json", "[{\"id\":\"gold\",\"insLimit\":\"many\"},{\"id\":\"diamond\"}]");
        _fw.Start();
        var tables = qx.config.dData!;
        Assert.Empty(tables.TbLevel.DataList);
        Assert.Equal(1, tables.TbShop[1].cost);
        // The gold row is refused for its text limit, while the diamond row after it is kept.
        Assert.Equal(["diamond"], tables.TbModuleItem.DataList.Select(r => r.id));
        Assert.True(_fw.Logged(LogLevel.Error, "Config table TbLevel is not valid JSON"));
        Assert.True(_fw.Logged(LogLevel.Error, "Config table TbShop row 1 repeats the id 1"));
        Assert.True(_fw.Logged(LogLevel.Error, "Config table TbWindow is empty"));
        Assert.True(_fw.Logged(LogLevel.Error, "Config table TbAudio is not a JSON array"));
        Assert.True(_fw.Logged(LogLevel.Error, "Config table TbModuleItem row 0 does not read: 'insLimit' is String, not 64-bit integer"));
    }
}

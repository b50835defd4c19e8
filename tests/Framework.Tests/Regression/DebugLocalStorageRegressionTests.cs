/*
 * Stores a raw record, selects it on the stored-keys page, stores the shown value back without
 * editing it and compares the two. OpenAt brings up the page with the record selected, and Raw
 * reads the stored string past the page. JSON records are compared by content, other text
 * character by character.
 */
using Engine;
using Engine.UI;
using Framework.Tests.Debug;
using Newtonsoft.Json.Linq;
using QX;

namespace Framework.Tests.Regression;

/// <summary>Storing the stored-keys page's value field as it was shown gives back the record it showed.</summary>
public sealed class DebugLocalStorageRegressionTests : IDisposable
{
    readonly DebugPanelWorld _w = new();

    public void Dispose() => _w.Dispose();

    static LocalStorageCommon Storage => ModuleEntry.GetModuleInternal<LocalStorageCommon>();

    /// <summary>
    /// Steps so that the key rows exist, turns on the toggle whose title equals the full key, then
    /// steps again to let the selection fill the fields. A key without a row selects nothing, and
    /// the page is returned all the same.
    /// </summary>
    DebugPageLocalStorage OpenAt(string sKey)
    {
        var page = DebugComp_Base.Init<DebugPageLocalStorage>(_w.debug.mainCanGo!.Transform);
        _w.fw.Step(2);
        var t = page.toggleGroup!.Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).Find("text_title")!.SceneObject.GetComponent<Text>()!.Content == Storage.FullKey(sKey))
                t.GetChild(i).SceneObject.GetComponent<Toggle>()!.IsOn = true;
        _w.fw.Step();
        return page;
    }

    static string Raw(string sKey) => qx.localStorage.GetObject<string>(sKey, null, false);

    /// <summary>
    /// The records are raw literals: the path holds doubled backslashes, and the label must show
    /// single ones without reading \n or \t in it as a break or a tab. The plain record's \n is
    /// shown as a line break but must be stored again as two characters.
    /// </summary>
    [Theory]
    [InlineData("""{"sPath":"C:\\new\\table"}""", "C:\\new\\table")]
    [InlineData("""{"s":"\\u0041","t":"a\tb"}""", "\\u0041")]
    [InlineData("""{"q":"say \"hi\"","n":"line\nbreak"}""", "line\nbreak")]
    [InlineData("""["\\t",1.10]""", "\\t")]
    [InlineData("""plain line\nbreak""", "plain line\nbreak")]
    public void Storing_the_value_field_as_shown_gives_back_the_record_as_it_was(string sRecord, string sLabelShows)
    {
        qx.localStorage.SetObject("record", sRecord, false);
        var page = OpenAt("record");
        Assert.Contains(sLabelShows, page.text_valueData!.Content);

        // Ends both edits with the text the fields already show, like a user who leaves them
        // without typing.
        page.OnKeyEditEnd(page.text_key!.Text);
        page.OnValueEditEnd(page.text_Value!.Text);
        Assert.True(page.OnBtnStore());

        string sStored = Raw("record");
        // DeepEquals ignores spacing and the way a string was escaped, so the page may store the
        // JSON laid out differently.
        if (DebugJson.TryParse(sRecord, out _)) Assert.True(JToken.DeepEquals(JToken.Parse(sRecord), JToken.Parse(sStored)), sStored);
        else Assert.Equal(sRecord, sStored);
    }
}

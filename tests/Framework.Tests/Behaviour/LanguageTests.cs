/*
 * Covers how the current language is chosen, how texts are looked up, and how labels follow a
 * change. A stored choice comes first, then the host's answer, then the editor flag and settings.
 * Tests set the simulated host's answer or store a code, then read qx.language. The table is
 * written before Start, and label tests use SetCustomLanguage to trigger updates.
 */
using Engine;
using Engine.UI;
using Framework.Tests.Fixtures;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class LanguageTests : IDisposable
{
    // A device build (not the editor's version text) with a host that answers the language query.
    readonly FrameworkHost _fw = new(version: "1.0.0");
    /// <summary>
    /// Holds the test language table, which replaces reliance on the shipped texts.
    /// </summary>
    readonly TempContent _content = new();
    readonly SimulatedHost _host = new();
    List<string> _lRequests => _host.lRequests;

    string _sHostLanguage
    {
        // The host answers with a JSON array, so zh_TW is sent as ["zh_TW"]; an empty value gives
        // an empty answer, meaning no language from the host.
        set => _host.dAnswers["PackageCommon.GetLanguage"] = value.Length > 0 ? "[\"" + value + "\"]" : "";
    }

    public LanguageTests()
    {
        _content.Table("tblanguage", LanguageRows.All);
        // Tests that do not set a language start without a host answer.
        _sHostLanguage = "";
    }

    public void Dispose()
    {
        _host.Dispose();
        SDKConfig.Clear();
        _fw.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// In "en_US zh_CN" the result is CN although en_US comes first in the text: the order of the
    /// code list decides, not the position. An unknown or empty answer gives US.
    /// </summary>
    [Theory]
    [InlineData("zh_TW", "TW")]
    [InlineData("en_US", "US")]
    [InlineData("ko_KR", "KR")]
    [InlineData("en_US zh_CN", "CN")]
    [InlineData("in_ID", "ID")]
    [InlineData("ru_RU", "RU")]
    [InlineData("pt_BR", "BR")]
    [InlineData("xx_yy", "US")]
    [InlineData("", "US")]
    public void The_host_language_is_matched_against_the_codes_in_list_order(string sHost, string sExpected)
    {
        // Set before Start, so the answer is in place for any query made during start-up.
        _sHostLanguage = sHost;
        _fw.Start();
        Assert.Equal(sExpected, qx.language.GetCustomLanguage());
    }

    /// <summary>
    /// With no language in the settings, CN needs the editor flag on and bNoShowSimulation off;
    /// otherwise it is US. A language in the settings overrides both, as "zh" gives CN in either
    /// case.
    /// </summary>
    [Theory]
    [InlineData(true, false, "", "CN")]
    [InlineData(true, true, "", "US")]
    [InlineData(false, false, "", "US")]
    [InlineData(false, false, "zh", "CN")]
    [InlineData(true, true, "zh", "CN")]
    public void Without_a_host_answer_the_editor_flag_and_the_settings_choose(bool bEditor, bool bNoShowSimulation, string sLanguage, string sExpected)
    {
        _fw.Start();
        qx.instance!.bEditor = bEditor;
        SDKConfig.instance.bNoShowSimulation = bNoShowSimulation;
        SDKConfig.instance.language = sLanguage;
        Assert.Equal(sExpected, qx.language.GetCustomLanguage());
        // A language worked out this way is not saved as the player's choice.
        Assert.Equal("", qx.localStorage.GetObject<string>("customLanguage", "", false));
    }

    [Fact]
    public void A_stored_custom_language_wins_without_asking_the_host()
    {
        // Differs from the stored KR, so a result of KR cannot have come from the host.
        _sHostLanguage = "zh_TW";
        _fw.Start();
        qx.localStorage.SetObject("customLanguage", "KR", false);
        // Forgets the requests made during start-up, leaving just those caused by the read below.
        _lRequests.Clear();
        Assert.Equal("KR", qx.language.GetCustomLanguage());
        Assert.DoesNotContain(_lRequests, r => r.Contains("GetLanguage"));
        Assert.Equal("알림", qx.language.Get("Notify"));
    }

    [Fact]
    public void SetCustomLanguage_stores_the_code_and_announces_it()
    {
        _fw.Start();
        int iChanges = 0;
        qx.language.OnLocalizeChange += () => iChanges++;
        qx.language.SetCustomLanguage("TW");
        // One call raises the change event once.
        Assert.Equal(1, iChanges);
        Assert.Equal("TW", qx.localStorage.GetObject<string>("customLanguage", "", false));
        Assert.Equal("TW", qx.language.GetCustomLanguage());
    }

    /// <summary>
    /// A key without text in the current column falls back to US, as OnlyUs does for CN and Notify
    /// does for RU. A key without a row is returned unchanged.
    /// </summary>
    [Theory]
    [InlineData("CN", "Notify", "提示")]
    [InlineData("KR", "Notify", "알림")]
    [InlineData("CN", "Lines", "第一行\n第二行")]
    [InlineData("US", "Lines", "first\nsecond")]
    [InlineData("CN", "OnlyUs", "only in US")]
    [InlineData("RU", "Notify", "Notice")]
    [InlineData("CN", "NoSuchKey", "NoSuchKey")]
    [InlineData("CN", "", "")]
    public void Get_reads_the_current_column_falling_back_to_US_and_to_the_key(string sLanguage, string sKey, string sExpected)
    {
        _fw.Start();
        qx.language.SetCustomLanguage(sLanguage);
        Assert.Equal(sExpected, qx.language.Get(sKey));
    }

    [Fact]
    public void Get_formats_its_values_into_the_placeholders()
    {
        _fw.Start();
        qx.language.SetCustomLanguage("US");
        Assert.Equal("Not enough gold", qx.language.Get("Named", "gold"));
        // IsNeedParam tells a text with a placeholder from a plain one.
        Assert.True(ModuleEntry.GetModuleInternal<LanguageCommon>().IsNeedParam("Named"));
        Assert.False(ModuleEntry.GetModuleInternal<LanguageCommon>().IsNeedParam("Notify"));
    }

    [Fact]
    public void Before_start_up_completes_Get_returns_its_key()
    {
        _fw.Start();
        // Turns the flag back off after a full start, so the key comes back although its row is
        // loaded.
        qx.bInitComplete = false;
        Assert.Equal("Notify", qx.language.Get("Notify"));
    }

    [Fact]
    public void A_label_shows_its_key_translated_and_follows_language_changes_with_no_break_spaces()
    {
        _fw.Start();
        qx.language.SetCustomLanguage("CN");
        var go = Tree.Node("label", null, typeof(Text));
        // The text must be set before the component is added, because the component takes its key
        // from it.
        go.GetComponent<Text>()!.Content = "Spaced";
        var comp = go.AddComponent<LanguageComp>();
        var text = go.GetComponent<Text>()!;

        Assert.Equal("Spaced", comp.sKeyString);
        // Spaces in the translation are turned into no-break spaces on the label.
        Assert.Equal("你\u00A0好", text.Content);
        qx.language.SetCustomLanguage("KR");
        // The translation comes from the remembered key, since the label's text is no longer
        // "Spaced".
        Assert.Equal("좋은\u00A0하루", text.Content);
        qx.language.SetCustomLanguage("US");
        Assert.Equal("Good\u00A0day\u00A0to\u00A0you", text.Content);

        EngineObject.DestroyImmediate(go);
        // A change after the label is destroyed must not raise an exception from its component.
        qx.language.SetCustomLanguage("CN");
        Assert.Empty(_fw.Logs.Of(LogLevel.Exception));
    }

    [Fact]
    public void A_rich_label_follows_language_changes_too()
    {
        _fw.Start();
        qx.language.SetCustomLanguage("CN");
        var go = Tree.Node("label", null, typeof(RichLabel));
        go.GetComponent<RichLabel>()!.Content = "Notify";
        // Rich labels use their own component but take the key from the existing content in the
        // same way.
        go.AddComponent<LanguageComRichText>();
        Assert.Equal("提示", go.GetComponent<RichLabel>()!.Content);
        qx.language.SetCustomLanguage("KR");
        Assert.Equal("알림", go.GetComponent<RichLabel>()!.Content);
    }

    [Fact]
    public void Refresh_translates_the_current_text_keeping_spaces()
    {
        _fw.Start();
        qx.language.SetCustomLanguage("US");
        var go = Tree.Node("label", null, typeof(Text));
        var comp = go.AddComponent<LanguageComp>();
        // Set after the component was added, so Refresh has to use the text as it is now and not a
        // key remembered earlier.
        comp.TextComp()!.Content = "Spaced";
        comp.Refresh();
        // Refresh leaves ordinary spaces, unlike the automatic update on a language change.
        Assert.Equal("Good day to you", comp.TextComp()!.Content);
    }
}

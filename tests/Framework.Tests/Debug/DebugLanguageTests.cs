/*
 * Drives the debug panel's language overlay and checks its layout, the choice it stores and the
 * labels that show that choice. xUnit creates the class anew for each test, so each one gets its
 * own DebugPanelWorld, which Dispose tears down. Info brings up the info page and OpenOverlay goes
 * on from there to the overlay. Both step the framework after their click, so a test reads the
 * pages one step later.
 */
using Engine.UI;
using QX;

namespace Framework.Tests.Debug;

public sealed class DebugLanguageTests : IDisposable
{
    readonly DebugPanelWorld _w = new();

    public void Dispose() => _w.Dispose();

    DebugPageInfo Info()
    {
        var sdk = _w.Page<DebugPageSDK>();
        var info = (DebugPageInfo)sdk.lSubPages[0];
        // Info can be called again within one test, so the tab is clicked just when the page is
        // not already showing.
        if (!info.SceneObject.ActiveInHierarchy) sdk.OnSubPageTabClick(info);
        _w.fw.Step();
        return info;
    }

    DebugPageLanguage OpenOverlay()
    {
        var info = Info();
        _w.Tap(info.Transform, "切换");
        _w.fw.Step();
        return info.page_language!;
    }

    static string Title(DebugPageLanguage page) => page.text_curLang!.Content;

    [Fact]
    public void The_overlay_shows_the_current_language_and_twelve_choices()
    {
        qx.language.SetCustomLanguage("US");
        var page = OpenOverlay();
        Assert.Equal("Page_Language", page.SceneObject.Name);
        Assert.Equal(6, page.Transform.ChildCount);
        Assert.Equal("当前：US", Title(page));
        Assert.Equal(12, page.SceneObject.GetComponentsInChildren<Button>().Count(b => b.SceneObject.Name == "ButtonLayout"));
    }

    [Fact]
    public void The_rows_stack_from_the_top_of_the_overlay_at_their_own_heights()
    {
        var page = OpenOverlay();
        var rows = Enumerable.Range(0, 6).Select(i => ((RectTransform)page.Transform.GetChild(i)).ScreenRect()).ToList();
        var outer = page.rect.ScreenRect();
        Assert.InRange(outer.YMax - rows[0].YMax, 0f, 10f);
        // Neighbouring rows may be up to 10 apart but must not overlap: a negative gap fails the
        // range as well.
        for (int i = 1; i < rows.Count; i++) Assert.InRange(rows[i - 1].YMin - rows[i].YMax, 0f, 10f);
        // Screen heights are divided by the overlay's scale, so the expected numbers hold whatever
        // factor the canvas is drawn at.
        Assert.Equal([40f, 24f, 40f, 40f, 40f, 40f], rows.Select(r => MathF.Round(r.Height / page.rect.LossyScale.Y)));
    }

    [Fact]
    public void Choosing_a_language_stores_it_shows_it_and_updates_the_info_label()
    {
        var page = OpenOverlay();
        _w.Tap(page.Transform, "日本 JP");
        Assert.Equal("当前：JP", Title(page));
        Assert.Equal("JP", qx.language.GetCustomLanguage());
        Assert.Equal("JP", qx.localStorage.GetObject<string>("customLanguage", "", false));
        Assert.Equal("当前语言:JP", Info().text_curLanguage!.Content);
    }

    [Fact]
    public void A_language_chosen_after_the_main_panel_closed_shows_on_the_next_opening()
    {
        var page = OpenOverlay();
        _w.debug.onTogglePanel();
        _w.fw.Step();
        // The overlay stays up after the panel is toggled away, so the choice below is made while
        // the main panel is closed.
        Assert.True(page.SceneObject.ActiveInHierarchy);
        _w.Tap(page.Transform, "越南 VN");
        Assert.Equal("VN", qx.language.GetCustomLanguage());
        Assert.Equal("当前语言:VN", Info().text_curLanguage!.Content);
        Assert.Equal(10, Info().Transform.ChildCount);
    }

    [Fact]
    public void The_same_language_twice_is_stored_and_announced_twice()
    {
        var page = OpenOverlay();
        int iChanges = 0;
        qx.language.OnLocalizeChange += () => iChanges++;
        page.OnBtnSwitchLang("KR");
        // Blanking the stored value behind the language module's back makes the second call prove
        // itself: "KR" can be there at the end only if that call wrote it again.
        qx.localStorage.SetObject("customLanguage", "", false);
        page.OnBtnSwitchLang("KR");
        Assert.Equal(2, iChanges);
        Assert.Equal("KR", qx.localStorage.GetObject<string>("customLanguage", "", false));
    }

    [Fact]
    public void The_close_button_destroys_the_overlay()
    {
        var page = OpenOverlay();
        _w.Tap(page.Transform, "关闭");
        _w.fw.Step();
        Assert.True(page.IsDestroyed);
    }
}

/*
 * Tests how the framework handles clicks on a window's controls: repeat suppression, click sounds
 * and analytics reports. Each test opens one window whose logic counts handled clicks, invokes the
 * control's event directly and moves the manual clock to set the time between clicks. Sounds are
 * read from the recording audio backend and reports from local storage, so the three effects are
 * checked apart from each other.
 */
using Engine;
using Engine.UI;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Window;

public sealed class ButtonTests : IDisposable
{
    const string Probe = "Framework.Tests.Support.ProbeWindow";
    readonly WindowWorld _w = new();
    ProbeWindow _probe = null!;

    public ButtonTests()
    {
        _w.Template("prefab/test/WinA", root =>
        {
            AddButton(root, "BtnNoClickCombo");
            AddButton(root, "BtnNoClickAudio");
            var toggle = new SceneObject("TglSound", typeof(RectTransform));
            toggle.Transform.SetParent(root.Transform, false);
            toggle.AddComponent<Image>();
            toggle.AddComponent<Toggle>();
        }).Row("WinA", "prefab/test/WinA", "Framework.Tests.Window.ButtonTests+ButtonWindow");
        // Start writes the window table from the rows collected so far, so the template and row
        // must be added first.
        _w.Start();
        _probe = _w.Logic<ProbeWindow>(qx.window.ShowWindow("WinA", null, false));
    }

    public void Dispose() => _w.Dispose();

    static void AddButton(SceneObject root, string name)
    {
        var go = new SceneObject(name, typeof(RectTransform));
        go.Transform.SetParent(root.Transform, false);
        go.AddComponent<Image>();
        go.AddComponent<Button>();
    }

    /// <summary>
    /// The window row names this class by its reflection name, with "+" for the nesting, so a
    /// rename must change that string too. Each handler name is "onClick_" plus the control's name
    /// in the template.
    /// </summary>
    public sealed class ButtonWindow : ProbeWindow
    {
        public int iCombos, iQuiet;
        public readonly List<bool> lToggles = new();
        void onClick_BtnNoClickCombo() => iCombos++;
        void onClick_BtnNoClickAudio() => iQuiet++;
        void onClick_TglSound(bool bValue) => lToggles.Add(bValue);
    }

    ButtonWindow Window => (ButtonWindow)_probe;

    void Click(string name) => _probe.Find<Button>(name)!.OnClick.Invoke();

    /// <summary>
    /// Looks up id, then label, in the stored nested map; a missing map, id or label counts as 0.
    /// </summary>
    int Reports(string sId, string sLabel)
    {
        var map = qx.localStorage.GetObject<Dictionary<string, Dictionary<string, int>>>("simulationMap", "{}", false);
        return map != null && map.TryGetValue(sId, out var labels) ? labels.GetValueOrDefault(sLabel) : 0;
    }

    /// <summary>
    /// The boundary belongs to the dropped side: at 300 ms the second click is ignored, at 301 ms
    /// it is handled.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(300, 1)]
    [InlineData(301, 2)]
    public void A_second_click_within_the_interval_is_dropped_but_still_sounds_and_reports(int iAfterMs, int iHandled)
    {
        Click("BtnOk");
        _w.clock.Advance(TimeSpan.FromMilliseconds(iAfterMs));
        Click("BtnOk");
        Assert.Equal(iHandled, Window.iClicks);
        _w.StepUntil(() => _w.audio.lPlayed.Count >= 2, "two click sounds");
        Assert.Equal(2, Reports("C_Button_Click", "WinA_BtnOk"));
        // Stays 1 even in the 301 ms case, where both clicks are handled, so this report does not
        // follow the handled count.
        Assert.Equal(1, Reports("C_Button_DedupClick", "WinA_BtnOk"));
    }

    [Fact]
    public void A_clock_moved_back_does_not_disable_the_button()
    {
        Click("BtnOk");
        // The elapsed time is now minus five minutes, which a bare "less than the interval" test
        // would drop until the clock caught up.
        _w.clock.Advance(TimeSpan.FromMinutes(-5));
        Click("BtnOk");
        Assert.Equal(2, Window.iClicks);
    }

    [Fact]
    public void A_NoClickCombo_button_runs_on_every_click_and_a_NoClickAudio_button_is_silent()
    {
        Click("BtnNoClickCombo");
        Click("BtnNoClickCombo");
        Click("BtnNoClickAudio");
        Click("BtnNoClickAudio");
        Assert.Equal(2, Window.iCombos);
        // The clock stands still between clicks, so this button loses its second click while the
        // combo button keeps both.
        Assert.Equal(1, Window.iQuiet);
        // Ten frames give a surplus sound time to appear; the two expected ones come from the
        // combo button.
        _w.Step(10);
        Assert.Equal(2, _w.audio.lPlayed.Count);
    }

    [Fact]
    public void A_toggle_passes_its_state_and_reports_only_when_turned_on()
    {
        var toggle = _probe.Find<Toggle>("TglSound")!;
        toggle.IsOn = true;
        // Moves well past the 300 ms click interval, so the second change cannot be taken for a
        // repeat.
        _w.clock.Advance(TimeSpan.FromSeconds(1));
        toggle.IsOn = false;
        Assert.Equal([true, false], Window.lToggles);
        Assert.Equal(1, Reports("C_Button_Click", "WinA_TglSound"));
        _w.Step(10);
        Assert.Empty(_w.audio.lPlayed);
    }

    [Fact]
    public void Excluded_and_hidden_clicks_are_handled_and_sound_but_are_not_reported()
    {
        qx.ui.button_noMobClick(_probe, _probe.Find<Button>("BtnOk")!);
        Click("BtnOk");
        Assert.Equal(1, Window.iClicks);
        Assert.Equal(0, Reports("C_Button_Click", "WinA_BtnOk"));
        // Takes no control as argument, so the check uses a button that was not excluded by
        // itself.
        qx.ui.button_Hide_MobClick();
        Click("BtnNoClickCombo");
        Assert.Equal(0, Reports("C_Button_Click", "WinA_BtnNoClickCombo"));
        _w.StepUntil(() => _w.audio.lPlayed.Count >= 2, "two click sounds");
    }

    [Fact]
    public void A_click_sound_is_chosen_by_the_control_name()
    {
        // The node has no Button and belongs to no window, which leaves its name to select the
        // sound.
        var node = new SceneObject("$ClickAudio_DefaultBtnClicked", typeof(RectTransform));
        qx.ui.button_AudioAndMobClick(node.Transform);
        _w.StepUntil(() => _w.audio.lPlayed.Count == 1, "the named sound");
    }
}

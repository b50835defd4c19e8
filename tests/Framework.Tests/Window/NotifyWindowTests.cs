/*
 * Tests the dialog and tip windows from the show call to the close. A show call returns a serial,
 * the helpers wait for the window logic behind it, and the tests then step frames until a fade, a
 * pause or a close has happened. Dialogs fade in behind an input blocker and fade out before they
 * close, while tips close by themselves. Several tests read or set the global time scale, because
 * the fades must run in real time and a pausing dialog stops scaled time.
 */
using Engine;
using Engine.UI;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Window;

public sealed class NotifyWindowTests : IDisposable
{
    readonly WindowWorld _w = new();

    public NotifyWindowTests() => _w.Start();

    public void Dispose() => _w.Dispose();

    DialogNotify Dialog(int serial) => _w.Logic<DialogNotify>(serial);

    static CanvasGroup Group(WindowLogic logic) => logic.SceneObject.GetComponent<CanvasGroup>()!;

    /// <summary>
    /// The blocker is found by position, as the last child of the dialog, so this helper depends on
    /// nothing being added after it.
    /// </summary>
    static SceneObject Blocker(WindowLogic logic) => logic.Transform.GetChild(logic.Transform.ChildCount - 1).SceneObject;

    [Fact]
    public void A_dialog_fades_in_over_0_3_s_of_real_time_even_at_time_scale_0()
    {
        // Scaled time stands still here, so the alpha can reach 1 only if the fade counts unscaled
        // time.
        GameTime.TimeScale = 0f;
        var dialog = Dialog(qx.ui.ShowDialogNotify("NoEnough"));
        float start = GameTime.UnscaledTime;
        Assert.True(Blocker(dialog).ActiveSelf);
        _w.StepUntil(() => Group(dialog).Alpha >= 1f, "the fade-in");
        // The range around 0.3 s leaves room for whole frames at both ends of the fade.
        Assert.InRange(GameTime.UnscaledTime - start, 0.25f, 0.4f);
        // The blocker is still on when the alpha first reaches 1, and goes off by the following
        // frame.
        _w.Step();
        Assert.False(Blocker(dialog).ActiveSelf);
        Assert.Equal("CustomMask", dialog.Transform.GetChild(0).SceneObject.Name);
    }

    [Fact]
    public void A_dialog_shows_its_translated_texts_and_no_cancel_button_when_made_from_content()
    {
        // Only a content key is given, so the title and the confirm text fall back to the keys
        // Notify and ClickSure, and the cancel button is hidden.
        var dialog = Dialog(qx.ui.ShowDialogNotify("NoEnough"));
        Assert.Equal(qx.language.Get("NoEnough"), dialog.TextContent!.Content);
        Assert.Equal(qx.language.Get("Notify"), dialog.TextTitle!.Content);
        Assert.Equal(qx.language.Get("ClickSure"), dialog.TextConfirm!.Content);
        Assert.False(dialog.BtnCancel!.SceneObject.ActiveSelf);
        Assert.True(dialog.BtnConfirm!.ActiveSelf);
    }

    [Fact]
    public void The_confirm_button_runs_its_action_then_fades_out_and_closes()
    {
        int iConfirms = 0;
        var info = cfg.DialogNotifyInfo.Create("NoEnough", "Notify", true, () => iConfirms++, "ClickSure", null, "ClickCancel");
        int serial = qx.ui.ShowDialogNotify(info);
        var dialog = Dialog(serial);
        Assert.True(dialog.BtnCancel!.SceneObject.ActiveSelf);
        _w.StepUntil(() => Group(dialog).Alpha >= 1f, "the fade-in");
        dialog.BtnConfirm!.GetComponent<Button>()!.OnClick.Invoke();
        // The action runs inside the click itself, before any frame passes. The window must still
        // exist then, because the close waits for the fade-out.
        Assert.Equal(1, iConfirms);
        Assert.NotNull(qx.window.GetWindowForm(serial));
        _w.StepUntil(() => qx.window.GetWindowForm(serial) == null, "the close");
        Assert.Equal(0f, Group(dialog).Alpha);
    }

    [Fact]
    public void A_pausing_dialog_stops_time_after_its_fade_in_and_restarts_it_after_its_fade_out()
    {
        // The last argument asks for the pause. Time stops only once the fade-in has ended, so the
        // test waits for the scale to become 0 before it confirms.
        var info = cfg.DialogNotifyInfo.Create("NoEnough", "Notify", "ClickSure", null, null, false, true);
        int serial = qx.ui.ShowDialogNotify(info);
        var dialog = Dialog(serial);
        _w.StepUntil(() => GameTime.TimeScale == 0f, "the pause");
        dialog.onClick_BtnConfirm();
        _w.StepUntil(() => qx.window.GetWindowForm(serial) == null, "the close");
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void A_pausing_dialog_closed_without_its_fade_out_restarts_the_time_it_stopped()
    {
        var info = cfg.DialogNotifyInfo.Create("NoEnough", "Notify", "ClickSure", null, null, false, true);
        int serial = qx.ui.ShowDialogNotify(info);
        _w.StepUntil(() => GameTime.TimeScale == 0f, "the pause");
        // Closing by serial skips the dialog's own fade-out, yet the time scale must be back at
        // once, without a step. Otherwise the game would stay frozen with no dialog left to
        // release it.
        qx.window.HideWindow(serial);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void Hiding_twice_during_the_fade_out_closes_once()
    {
        int serial = qx.ui.ShowDialogNotify("NoEnough");
        var dialog = Dialog(serial);
        _w.StepUntil(() => Group(dialog).Alpha >= 1f, "the fade-in");
        int iCloses = 0;
        qx.window.CloseUIFormComplete += _ => iCloses++;
        dialog.Hide(null);
        _w.Step(5);
        float mid = Group(dialog).Alpha;
        dialog.Hide(null);
        // The second Hide must not restart the fade or jump to its end, so the alpha may not move
        // within the same frame.
        Assert.InRange(Group(dialog).Alpha, mid - 0.001f, mid + 0.001f);
        _w.StepUntil(() => qx.window.GetWindowForm(serial) == null, "the close");
        // The extra frames give a wrongly started second fade time to finish, which would show as
        // a second close.
        _w.Step(30);
        Assert.Equal(1, iCloses);
    }

    [Fact]
    public void A_tip_closes_itself_about_1_25_s_after_opening_and_several_can_be_open()
    {
        float start = GameTime.UnscaledTime;
        int first = qx.ui.Tip("NoEnough");
        // The gap of ten frames keeps the second tip open when the first one closes, so the two
        // closes can be told apart.
        _w.Step(10);
        int second = qx.ui.Tip("VideoNotReady");
        Assert.NotEqual(first, second);
        var tip = _w.Logic<TipHint>(second);
        Assert.Equal(qx.language.Get("VideoNotReady"), tip.TxtContent!.Content);
        Assert.Equal(2, qx.window.GetShowWindowCount());
        _w.StepUntil(() => qx.window.GetWindowForm(first) == null, "the first tip's close");
        Assert.InRange(GameTime.UnscaledTime - start, 1.2f, 1.45f);
        Assert.NotNull(qx.window.GetWindowForm(second));
        _w.StepUntil(() => qx.window.GetWindowForm(second) == null, "the second tip's close");
    }

    [Fact]
    public void A_tip_over_a_dialog_sorts_above_it_and_neither_covers_nor_pauses_it()
    {
        var dialog = Dialog(qx.ui.ShowDialogNotify("NoEnough"));
        var tip = _w.Logic<TipHint>(qx.ui.Tip("NoEnough"));
        // Both windows share the group base of 10000, and their table orders decide the rest: 9999
        // for the tip gives 19999, just above the dialog's 19998.
        Assert.Equal(10000 + 9999, tip.Depth);
        Assert.Equal(10000 + 9998, dialog.Depth);
        Assert.True(dialog.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Corners 0 and 2 are diagonal opposites, so their mean is the centre of the rectangle.
    /// </summary>
    static System.Numerics.Vector2 CentreOnScreen(SceneObject node)
    {
        var corners = ((RectTransform)node.Transform).GetWorldCorners();
        return RectTransform.WorldToScreen((corners[0] + corners[2]) / 2f);
    }

    [Fact]
    public void A_tap_on_the_confirm_button_closes_the_dialog_but_not_while_it_fades_in()
    {
        int iConfirms = 0;
        int serial = qx.ui.ShowDialogNotify(cfg.DialogNotifyInfo.Create("NoEnough", "Notify", "ClickSure", () => iConfirms++, null));
        var dialog = Dialog(serial);
        _w.Step();
        // The point is measured once and used for both taps, so the blocker is what makes their
        // results differ.
        var at = CentreOnScreen(dialog.BtnConfirm!);
        _w.fw.Host.Click(at);
        Assert.Equal(0, iConfirms);

        // Waiting on the blocker and not on the alpha matters here, because the alpha reaches 1
        // while the blocker still catches taps.
        _w.StepUntil(() => !Blocker(dialog).ActiveSelf, "the end of the fade-in");
        _w.fw.Host.Click(at);
        Assert.Equal(1, iConfirms);
        _w.StepUntil(() => qx.window.GetWindowForm(serial) == null, "the close");
    }
}

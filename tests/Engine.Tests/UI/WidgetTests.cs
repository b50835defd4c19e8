/*
 * Checks toggles, sliders, input fields and the clipboard through simulated pointer and keyboard
 * input. Each test builds its widgets in a fresh UiScene, acts through taps, keys or property
 * setters, and compares both the final state and the recorded change events. Keyboard input is
 * queued on the host and takes effect in the next frame, which is why typing and key changes are
 * followed by a step.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class WidgetTests
{
    /// <summary>
    /// Builds three toggles side by side, 100 pixels wide each, that share one group and write
    /// their changes to one log as "index:state".
    /// </summary>
    static (Toggle[] toggles, List<string> log) Group(UiScene ui, bool allowSwitchOff)
    {
        var group = ui.Canvas.SceneObject.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var log = new List<string>();
        var toggles = new Toggle[3];
        for (int i = 0; i < 3; i++)
        {
            var t = ui.Image("t" + i, ui.Canvas.Transform, i * 100, 0, 100, 100).SceneObject.AddComponent<Toggle>();
            t.Group = group;
            // A for loop has one variable for all its rounds, so the listener needs this copy;
            // capturing i would make every entry read 3.
            int n = i;
            t.OnValueChanged.Add(on => log.Add($"{n}:{on}"));
            toggles[i] = t;
        }
        return (toggles, log);
    }

    [Theory]
    // taps on toggles 0..2 => states after all taps, and the change log
    [InlineData(false, new[] { 0 }, "100", "0:True")]
    [InlineData(false, new[] { 0, 1 }, "010", "0:True 0:False 1:True")]
    [InlineData(false, new[] { 0, 0 }, "100", "0:True")]
    [InlineData(true, new[] { 0, 0 }, "000", "0:True 0:False")]
    [InlineData(true, new[] { 2, 1, 1 }, "000", "2:True 2:False 1:True 1:False")]
    public void Toggle_group_switching(bool allowSwitchOff, int[] taps, string states, string log)
    {
        using var ui = new UiScene();
        var (toggles, changes) = Group(ui, allowSwitchOff);
        // Aims at the middle of the toggle: index 1 is tapped at x 150. For taps 0 then 1 the log
        // shows the old toggle going off before the new one reports on.
        foreach (int i in taps) ui.Tap(i * 100 + 50, 50);
        Assert.Equal(states, string.Concat(toggles.Select(t => t.IsOn ? "1" : "0")));
        Assert.Equal(log, string.Join(" ", changes));
    }

    [Fact]
    public void Toggle_set_from_code_fires_and_switches_the_group()
    {
        using var ui = new UiScene();
        var (toggles, log) = Group(ui, false);
        toggles[1].IsOn = true;
        toggles[2].IsOn = true;
        // Leaves the group with nothing on although switching off is not allowed, and adds no log
        // entry.
        toggles[2].SetIsOnWithoutNotify(false);
        Assert.Equal("1:True 1:False 2:True", string.Join(" ", log));
        Assert.False(toggles[2].IsOn);
    }

    [Fact]
    public void Toggle_graphic_shows_only_when_on()
    {
        using var ui = new UiScene();
        var toggle = ui.Image("t", ui.Canvas.Transform, 0, 0, 100, 100).SceneObject.AddComponent<Toggle>();
        var check = ui.Image("check", toggle.Transform, 10, 10, 80, 80);
        toggle.Graphic = check;
        // Assigning the graphic to a toggle that is off hides it at once, before a frame has run.
        Assert.Equal(0f, check.Visibility);
        ui.Tap(50, 50);
        Assert.True(toggle.IsOn);
        Assert.Equal(1f, check.Visibility);
    }

    [Fact]
    public void Slider_follows_press_and_drag_and_moves_fill_and_handle()
    {
        using var ui = new UiScene();
        var slider = ui.Image("slider", ui.Canvas.Transform, 0, 0, 200, 20).SceneObject.AddComponent<Slider>();
        var fill = ui.Rect("fill", slider.Transform, 0, 0, 0, 0);
        var area = ui.Rect("area", slider.Transform, 0, 0, 200, 20);
        var handle = ui.Rect("handle", area, 0, 0, 10, 20);
        slider.FillRect = fill;
        slider.HandleRect = handle;
        var values = new List<float>();
        slider.OnValueChanged.Add(values.Add);
        // The press alone sets the value, without a drag: 50 of 200 pixels gives 0.25, and the
        // move to 150 gives 0.75.
        ui.Press(50, 10);
        Assert.Equal(0.25f, slider.Value, 3);
        ui.Move(150, 10);
        Assert.Equal(0.75f, slider.Value, 3);
        ui.Release(150, 10);
        Assert.Equal(new Vector2(0.75f, 1f), fill.AnchorMax);
        Assert.Equal(0.75f, handle.AnchorMin.X, 3);
        // Out of range on purpose: 5 is clamped to 1.
        slider.Value = 5f;
        Assert.Equal(1f, slider.Value);
        // The changes are 0.25, 0.75 and 1; the release at the point already reached adds none.
        Assert.Equal(3, values.Count);
    }

    [Fact]
    public void Input_field_takes_typing_while_focused_and_ends_on_enter()
    {
        using var ui = new UiScene();
        var field = ui.Image("field", ui.Canvas.Transform, 0, 0, 200, 40).SceneObject.AddComponent<InputField>();
        var text = ui.Rect("text", field.Transform, 0, 0, 200, 40).SceneObject.AddComponent<Engine.UI.Text>();
        field.TextComponent = text;
        var ended = new List<string>();
        var changed = new List<string>();
        field.OnEndEdit.Add(ended.Add);
        field.OnValueChanged.Add(changed.Add);

        // A value set from code raises the change event but does not count as a finished edit.
        field.Text = "from code";
        Assert.Empty(ended);
        Assert.Equal(["from code"], changed);

        // The field has no focus yet, so this input must be dropped and not kept for later.
        ui.Host.Type("ignored");
        ui.Frame();
        Assert.Equal("from code", field.Text);

        ui.Tap(100, 20);
        Assert.True(field.IsFocused);
        ui.Host.Type("!");
        ui.Frame();
        // Removes the "!" again. The frame between key down and key up lets the field see the
        // press before the key is released.
        ui.Host.KeyDown(Key.Backspace); ui.Frame(); ui.Host.KeyUp(Key.Backspace); ui.Frame();
        ui.Host.Type("?");
        ui.Frame();
        Assert.Equal("from code?", field.Text);
        // The caret is drawn as a trailing "|" in the text component and stays out of the field's
        // own value; it disappears when the edit ends.
        Assert.Equal("from code?|", text.Content);
        ui.Host.KeyDown(Key.Enter); ui.Frame();
        Assert.False(field.IsFocused);
        Assert.Equal(["from code?"], ended);
        Assert.Equal("from code?", text.Content);
    }

    [Fact]
    public void Input_field_ends_its_edit_when_the_press_goes_elsewhere_and_honours_its_limit()
    {
        using var ui = new UiScene();
        var field = ui.Image("field", ui.Canvas.Transform, 0, 0, 200, 40).SceneObject.AddComponent<InputField>();
        field.CharacterLimit = 3;
        field.ContentType = InputContent.Integer;
        var ended = new List<string>();
        field.OnEndEdit.Add(ended.Add);
        ui.Tap(100, 20);
        // The letter is refused without using up the limit: 1, 2 and 3 fill the three places, then
        // 4 and 5 are dropped.
        ui.Host.Type("12a345");
        ui.Frame();
        Assert.Equal("123", field.Text);
        // Lies outside the 200 x 40 field, so the press takes the focus away and ends the edit.
        ui.Tap(400, 400);
        Assert.Equal(["123"], ended);
    }

    [Fact]
    public void Input_field_pastes_and_copies_through_the_clipboard()
    {
        using var ui = new UiScene();
        var field = ui.Image("field", ui.Canvas.Transform, 0, 0, 200, 40).SceneObject.AddComponent<InputField>();
        Clipboard.Text = "pasted";
        ui.Tap(100, 20);
        // Stays down through both shortcuts and is released after the copy.
        ui.Host.KeyDown(Key.LeftControl);
        ui.Host.KeyDown(Key.V); ui.Frame(); ui.Host.KeyUp(Key.V); ui.Frame();
        Assert.Equal("pasted", field.Text);
        // Emptied so that the final check can pass only if the copy writes the text back; no
        // selection is made beforehand.
        Clipboard.Text = "";
        ui.Host.KeyDown(Key.C); ui.Frame(); ui.Host.KeyUp(Key.C);
        ui.Host.KeyUp(Key.LeftControl); ui.Frame();
        Assert.Equal("pasted", Clipboard.Text);
    }

    [Fact]
    public void Clipboard_defaults_to_memory()
    {
        using var ui = new UiScene();
        Clipboard.Text = "copied";
        Assert.Equal("copied", Clipboard.Text);
        Assert.IsType<MemoryClipboard>(Clipboard.Current);
        // Null is stored as an empty string, so readers need no null check.
        Clipboard.Text = null!;
        Assert.Equal("", Clipboard.Text);
    }
}

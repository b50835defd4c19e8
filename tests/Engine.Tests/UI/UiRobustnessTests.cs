/*
 * Puts the UI through abuse that must not break the frame loop: objects destroyed or switched off
 * mid-click, a listener that throws, rectangles without area, and random markup. The first four
 * tests build objects in a UiScene, drive them with calls that step the host, then read logs,
 * counters or hit results. The last one creates no host and feeds the markup parser's output
 * straight into the text layout.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class UiRobustnessTests
{
    [Fact]
    public void A_click_handler_that_destroys_its_own_window_leaves_the_frame_running()
    {
        using var ui = new UiScene();
        var window = ui.Rect("window", ui.Canvas.Transform, 0, 0, 200, 200);
        var button = ui.Image("close", window, 0, 0, 100, 100).SceneObject.AddComponent<Button>();
        // The window is the button's parent, so the clicked object is gone while its own click is
        // still being delivered.
        button.OnClick.Add(() => EngineObject.DestroyImmediate(window.SceneObject));
        using var log = Log.Capture();
        ui.Tap(50, 50);
        ui.Frame(3);
        Assert.True(window.IsDestroyed);
        Assert.Empty(log.Of(LogLevel.Exception));
        Assert.Null(ui.Hit(50, 50));
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_others_still_run()
    {
        using var ui = new UiScene();
        var button = ui.Image("b", ui.Canvas.Transform, 0, 0, 100, 100).SceneObject.AddComponent<Button>();
        int after = 0;
        // Registered ahead of the counting listener, so a count of 1 proves that the exception did
        // not cut the dispatch short.
        button.OnClick.Add(() => throw new InvalidOperationException("listener fault"));
        button.OnClick.Add(() => after++);
        using var log = Log.Capture();
        ui.Tap(50, 50);
        Assert.Equal(1, after);
        Assert.Single(log.Of(LogLevel.Exception));
    }

    [Fact]
    public void Deactivating_the_pressed_object_mid_press_ends_cleanly()
    {
        using var ui = new UiScene();
        var img = ui.Image("b", ui.Canvas.Transform, 0, 0, 100, 100);
        int clicks = 0;
        img.SceneObject.AddComponent<Button>().OnClick.Add(() => clicks++);
        ui.Press(50, 50);
        // Falls between press and release, so that release must not count as a click; the single
        // click comes from the later full tap.
        img.SceneObject.SetActive(false);
        ui.Release(50, 50);
        img.SceneObject.SetActive(true);
        ui.Tap(50, 50);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Degenerate_rectangles_and_missing_sprites_draw_and_hit_nothing_harmful()
    {
        using var ui = new UiScene();
        var zero = ui.Image("zero", ui.Canvas.Transform, 10, 10, 0, 0);
        zero.Type = ImageType.Sliced;
        var negative = ui.Image("neg", ui.Canvas.Transform, 10, 10, -50, -50);
        negative.Type = ImageType.Filled;
        negative.FillMethod = FillMethod.Radial;
        var text = ui.Rect("t", ui.Canvas.Transform, 0, 0, 0, 0).SceneObject.AddComponent<Engine.UI.Text>();
        text.Content = "no room";
        text.BestFit = true;
        ui.Frame(2);
        Assert.Null(ui.Hit(10, 10));
    }

    [Fact]
    public void Rich_text_survives_random_markup()
    {
        var random = new Random(7);
        // The last two pieces are the halves of one surrogate pair: drawn apart they are invalid
        // text, drawn in sequence they form one character.
        string[] pieces = ["<", ">", "</", "b", "i", "color=", "#FF00", "#FF0000", "size=", "12", "-1", "<b>", "</b>", "x", " ", "\n", "你", "\uD83D", "\uDE00"];
        // Shared by the 500 rounds, so spans left over from an earlier source would break the
        // length sum below.
        var spans = new List<StyleSpan>();
        var layout = new TextLayout();
        var settings = TextSettings.Default;
        settings.BestFit = true;
        for (int n = 0; n < 500; n++)
        {
            var source = string.Concat(Enumerable.Range(0, random.Next(0, 30)).Select(_ => pieces[random.Next(pieces.Length)]));
            string shown = RichText.Parse(source, spans);
            Assert.Equal(shown.Length, spans.Sum(s => s.Length));
            layout.Build(new FixedMetrics(), shown, spans, settings, new Vector2(random.Next(0, 100), random.Next(0, 100)));
            // End of the previous run in the shown text; gaps between runs are accepted, overlap
            // and reordering are not.
            int end = 0;
            foreach (var run in layout.Runs)
            {
                Assert.True(run.Start >= end, "runs keep text order without overlap");
                Assert.Equal(shown.Substring(run.Start, run.Length), run.Text);
                end = run.Start + run.Length;
            }
        }
    }
}

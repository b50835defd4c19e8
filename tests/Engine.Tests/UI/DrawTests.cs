/*
 * Checks the draw commands a canvas leaves after a frame: their order, clipping, colours, shapes
 * and text runs. Tests build a small UiScene, run frames and read Frame.Ui or UiDrawBuilder.
 * Others hold that unchanged, recoloured or newly laid out canvases allocate nothing once warm.
 * The last two compare a result reached by changing something in place with one made from scratch,
 * which must be equal.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class DrawTests
{
    /// <summary>
    /// Copies the compared fields out of the shared frame list, in drawing order.
    /// </summary>
    static List<(DrawKind kind, Color color, bool clipped, Rect clip)> Drawn() =>
        Frame.Ui.Commands.ToArray().Select(c => (c.Kind, c.Color, c.HasClip, c.Clip)).ToList();

    [Fact]
    public void Canvases_draw_in_sorting_order_with_clipping()
    {
        using var ui = new UiScene();
        // This canvas is made first but has sorting order 5, so its red image must come last.
        var top = ui.NewCanvas("top", 5, ui.Canvas.Transform);
        ui.Image("over", top.Transform, 0, 0, 100, 100).Color = Color.Red;
        var view = ui.Rect("view", ui.Canvas.Transform, 0, 0, 50, 50);
        view.SceneObject.AddComponent<RectMask>();
        ui.Image("clipped", view, 0, 0, 100, 100).Color = Color.Green;
        // It starts at 200, wholly outside the 50 x 50 mask, and must leave no command; the colour
        // check therefore expects two entries, not three.
        ui.Image("hidden", view, 200, 200, 10, 10).Color = Color.Blue;
        ui.Frame();
        var drawn = Drawn();
        Assert.Equal([Color.Green, Color.Red], drawn.Select(d => d.color));
        Assert.True(drawn[0].clipped);
        Assert.Equal(new Rect(0, 0, 50, 50), drawn[0].clip);
        Assert.False(drawn[1].clipped);
    }

    [Fact]
    public void Group_alpha_multiplies_down_and_grey_material_desaturates()
    {
        using var ui = new UiScene();
        var panel = ui.Rect("panel", ui.Canvas.Transform, 0, 0, 100, 100);
        var outer = panel.SceneObject.AddComponent<CanvasGroup>();
        outer.Alpha = 0.5f;
        var inner = ui.Rect("inner", panel, 0, 0, 100, 100);
        inner.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var img = ui.Image("img", inner, 0, 0, 10, 10);
        img.Color = new Color(1, 0, 0, 1);
        img.Material = UiMaterial.Grey;
        ui.Frame();
        var c = Frame.Ui.Commands[0].Color;
        // Both groups count: 0.5 * 0.5 * 1 = 0.25.
        Assert.Equal(0.25f, c.A, 3);
        // The image is pure red, so equal red and green can come only from the grey material.
        Assert.Equal(c.R, c.G, 3);
        // Only the outer group changes, two levels above the image, and the next frame must still
        // pass it down: 1 * 0.5 = 0.5.
        outer.Alpha = 1f;
        ui.Frame();
        Assert.Equal(0.5f, Frame.Ui.Commands[0].Color.A, 3);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.5f, 1, 50f, 100f)]
    [InlineData(FillMethod.Vertical, 0, 0.25f, 1, 100f, 25f)]
    [InlineData(FillMethod.Radial, 0, 1f, 4, 100f, 100f)]
    [InlineData(FillMethod.Radial, 0, 0.5f, 2, 50f, 100f)]
    [InlineData(FillMethod.Radial, 0, 0.125f, 1, 50f, 50f)]
    public void Filled_images_draw_their_share(FillMethod method, int origin, float amount, int quads, float width, float height)
    {
        using var ui = new UiScene();
        var img = ui.Image("img", ui.Canvas.Transform, 0, 0, 100, 100);
        img.Type = ImageType.Filled;
        img.FillMethod = method;
        img.FillOrigin = origin;
        img.FillAmount = amount;
        ui.Frame();
        var cmds = Frame.Ui.Commands.ToArray();
        // A radial fill takes one quad for each quarter it touches: 4 for a full turn, 2 for a
        // half, and 1 for an eighth, which stays within one 50 x 50 quarter.
        Assert.Equal(quads, cmds.Length);
        // The bounds start reversed, so the first corner sets both of them.
        var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
        foreach (var c in cmds)
            foreach (var p in new[] { c.P0, c.P1, c.P2, c.P3 }) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        Assert.Equal(width, max.X - min.X, 2);
        Assert.Equal(height, max.Y - min.Y, 2);
    }

    [Fact]
    public void Text_draws_its_runs_on_their_baselines()
    {
        using var ui = new UiScene();
        var text = ui.Rect("t", ui.Canvas.Transform, 0, 0, 400, 100).SceneObject.AddComponent<Engine.UI.Text>();
        text.FontSize = 20;
        text.Content = "ab<color=#FF0000>cd</color>";
        ui.Frame();
        var cmds = Frame.Ui.Commands.ToArray();
        // The colour tag splits the text into two runs, and each run is a command of its own.
        Assert.Equal(2, cmds.Length);
        Assert.Equal("ab", Frame.Ui.TextOf(cmds[0]).ToString());
        Assert.Equal("cd", Frame.Ui.TextOf(cmds[1]).ToString());
        Assert.Equal(Color.Red, cmds[1].Color);
        // With y pointing up, the baseline lies one ascent below the rectangle's top at 100. The
        // second run starts where the measured width of "ab" ends.
        Assert.Equal(100f - text.Font.Ascent(20), cmds[0].P0.Y, 2);
        Assert.Equal(text.Font.MeasureWidth("ab", 20), cmds[1].P0.X, 2);
    }

    [Fact]
    public void A_still_canvas_draws_without_allocating()
    {
        using var ui = new UiScene();
        for (int i = 0; i < 50; i++)
        {
            ui.Image("img" + i, ui.Canvas.Transform, i * 5, 0, 10, 10);
            ui.Rect("t" + i, ui.Canvas.Transform, 0, i * 10, 200, 10).SceneObject.AddComponent<Engine.UI.Text>().Content = "label " + i;
        }
        // The first frames lay out and fill the lists; only the still frames after them must be
        // free of allocations.
        ui.Frame(3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        ui.Frame(20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 50 images and 50 one-run texts: the frames that allocated nothing still hold the full
        // list.
        Assert.Equal(100, Frame.Ui.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Relaying_out_or_recolouring_a_laid_out_canvas_allocates_nothing(bool relayout)
    {
        using var ui = new UiScene();
        var column = ui.Rect("column", ui.Canvas.Transform, 0, 0, 540, 960);
        var vertical = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        vertical.ControlChildWidth = vertical.ControlChildHeight = true;
        Image? image = null;
        for (int r = 0; r < 10; r++)
        {
            var row = ui.Rect("row" + r, column, 0, 0, 10, 10);
            row.SceneObject.AddComponent<HorizontalLayoutGroup>().ControlChildWidth = true;
            for (int i = 0; i < 6; i++)
            {
                var cell = ui.Rect("cell" + i, row, 0, 0, 10, 10).SceneObject;
                // The variable ends up holding the last image made, in the tenth row, which the
                // recolouring case then changes.
                if (i % 2 == 0) image = cell.AddComponent<Image>();
                else cell.AddComponent<Engine.UI.Text>().Content = "cell " + i;
            }
        }
        void Step(int i)
        {
            // The low bit of i switches between two values, so each step brings a real change. The
            // warm-up ends on 1 and the measured loop begins with 0, so the first measured step
            // does too.
            if (relayout) vertical.Spacing = i & 1;
            else image!.Color = new Color(i & 1, 1, 1);
            ui.Frame();
        }
        for (int i = 0; i < 4; i++) Step(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) Step(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    public enum Change { Recolour, Hide, Show, Fade, TextColour, Tint }

    [Theory]
    [InlineData(Change.Recolour)]
    [InlineData(Change.Hide)]
    [InlineData(Change.Show)]
    [InlineData(Change.Fade)]
    [InlineData(Change.TextColour)]
    [InlineData(Change.Tint)]
    public void A_graphic_changed_in_place_draws_as_a_list_built_anew(Change change)
    {
        using var ui = new UiScene();
        var panel = ui.Rect("panel", ui.Canvas.Transform, 0, 0, 300, 300);
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        var images = new List<Image>();
        // Even images lie in the panel and odd ones directly on the canvas, so a change to the
        // group touches only some of the graphics.
        for (int i = 0; i < 6; i++) images.Add(ui.Image("img" + i, i % 2 == 0 ? panel : ui.Canvas.Transform, i * 20, 0, 10, 10));
        var text = ui.Rect("t", panel, 0, 100, 200, 40).SceneObject.AddComponent<Engine.UI.Text>();
        text.Content = "a<color=#00FF00>b</color>c";
        ui.Image("last", ui.Canvas.Transform, 0, 200, 10, 10);
        // Image 3 starts out fully transparent, so that the Show case has something to bring in.
        images[3].Color = new Color(1, 1, 1, 0);
        ui.Frame();
        var before = UiDrawBuilder.Commands.ToArray();

        switch (change)
        {
            case Change.Recolour: images[2].Color = Color.Red; break;
            case Change.Hide: images[2].Color = new Color(1, 1, 1, 0); break;
            case Change.Show: images[3].Color = Color.Blue; break;
            case Change.Fade: group.Alpha = 0.5f; break;
            case Change.TextColour: text.Color = Color.Green; break;
            case Change.Tint: images[4].SceneObject.AddComponent<Button>().Interactable = false; break;
        }
        ui.Frame();
        var changed = UiDrawBuilder.Commands.ToArray();
        // Marks the geometry as changed, so the next frame builds the list anew from the same
        // scene and gives the result to compare with.
        UiSystem.MarkGeometry();
        ui.Frame();
        var rebuilt = UiDrawBuilder.Commands.ToArray();

        // A change that had no effect would make the comparison below pass without testing
        // anything, so the list must first differ from the old one.
        Assert.NotEqual(before, changed);
        Assert.Equal(rebuilt, changed);
    }

    [Theory]
    [InlineData(Alignment.UpperLeft, false)]
    [InlineData(Alignment.MiddleCenter, false)]
    [InlineData(Alignment.LowerRight, false)]
    [InlineData(Alignment.MiddleLeft, true)]
    public void A_text_made_taller_or_shorter_draws_as_one_made_at_that_size(Alignment alignment, bool bestFit)
    {
        using var ui = new UiScene();
        Engine.UI.Text Make(string name, float height)
        {
            var t = ui.Rect(name, ui.Canvas.Transform, 0, 0, 120, height).SceneObject.AddComponent<Engine.UI.Text>();
            t.Content = "one two <color=#FF0000>three</color> four five";
            t.FontSize = 20;
            t.Alignment = alignment;
            t.BestFit = bestFit;
            return t;
        }
        var resized = Make("resized", 300);
        ui.Frame();
        // Starting from 300, the text shrinks, grows and shrinks again, each time from the layout
        // that the previous height left behind.
        foreach (float height in new[] { 90f, 400f, 90f })
        {
            resized.RectTransform.SizeDelta = new Vector2(120, height);
            var made = Make("made", height);
            ui.Frame();
            Assert.Equal(made.Layout.Lines, resized.Layout.Lines);
            Assert.Equal(made.Layout.Runs, resized.Layout.Runs);
            Assert.Equal(made.Layout.ContentSize, resized.Layout.ContentSize);
            Assert.Equal(made.Layout.UsedSize, resized.Layout.UsedSize);
            // Removed at once, so the next round has only its own newly made text beside the
            // resized one.
            EngineObject.DestroyImmediate(made.SceneObject);
        }
    }
}

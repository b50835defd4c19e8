/*
 * Builds one canvas, lets it settle for three frames, then times whole host frames, each run
 * making a different kind of change before the step. The bare draw list is sized from the element
 * count of the settled canvas, so it must be measured after those frames. The runs share the
 * canvas and the toggle x, and each leaves its last change in place for the next.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Bench;

/// <summary>A canvas of 2,000 elements (100 laid-out rows of images and labels): frames with nothing changed, with one
/// recoloured image, one changed label and a relayout of everything, against adding the same quads straight to a draw list.</summary>
public static class UiCanvasBench
{
    [Benchmark("ui-canvas")]
    public static void Run()
    {
        using var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = 540, ScreenHeight = 960 });
        new SceneObject("EventSystem", typeof(EventSystem));
        var canvasObject = new SceneObject("Canvas", typeof(RectTransform));
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<GraphicRaycaster>();
        var column = new SceneObject("column", typeof(RectTransform));
        column.Transform.SetParent(canvasObject.Transform, false);
        ((RectTransform)column.Transform).Stretch();
        var vertical = column.AddComponent<VerticalLayoutGroup>();
        vertical.ControlChildWidth = vertical.ControlChildHeight = true;
        Image? moving = null;
        Engine.UI.Text? label = null;
        // Each row is one background image plus 19 cells, so 100 rows give 2,000 elements. Even
        // cells are images and odd ones labels: 10 and 9 per row.
        for (int row = 0; row < 100; row++)
        {
            var r = new SceneObject("row" + row, typeof(RectTransform));
            r.Transform.SetParent(column.Transform, false);
            r.AddComponent<Image>();
            var h = r.AddComponent<HorizontalLayoutGroup>();
            h.ControlChildWidth = h.ControlChildHeight = true;
            for (int i = 0; i < 19; i++)
            {
                var cell = new SceneObject("cell" + i, typeof(RectTransform));
                cell.Transform.SetParent(r.Transform, false);
                // Both variables are overwritten on each pass, so they end on the last row: moving
                // is its cell18 and label its cell17.
                if (i % 2 == 0) moving = cell.AddComponent<Image>();
                else (label = cell.AddComponent<Engine.UI.Text>()).Content = "item " + i;
            }
        }
        host.Step(3);
        Console.WriteLine($"elements drawn: {Frame.Ui.Count}");

        var list = new DrawList();
        var quads = Frame.Ui.Count;
        var reference = Measure.Run("bare draw list, same count of quads", 2000, () =>
        {
            list.Clear();
            for (int i = 0; i < quads; i++) list.AddRect(new Rect(i % 540, i / 540 * 10, 10, 10), Color.White);
        });
        var still = Measure.Run("frame, nothing changed", 2000, () => host.Step());
        var x = 0f;
        var moved = Measure.Run("frame, one image recoloured", 500, () =>
        {
            // Flips between 0 and 1, so the colour assigned differs from the previous one on every
            // call.
            x = 1f - x;
            moving!.Color = new Color(x, 1f, 1f);
            host.Step();
        });
        var texts = new[] { "item 1", "item 22" };
        int n = 0;
        var relabel = Measure.Run("frame, one label's text changed (relaid up its groups)", 500, () =>
        {
            // n & 1 alternates the two strings, so the text differs each time. They are made
            // beforehand, which keeps string building out of the figure.
            label!.Content = texts[n++ & 1];
            host.Step();
        });
        var relayout = Measure.Run("frame, relayout of the whole canvas", 1000, () =>
        {
            x = 1f - x;
            // Changing the spacing of the outermost group affects the placing of all the rows,
            // unlike the single label above.
            vertical.Spacing = x;
            host.Step();
        });
        Measure.Print(reference);
        Measure.Print(still, reference);
        Measure.Print(moved, reference);
        Measure.Print(relabel, reference);
        Measure.Print(relayout, reference);
    }
}

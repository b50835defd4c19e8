/*
 * Measures a virtual scroll view that keeps nodes only for its visible rows. Start brings up a
 * headless host on an empty content folder, MakeList builds the canvas, scroll rect and row
 * template, and the callers then add the rows and step once before they read any sizes. Run times
 * rebuilds, scroll passes and whole frames for three list lengths; MovingFrameBytes instead counts
 * the bytes allocated per frame while scrolling. Both move the list by bouncing a normalized
 * position between 1, the top, and 0, the bottom.
 */
using System.Numerics;
using cfg;
using Engine;
using Engine.UI;
using QX;
using QX.List;

namespace Bench;

/// <summary>The virtual scroll view with only the visible rows kept: nodes made, scroll passes, frames and rebuilds
/// for lists of 1,000 to 100,000 rows. A row's name (its index) is made the first time any list of the process shows
/// that index, so only passes onto rows never shown before allocate.</summary>
public static class ScrollBench
{
    public sealed class Row(int i) : DataBase
    {
        public readonly int iValue = i;
    }

    public sealed class RowNode : ScrollViewNodeBase
    {
        /// <summary>
        /// Counts the nodes initialized across all lists of the process, so Run sets it to zero
        /// before it builds each list.
        /// </summary>
        public static int iMade;
        Text? _text;
        public override bool bBindClassInstance => false;
        public override void OnInit()
        {
            iMade++;
            _text = SceneObject.GetComponentInChildren<Text>(true);
        }
        public override void OnShow(object userData)
        {
            if (_text != null && userData is Row r) _text.Content = s_labels[r.iValue % s_labels.Length];
        }
    }

    static readonly string[] s_labels = Enumerable.Range(0, 64).Select(i => "row line " + i).ToArray();

    /// <summary>
    /// The process id keeps parallel runs apart, while every Start in one process shares the
    /// folder. Delete it only once the host using it has been disposed.
    /// </summary>
    static string Root => Path.Combine(Path.GetTempPath(), "qx-bench-scroll-" + Environment.ProcessId);

    /// <summary>
    /// Resets the global state before each host, so that a list does not start with what the last
    /// one left. The caller owns the returned host and must dispose it.
    /// </summary>
    static HeadlessHost Start()
    {
        string root = Root;
        Directory.CreateDirectory(Path.Combine(root, "config", "table"));
        qx.ResetState();
        var host = new HeadlessHost(new HeadlessOptions { ContentRoot = root });
        Log.WriteToConsole = false;
        qx.Init(() => { });
        host.StepUntil(() => qx.bInitComplete, 600);
        return host;
    }

    static RectTransform Rect(string name, Transform? parent, Vector2 size)
    {
        var go = new SceneObject(name, typeof(RectTransform));
        if (parent != null) go.Transform.SetParent(parent, false);
        var r = (RectTransform)go.Transform;
        r.SizeDelta = size;
        return r;
    }

    static ScrollView MakeList()
    {
        var canvas = Rect("Canvas", null, new Vector2(540, 960));
        canvas.SceneObject.AddComponent<Canvas>();
        var list = Rect("List", canvas, new Vector2(500, 900));
        var scroll = list.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        // Clamped movement without inertia keeps the list where the benchmark puts it, with no
        // drift or bounce between passes.
        scroll.MovementType = ScrollMovement.Clamped;
        scroll.Inertia = false;
        var viewport = Rect("Viewport", list, Vector2.Zero);
        // Anchors from zero to one with a zero size delta make the viewport fill the 500 by 900
        // list.
        viewport.AnchorMin = Vector2.Zero;
        viewport.AnchorMax = Vector2.One;
        viewport.Pivot = new Vector2(0f, 1f);
        var content = Rect("Content", viewport, new Vector2(500, 900));
        content.Pivot = new Vector2(0f, 1f);
        scroll.Viewport = viewport;
        scroll.Content = content;
        // The row template hangs under the canvas, not under the content, so it is not itself one
        // of the list's rows.
        var template = Rect("Row", canvas, new Vector2(500, 40));
        template.SceneObject.AddComponent<Image>();
        var label = Rect("Label", template, new Vector2(480, 36));
        label.SceneObject.AddComponent<Text>().FontSize = 20;
        template.SceneObject.AddComponent<RowNode>();
        return ScrollView.CreateScrollViewFromScrollRect(scroll, template, new ScrollViewConfig { stretchMode = StretchMode.None }, typeof(ScrollOnlyVisible));
    }

    /// <summary>Bytes per frame, on every thread and on the frame's, of a 1,000-row list scrolled a little each frame,
    /// after one pass down and up has shown its rows.</summary>
    internal static (double All, double Main) MovingFrameBytes()
    {
        // The overload disposes the host before the finally block deletes its folder.
        try { return MovingFrameBytes(Start()); }
        finally { Directory.Delete(Root, recursive: true); }
    }

    static (double All, double Main) MovingFrameBytes(HeadlessHost started)
    {
        using var host = started;
        var view = MakeList();
        host.Step();
        var rows = new DataBase[1000];
        for (int i = 0; i < rows.Length; i++) rows[i] = new Row(i);
        view.dataList.AddItemDataToSourceEnd(rows);
        host.Step();
        // Turns 20 units of travel into a normalized step by dividing by the scrollable height,
        // which is the content less the 900 visible. With content 40,000 high this is 20 / 39,100,
        // about 0.00051. The content must already have its final size.
        float fStep = 20f / (view.contentRect.SizeDelta.Y - 900f);
        float y = 1f, dir = -1f;
        void Frame()
        {
            y += dir * fStep;
            // Turns round at either end and clamps, since a step can overshoot the range.
            if (y <= 0f || y >= 1f) { dir = -dir; y = Math.Clamp(y, 0f, 1f); }
            view.scrollRect.VerticalNormalizedPosition = y;
            host.Step();
        }
        // Enough frames for one trip down and back up: 2 / 0.00051 is about 3,910, and 2 more
        // cover rounding and the turns. The first round shows the rows, the second is counted.
        int pass = (int)(2f / fStep) + 2;
        for (int i = 0; i < pass; i++) Frame();
        // Finalizers of the garbage left by earlier cases would otherwise run, and allocate, during the counted frames.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The first counter covers all threads, and its true argument asks for an exact figure;
        // the second covers only this thread, which steps the host.
        long all = GC.GetTotalAllocatedBytes(true), main = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < pass; i++) Frame();
        return ((double)(GC.GetTotalAllocatedBytes(true) - all) / pass, (double)(GC.GetAllocatedBytesForCurrentThread() - main) / pass);
    }

    [Benchmark("scroll")]
    public static void Run()
    {
        foreach (int n in new[] { 1000, 10000, 100000 })
        {
            using var host = Start();
            RowNode.iMade = 0;
            var view = MakeList();
            host.Step();
            var rows = new DataBase[n];
            for (int i = 0; i < n; i++) rows[i] = new Row(i);
            view.dataList.AddItemDataToSourceEnd(rows);
            host.Step();
            var scroll = view.scrollRect;
            // Taken after the step that lays out the rows and before any scrolling, as the
            // yardstick for the node count printed at the end.
            int iVisible = view.lVisiableItemNodes.Count;

            // A rebuild of the longest list is repeated only 20 times to keep the run short.
            var rebuild = Measure.Run($"{n,6} rows: rebuild", n >= 100000 ? 20 : 100, () => view.UpdateView(false));
            var still = Measure.Run($"{n,6} rows: scroll pass, no range change", 20000, () => view.OnScrollValueChanged(scroll.NormalizedPosition));
            // A flat scroll: about one row every other pass, down and back up the list.
            float fStep = 20f / (view.contentRect.SizeDelta.Y - 900f);
            // At 40 units a row, 20,000 passes travel 400,000 units, about 10,000 rows. The
            // 1,000-row list is therefore crossed about ten times, while the 100,000-row list
            // never reaches its bottom.
            float y = 1f, dir = -1f;
            var pass = Measure.Run($"{n,6} rows: scroll pass, moving", 20000, () =>
            {
                y += dir * fStep;
                if (y <= 0f || y >= 1f) { dir = -dir; y = Math.Clamp(y, 0f, 1f); }
                scroll.VerticalNormalizedPosition = y;
                view.OnScrollValueChanged(scroll.NormalizedPosition);
            });
            // The same passes again from the top: rows shown before keep the names made for them.
            y = 1f;
            // The direction is reset along with y, as the earlier passes may have ended on the way
            // up.
            dir = -1f;
            var again = Measure.Run($"{n,6} rows: scroll pass, moving over rows seen", 22000, () =>
            {
                y += dir * fStep;
                if (y <= 0f || y >= 1f) { dir = -dir; y = Math.Clamp(y, 0f, 1f); }
                scroll.VerticalNormalizedPosition = y;
                view.OnScrollValueChanged(scroll.NormalizedPosition);
            }, warmup: 0);
            var idleFrame = Measure.Run($"{n,6} rows: frame, list still", 2000, () => host.Step());
            // Continues from the position the passes above left, and lets the host's step react to
            // the move instead of calling the view directly.
            var frame = Measure.Run($"{n,6} rows: frame, list moving", 2000, () =>
            {
                y += dir * fStep;
                if (y <= 0f || y >= 1f) { dir = -dir; y = Math.Clamp(y, 0f, 1f); }
                scroll.VerticalNormalizedPosition = y;
                host.Step();
            });
            Measure.Print(rebuild);
            Measure.Print(still);
            Measure.Print(pass, still);
            Measure.Print(again, still);
            Measure.Print(idleFrame);
            Measure.Print(frame, idleFrame);
            Console.WriteLine($"{n,6} rows: row nodes made {RowNode.iMade} for {iVisible} visible (goal at most {iVisible + 2})");
        }
        // All three lengths used this one folder, so it goes only after the last host is disposed.
        Directory.Delete(Root, recursive: true);
    }
}

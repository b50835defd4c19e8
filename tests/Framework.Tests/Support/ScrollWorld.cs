/*
 * Builds a scroll view in code for list tests: canvas, scroll rect, viewport, content and a row
 * template, joined by ScrollView on a started framework. Rows carry a number, and row nodes count
 * their creation and showing, so a test can compare data added with nodes used. Add feeds the
 * data, and Step lets the view react.
 */
using System.Numerics;
using cfg;
using Engine;
using Engine.UI;
using QX.List;

namespace Framework.Tests.Support;

/// <summary>One row's data: a number.</summary>
public sealed class RowData(int iValue) : DataBase
{
    public int iValue = iValue;
    public bool bCleared;
    public override void Clear() => bCleared = true;
}

/// <summary>A row node that counts what it was shown.</summary>
public sealed class RowNode : ScrollViewNodeBase
{
    /// <summary>
    /// Static, so it totals the nodes of a whole view, while iShown belongs to one node.
    /// </summary>
    public static int iCreated;
    public int iShown;
    public override bool bBindClassInstance => false;
    public override void OnInit() => iCreated++;
    public override void OnShow(object userData) => iShown++;
}

/// <summary>A started framework with a canvas holding a scroll rect (viewport 400 x 200 unless given) and a row
/// template 40 high.</summary>
public sealed class ScrollWorld : IDisposable
{
    public readonly ContentWorld world = new("A");
    public readonly ScrollRect scrollRect;
    public readonly RectTransform template;
    public readonly ScrollView view;

    public ScrollWorld(bool bVertical = true, Vector2? viewport = null, float fRowLength = 40f, ScrollViewConfig? config = null, params Type[] extensions)
    {
        world.Start();
        // Cleared before the view exists, so the count covers this world's nodes only.
        RowNode.iCreated = 0;
        var canvas = new SceneObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        ((RectTransform)canvas.Transform).SizeDelta = new Vector2(540, 960);
        // A horizontal list swaps the sides: 200 wide and 400 high.
        var size = viewport ?? (bVertical ? new Vector2(400, 200) : new Vector2(200, 400));
        var root = Rect("List", canvas.Transform, size);
        scrollRect = root.SceneObject.AddComponent<ScrollRect>();
        scrollRect.Vertical = bVertical;
        scrollRect.Horizontal = !bVertical;
        scrollRect.Inertia = false;
        scrollRect.MovementType = ScrollMovement.Clamped;
        var viewportRect = Rect("Viewport", root, size);
        viewportRect.AnchorMin = Vector2.Zero;
        viewportRect.AnchorMax = Vector2.One;
        // With anchors stretched from zero to one, the size delta is added to the parent's size.
        // Keeping the 400 x 200 set by Rect would give a viewport of 800 x 400.
        viewportRect.SizeDelta = Vector2.Zero;
        viewportRect.Pivot = new Vector2(0f, 1f);
        var content = Rect("Content", viewportRect, size);
        content.Pivot = new Vector2(0f, 1f);
        scrollRect.Viewport = viewportRect;
        scrollRect.Content = content;
        // The row length runs along the scroll axis: 400 x 40 when vertical, 40 x 400 when
        // horizontal. Five default rows fill the default viewport.
        template = Rect("Row", canvas.Transform, bVertical ? new Vector2(400, fRowLength) : new Vector2(fRowLength, 400));
        template.SceneObject.AddComponent<RowNode>();
        view = ScrollView.CreateScrollViewFromScrollRect(scrollRect, template, config ?? new ScrollViewConfig(), extensions);
        world.Step();
    }

    static RectTransform Rect(string name, Transform parent, Vector2 size)
    {
        var go = new SceneObject(name, typeof(RectTransform));
        go.Transform.SetParent(parent, false);
        var r = (RectTransform)go.Transform;
        r.SizeDelta = size;
        return r;
    }

    /// <summary>
    /// Appends n rows numbered upwards from the given start, so Add(3, 5) gives 5, 6 and 7. The
    /// returned rows are the instances handed to the view, which lets a test watch bCleared on
    /// them.
    /// </summary>
    public List<RowData> Add(int n, int from = 0)
    {
        var rows = Enumerable.Range(from, n).Select(i => new RowData(i)).ToList();
        view.dataList.AddItemDataToSourceEnd(rows.Cast<DataBase>().ToArray());
        return rows;
    }

    public void Step(int frames = 1) => world.Step(frames);

    public void Dispose() => world.Dispose();
}

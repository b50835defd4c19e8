using System.Numerics;
using Engine;
using Engine.UI;
using QX;

namespace Framework.Tests.Debug;

/// <summary>Short ways to reach the rows of the node tree and node info pages, and to tap them as a finger would.</summary>
static class NodePageProbe
{
    public static List<NodeTreeViewItemData> InUse(QX.List.ScrollDataList<cfg.DataBase> list) => list.lCurUsingData.Cast<NodeTreeViewItemData>().ToList();

    public static List<string> Titles(QX.List.ScrollDataList<cfg.DataBase> list) => InUse(list).Select(r => r.sTitle).ToList();

    /// <summary>The visible node that shows the row, once the frame has laid it out.</summary>
    public static NodeTreeViewItemNode NodeOf(QX.List.ScrollView view, NodeTreeViewItemData row) =>
        view.lVisiableItemNodes.Cast<NodeTreeViewItemNode>().Single(n => ReferenceEquals(n.itemData, row));

    public static string Caption(QX.List.ScrollView view, NodeTreeViewItemData row) => NodeOf(view, row).text_Title!.Content;

    static Vector2 Screen(Vector3 world) => RectTransform.WorldToScreen(world);

    /// <summary>A click just inside the left end of the row's caption.</summary>
    public static void TapRow(FrameworkHostStepper w, QX.List.ScrollView view, NodeTreeViewItemData row)
    {
        w.Step();
        var corners = ((RectTransform)NodeOf(view, row).text_Title!.Transform).GetWorldCorners();
        w.Click(Screen(new Vector3(corners[0].X + 4, (corners[0].Y + corners[2].Y) / 2, 0)));
    }

    public static void TapDetail(FrameworkHostStepper w, QX.List.ScrollView view, NodeTreeViewItemData row)
    {
        w.Step();
        w.Click(DebugPanelWorld.Centre((RectTransform)NodeOf(view, row).img_showDetail!.Transform));
    }

    public static string? TipText()
    {
        var form = qx.window.GetShowWindow("TipHint");
        return (form?.Logic as TipHint)?.TxtContent?.Content;
    }
}

/// <summary>The two things a tap needs of the test world.</summary>
sealed class FrameworkHostStepper(DebugPanelWorld w)
{
    public void Step(int frames = 1) => w.fw.Step(frames);

    public void Click(Vector2 at)
    {
        w.fw.Host.Click(at);
        w.fw.Step();
    }
}

/*
 * Tests the debug page that shows the scene hierarchy as a foldable list and opens node info for a
 * chosen object. The constructor builds a small tree whose shape the expected depths, counts and
 * captions rely on. Open creates the page, which takes a snapshot of the scenes; later changes
 * show after UpdateTreeViewNodes. Row and Mine look up rows among those in use, meaning those not
 * hidden by folding, and taps go through the _tap stepper. The detail box leads to a node info
 * page that is separate from the tree page.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QX;
using static Framework.Tests.Debug.NodePageProbe;

namespace Framework.Tests.Debug;

public sealed class DebugNodeTreeTests : IDisposable
{
    readonly DebugPanelWorld _w = new();
    readonly FrameworkHostStepper _tap;
    readonly SceneObject _a, _a1, _a1a, _a2, _b;

    // A: A1 (with A1a) and an inactive A2; then B, with no name.
    public DebugNodeTreeTests()
    {
        _tap = new FrameworkHostStepper(_w);
        _a = new SceneObject("A");
        _a1 = Child("A1", _a);
        _a1a = Child("A1a", _a1);
        _a2 = Child("A2", _a);
        _a2.SetActive(false);
        _b = new SceneObject("");
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Parents with false, so the child keeps its local values instead of its world position.
    /// </summary>
    static SceneObject Child(string sName, SceneObject parent)
    {
        var go = new SceneObject(sName);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    DebugPageNodeTreeView Open()
    {
        var page = DebugComp_Base.Init<DebugPageNodeTreeView>(_w.debug.mainCanGo!.Transform);
        _w.fw.Step(2);
        return page;
    }

    /// <summary>
    /// Single makes the lookup strict: it throws if the object is hidden under a folded row or
    /// listed twice.
    /// </summary>
    static NodeTreeViewItemData Row(DebugPageNodeTreeView page, SceneObject go) => InUse(page.scrollDataHandle!).Single(r => r.go == go);

    /// <summary>
    /// Narrows the list to the given objects, since the scene may hold others. Scene rows have no
    /// go and drop out, and list order is kept.
    /// </summary>
    static List<NodeTreeViewItemData> Mine(DebugPageNodeTreeView page, params SceneObject[] gos) =>
        InUse(page.scrollDataHandle!).Where(r => r.go != null && gos.Contains(r.go)).ToList();

    /// <summary>
    /// Waits for the tip over a number of steps and puts the text that was actually shown into the
    /// failure message.
    /// </summary>
    void ShowsTip(string sText) =>
        Assert.True(_w.fw.Host.StepUntil(() => TipText() == sText, 60, 10), "no tip \"" + sText + "\"; shown: " + TipText());

    [Fact]
    public void The_active_scene_comes_first_and_its_objects_follow_depth_first_with_depths_paths_and_counts()
    {
        var page = Open();
        var rows = InUse(page.scrollDataHandle!);
        Assert.Equal(Scenes.Active, rows[0].scene);
        Assert.Equal(Scenes.Active.Name + "(Scene)", rows[0].sTitle);
        Assert.Equal(Scenes.Active.RootObjects.Count, rows[0].iChildCount);
        Assert.Single(rows, r => r.scene != null);
        int i = rows.IndexOf(Row(page, _a));
        // Depth first means A, A1, A1a and then A2, before the next root B.
        Assert.Equal([_a, _a1, _a1a, _a2, _b], rows.Skip(i).Take(5).Select(r => r.go));
        Assert.Equal([1, 2, 3, 2, 1], rows.Skip(i).Take(5).Select(r => r.iDepth));
        Assert.Equal([2, 1, 0, 0, 0], rows.Skip(i).Take(5).Select(r => r.iChildCount));
        // A root's sibling index is its place among the scene's root objects, so it is looked up
        // and not assumed to be 0; A1 and A1a are 0 and A2 is 1.
        Assert.Equal([Scenes.Active.RootObjects.ToList().IndexOf(_a), 0, 0, 1], rows.Skip(i).Take(4).Select(r => r.iSiblingIndex));
        Assert.Equal("A/A1/A1a", Row(page, _a1a).sPath);
        Assert.Same(Row(page, _a1), Row(page, _a1a).parent);
        // Root objects hang under the scene row, which is why they start at depth 1.
        Assert.Same(rows[0], Row(page, _a).parent);
    }

    [Fact]
    public void Rows_read_as_an_indented_tree_with_markers_and_counts_and_inactive_or_unnamed_objects_stand_out()
    {
        var page = Open();
        var view = page.scrollHandle!;
        // One tab per depth level, a marker when there are children, a no-break space, the name
        // and the child count: depth 1 with two children gives this text. Leaves have neither
        // marker nor count.
        Assert.Equal("\t▽\u00A0A(2)", Caption(view, Row(page, _a)));
        Assert.Equal("\t\t\t\u00A0A1a", Caption(view, Row(page, _a1a)));
        Assert.Equal("<color=#666666>\t\t\u00A0A2</color>", Caption(view, Row(page, _a2)));
        // An empty name is shown as "Null" so that the row does not look blank.
        Assert.Equal("\t\u00A0Null", Caption(view, Row(page, _b)));
    }

    [Fact]
    public void The_shipped_font_draws_the_markers_and_the_no_break_space()
    {
        // The captions rely on these characters, and a font without them could not draw the
        // markers as intended.
        foreach (int cp in new[] { '▽', '▷', 0xA0 }) Assert.True(Engine.Text.Font.Default.HasGlyph(cp), "U+" + cp.ToString("X4"));
    }

    /// <summary>
    /// The order matters: A1 is folded first, then A is folded and unfolded. A1a must still be
    /// hidden at the end, because unfolding A brings A1 back in its own folded state.
    /// </summary>
    [Fact]
    public void Folding_a_row_hides_its_descendants_and_unfolding_shows_each_as_it_was()
    {
        var page = Open();
        var view = page.scrollHandle!;
        TapRow(_tap, view, Row(page, _a1));
        Assert.Equal([_a, _a1, _a2, _b], Mine(page, _a, _a1, _a1a, _a2, _b).Select(r => r.go));
        Assert.Equal("\t\t▷\u00A0A1(1)", Caption(view, Row(page, _a1)));

        TapRow(_tap, view, Row(page, _a));
        Assert.Equal([_a, _b], Mine(page, _a, _a1, _a1a, _a2, _b).Select(r => r.go));
        Assert.Equal("\t▷\u00A0A(2)", Caption(view, Row(page, _a)));

        TapRow(_tap, view, Row(page, _a));
        Assert.Equal([_a, _a1, _a2, _b], Mine(page, _a, _a1, _a1a, _a2, _b).Select(r => r.go));
    }

    /// <summary>
    /// The flag flips even on a leaf, though there is nothing to hide; the second tap shows that it
    /// flips back.
    /// </summary>
    [Fact]
    public void A_tap_on_a_row_without_children_flips_it_and_changes_nothing_visible()
    {
        var page = Open();
        var before = Titles(page.scrollDataHandle!);
        var leaf = Row(page, _a1a);
        TapRow(_tap, page.scrollHandle!, leaf);
        Assert.False(leaf.bExpand);
        Assert.Equal(before, Titles(page.scrollDataHandle!));
        TapRow(_tap, page.scrollHandle!, leaf);
        Assert.True(leaf.bExpand);
    }

    [Fact]
    public void Folding_all_leaves_the_scene_rows_and_unfolding_all_shows_every_row_again()
    {
        var page = Open();
        // Taken before folding, while the list is fully open, so that unfolding all can be
        // compared with the complete number of rows.
        int iAll = page.scrollDataHandle!.lAllItemData.Count;
        page.OnBtnUnExpandAll();
        Assert.All(InUse(page.scrollDataHandle), r => Assert.NotNull(r.scene));
        Assert.Single(InUse(page.scrollDataHandle));
        page.OnBtnExpandAll();
        Assert.Equal(iAll, page.scrollDataHandle.lCurUsingData.Count);
    }

    [Fact]
    public void With_the_switch_on_a_refresh_lists_the_persistent_scene_second_with_the_panel_in_it()
    {
        var page = Open();
        var toggle = page.Find<Toggle>("Layout_BtnBar/ToggleLayout");
        toggle.IsOn = true;
        // Still one scene row: the switch sets an option and leaves the list alone until the next
        // refresh.
        Assert.Single(InUse(page.scrollDataHandle!), r => r.scene != null);

        page.UpdateTreeViewNodes();
        var rows = InUse(page.scrollDataHandle!);
        var scenes = rows.Where(r => r.scene != null).ToList();
        Assert.Equal([Scenes.Active, Scenes.Persistent], scenes.Select(r => r.scene));
        // The page itself lives in the persistent scene, which is why the panel's own objects show
        // up once that scene is listed.
        Assert.Equal(Scenes.Persistent, page.SceneObject.Scene);
        Assert.True(rows.IndexOf(scenes[1]) < rows.FindIndex(r => r.go == _w.debug.mainCanGo));
        // Together with the check above, this puts the persistent scene's row after the active
        // scene's last object and before the panel.
        Assert.True(rows.IndexOf(scenes[1]) > rows.IndexOf(Row(page, _b)));
    }

    [Fact]
    public void The_list_is_a_snapshot_until_refreshed()
    {
        var page = Open();
        var late = new SceneObject("Late");
        // A step passes so that a page which polled for changes would have had a chance to add the
        // new object.
        _w.fw.Step();
        Assert.DoesNotContain(InUse(page.scrollDataHandle!), r => r.go == late);
        page.UpdateTreeViewNodes();
        Assert.Contains(InUse(page.scrollDataHandle!), r => r.go == late);
    }

    [Fact]
    public void The_detail_box_opens_node_info_for_the_object_over_the_tree_in_place_of_the_one_before()
    {
        var page = Open();
        TapDetail(_tap, page.scrollHandle!, Row(page, _a));
        var first = page.page_nodeInfo!;
        Assert.Same(_a, first.target);
        Assert.Same(page.Transform.Parent, first.Transform.Parent);
        // A higher sibling index under the same parent draws later, so the info page lies on top
        // of the tree.
        Assert.True(first.Transform.SiblingIndex > page.Transform.SiblingIndex);
        Assert.Null(TipText());

        // The info page now covers the tree, as it does for a finger.
        page.OnNodeImgPointerClick(null, Row(page, _a1));
        _w.fw.Step();
        Assert.Same(_a1, page.page_nodeInfo!.target);
        // Asking for a second object replaces the first info page instead of stacking another on
        // it, and the old page is gone after the step.
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void The_detail_of_an_object_gone_since_the_refresh_or_of_a_scene_shows_the_tip_and_opens_nothing()
    {
        var page = Open();
        var row = Row(page, _a1);
        // The row was fetched beforehand and outlives its object, since the list is not refreshed
        // in between.
        EngineObject.Destroy(_a1);
        TapDetail(_tap, page.scrollHandle!, row);
        ShowsTip(DebugPageNodeTreeView.sNodeGoneTip);
        Assert.Null(page.page_nodeInfo);
        // The stale row stays listed; the tip asks for a refresh and the page does not start one
        // by itself.
        Assert.Contains(row, InUse(page.scrollDataHandle!));

        // The first tip has to disappear before the next tap, or the second check would pass on
        // the old text.
        _w.fw.Host.StepUntil(() => TipText() == null, 600, 10);
        // Row 0 is the scene row, which has no object to inspect and so leads to the same tip.
        TapDetail(_tap, page.scrollHandle!, InUse(page.scrollDataHandle!)[0]);
        ShowsTip("该节点已不存在，请刷新列表");
        Assert.Null(page.page_nodeInfo);
    }

    [Fact]
    public void Every_detail_box_ends_at_the_right_edge_of_the_viewport_however_wide_its_row()
    {
        // Sixty wide letters at depth 3 make a row far longer than A's, and the name is set before
        // Open so that the snapshot includes it.
        _a1a.Name = new string('w', 60);
        var page = Open();
        var view = page.scrollHandle!;
        // Corner 2 is the top right one, so its X is the right edge in world space; the boxes
        // below are measured the same way, with a tolerance of 1.
        float fRight = view.viewportRect.GetWorldCorners()[2].X;
        foreach (var go in new[] { _a, _a1a })
        {
            var box = (RectTransform)NodeOf(view, Row(page, go)).img_showDetail!.Transform;
            Assert.InRange(box.GetWorldCorners()[2].X, fRight - 1, fRight + 1);
            // A wide caption must neither push the box outward nor squeeze it below its width of
            // 100.
            Assert.Equal(100, box.Rect.Width, 0.01);
        }
    }

    [Fact]
    public void Closing_destroys_the_page_and_leaves_its_node_info_open()
    {
        var page = Open();
        TapDetail(_tap, page.scrollHandle!, Row(page, _a));
        var info = page.page_nodeInfo!;
        page.OnBtnClose();
        _w.fw.Step();
        Assert.True(page.IsDestroyed);
        // The info page is a sibling of the tree page and not its child, so destroying the tree
        // leaves it alive.
        Assert.False(info.IsDestroyed);
    }
}

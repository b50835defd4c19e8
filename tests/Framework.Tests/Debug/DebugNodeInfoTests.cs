/*
 * Tests the debug page that lists the members of one scene object, either of the object and its
 * transform or of its components. The constructor builds a probe object whose script has a member
 * for each awkward case: a cycle, a failing enumerator, a throwing getter, a null and non-public
 * ones. Open hands the target to a new page and steps so that the first build runs. After that, a
 * switch or UpdateTreeViewNodes rebuilds the rows at once, and the tests read them from
 * scrollDataHandle through Rows and Member.
 */
using System.Collections;
using Engine;
using Engine.UI;
using QX;
using static Framework.Tests.Debug.NodePageProbe;

namespace Framework.Tests.Debug;

public sealed class DebugNodeInfoTests : IDisposable
{
    readonly DebugPanelWorld _w = new();
    readonly SceneObject _go;
    readonly InfoProbe _probe;

    /// <summary>
    /// The field initialiser for _w runs before this body, so the framework is up by the time the
    /// scene objects are created.
    /// </summary>
    public DebugNodeInfoTests()
    {
        _go = new SceneObject("Probe");
        _probe = _go.AddComponent<InfoProbe>();
        _probe.other = new SceneObject("Other");
    }

    public void Dispose()
    {
        // Static state again: the copy test's text must not survive into another test.
        Clipboard.Current = null!;
        _w.Dispose();
    }

    /// <summary>A ring of two links: writing one meets it again through the other.</summary>
    public sealed class Link
    {
        public string sName = "";
        public Link? next;
    }

    /// <summary>Enumerating it fails, for any writer.</summary>
    public sealed class BrokenList : IEnumerable
    {
        public IEnumerator GetEnumerator() => throw new InvalidOperationException("broken");
        public override string ToString() => "BrokenList!";
    }

    /// <summary>Nothing to write but its text form.</summary>
    public sealed class Opaque
    {
        public override string ToString() => "Opaque!";
    }

    /// <summary>
    /// The tests look these members up by name and compare their printed values, so renaming one or
    /// changing its initial value breaks the matching assertion.
    /// </summary>
    public sealed class InfoProbe : Script
    {
        public int iCount = 3;
        public string sLabel = "x";
        public SceneObject? other;
        public Link ring = MakeRing();
        public BrokenList broken = new();
        public Opaque opaque = new();
        public string? sNothing;
        int _iSecret = 7;
        /// <summary>
        /// The getter throws during the page's reflection pass; the row must be left out without
        /// ending the listing of the other members.
        /// </summary>
        public int Throwing => throw new InvalidOperationException("no");
        /// <summary>
        /// A public property with a private getter counts as non-public on the page, because what
        /// matters is whether its value can be read publicly.
        /// </summary>
        public int Hidden { private get; set; } = 5;

        public int Secret => _iSecret;

        /// <summary>
        /// Closes the ring a -&gt; b -&gt; a, so a writer that followed links without a check would
        /// not finish.
        /// </summary>
        static Link MakeRing()
        {
            var a = new Link { sName = "a" };
            a.next = new Link { sName = "b", next = a };
            return a;
        }
    }

    DebugPageNodeInfo Open(SceneObject target)
    {
        var page = DebugComp_Base.Init<DebugPageNodeInfo>(_w.debug.mainCanGo!.Transform);
        // The target has to be set before the step, because the first build happens during it.
        page.target = target;
        _w.fw.Step(2);
        return page;
    }

    static List<NodeTreeViewItemData> Rows(DebugPageNodeInfo page) => page.scrollDataHandle!.lAllItemData.Cast<NodeTreeViewItemData>().ToList();

    /// <summary>
    /// The " : " after the name keeps a member from matching others that merely begin alike. First
    /// takes the topmost row, which matters for names listed twice, such as "Name" in the node
    /// view.
    /// </summary>
    static NodeTreeViewItemData Member(DebugPageNodeInfo page, string sName) => Rows(page).First(r => r.sTitle.StartsWith(sName + " : ", StringComparison.Ordinal));

    static DebugPageNodeInfo Components(DebugPageNodeInfo page)
    {
        // Setting the switch rebuilds the list within the assignment, so no step is needed before
        // reading rows.
        page.toggle_nodeCompInfo!.IsOn = true;
        return page;
    }

    [Fact]
    public void Node_view_lists_the_object_and_then_its_transform_in_white_at_depth_zero()
    {
        var page = Open(_go);
        Assert.True(page.toggle_nodeInfo!.IsOn);
        var rows = Rows(page);
        // The name appears twice because both the object and its transform have a Name member, and
        // both print the same text.
        Assert.Equal(["Name : \"Probe\"", "Name : \"Probe\""], rows.Where(r => r.sTitle.StartsWith("Name : ", StringComparison.Ordinal)).Select(r => r.sTitle));
        Assert.Contains(rows, r => r.sTitle == "ActiveSelf : true");
        Assert.Contains(rows, r => r.sTitle == "ChildCount : 0");
        // ActiveSelf comes from the object and ChildCount from the transform, so their order
        // proves that the object's members are listed first.
        Assert.True(rows.FindIndex(r => r.sTitle == "ActiveSelf : true") < rows.FindIndex(r => r.sTitle == "ChildCount : 0"));
        Assert.All(rows, r => Assert.Equal(0, r.iDepth));
        Assert.All(rows, r => Assert.False(r.bIsNonPublic));
        // An active public row carries no colour tag: the caption is just a no-break space and the
        // title.
        Assert.Equal("\u00A0Name : \"Probe\"", Caption(page.scrollHandle!, rows[rows.IndexOf(Member(page, "Name"))]));
    }

    [Fact]
    public void Component_view_gives_each_component_a_header_and_its_members_below_it()
    {
        var page = Components(Open(_go));
        Assert.False(page.toggle_nodeInfo!.IsOn);
        var rows = Rows(page);
        var headers = rows.Where(r => r.iDepth == 0).ToList();
        // Header order and text follow GetComponents and each component's ToString, the transform
        // included.
        Assert.Equal(_go.GetComponents<Component>().Select(c => c.ToString()), headers.Select(h => h.sTitle));
        var header = headers.Single(h => h.sTitle == _probe.ToString());
        Assert.Same(header, Member(page, "iCount").parent);
        Assert.Equal(1, Member(page, "iCount").iDepth);
        Assert.Equal("iCount : 3", Member(page, "iCount").sTitle);
        Assert.Equal("sLabel : \"x\"", Member(page, "sLabel").sTitle);
        Assert.Equal("other : \"Other\"", Member(page, "other").sTitle);
    }

    [Fact]
    public void A_cyclic_member_is_written_with_the_cycle_cut()
    {
        var page = Components(Open(_go));
        // The walk writes a, then b, and puts "(cycle)" where b leads back to a.
        Assert.Equal("ring : {\"sName\":\"a\",\"next\":{\"sName\":\"b\",\"next\":\"(cycle)\"}}", Member(page, "ring").sTitle);
    }

    /// <summary>
    /// Two outcomes are kept apart here. A getter that throws or a null value gives no row at all,
    /// while a value that can be read but not written out, such as the broken list, falls back to
    /// its ToString.
    /// </summary>
    [Fact]
    public void Members_that_cannot_be_read_or_are_null_have_no_row_and_one_no_writer_manages_shows_its_text_form()
    {
        var page = Components(Open(_go));
        var rows = Rows(page);
        Assert.DoesNotContain(rows, r => r.sTitle.StartsWith("Throwing : ", StringComparison.Ordinal));
        Assert.DoesNotContain(rows, r => r.sTitle.StartsWith("sNothing : ", StringComparison.Ordinal));
        Assert.Equal("broken : BrokenList!", Member(page, "broken").sTitle);
        Assert.Equal("opaque : Opaque!", Member(page, "opaque").sTitle);
        Assert.Equal("iCount : 3", Member(page, "iCount").sTitle);
    }

    [Fact]
    public void Sibling_indexes_keep_the_places_of_skipped_members()
    {
        var page = Components(Open(_go));
        var probeRows = Rows(page).Where(r => r.parent?.sTitle == _probe.ToString()).ToList();
        Assert.Equal(probeRows.Select(r => r.iSiblingIndex).Order(), probeRows.Select(r => r.iSiblingIndex));
        // The last index plus one is the number of places handed out. Having fewer rows than
        // places shows that skipped members still used up theirs: indexes 0, 1 and 3, for
        // instance, give three rows for four places.
        Assert.True(probeRows.Count < probeRows[^1].iSiblingIndex + 1);
    }

    [Fact]
    public void Non_public_members_show_only_with_their_switch_and_in_pink()
    {
        var page = Components(Open(_go));
        Assert.DoesNotContain(Rows(page), r => r.bIsNonPublic);
        Assert.DoesNotContain(Rows(page), r => r.sTitle.StartsWith("_iSecret", StringComparison.Ordinal));

        // This switch also rebuilds at once, so the private members can be read straight away.
        page.Find<Toggle>("Layout_BtnBar/ToggleLayout").IsOn = true;
        Assert.True(page.bIncludeNonPublic);
        var secret = Member(page, "_iSecret");
        Assert.Equal("_iSecret : 7", secret.sTitle);
        Assert.True(secret.bIsNonPublic);
        Assert.True(Member(page, "Hidden").bIsNonPublic);
        Assert.False(Member(page, "Secret").bIsNonPublic);
        // Non-public rows are told apart by this colour; an active one has no alpha suffix.
        Assert.Equal("#ff707e", DebugPageNodeInfo.ColorOf(secret));
    }

    [Fact]
    public void An_inactive_object_dims_every_row_of_the_node_view()
    {
        _go.SetActive(false);
        var page = Open(_go);
        Assert.All(Rows(page), r => Assert.False(r.bIsActive));
        var name = Member(page, "Name");
        // Dimming keeps the white and appends 77 as the alpha, and the tag is written since the
        // colour is no longer plain white.
        Assert.Equal("<color=#ffffff77>\u00A0Name : \"Probe\"</color>", Caption(page.scrollHandle!, name));
    }

    [Fact]
    public void A_disabled_script_dims_its_header_and_members_and_no_other_component()
    {
        _probe.Enabled = false;
        var page = Components(Open(_go));
        var rows = Rows(page);
        // The header is matched by its own title and the members by their parent's, so that both
        // are covered. The transform below is the control that must stay bright.
        Assert.All(rows.Where(r => r.sTitle == _probe.ToString() || r.parent?.sTitle == _probe.ToString()), r => Assert.False(r.bIsActive));
        Assert.All(rows.Where(r => r.sTitle == _go.Transform.ToString() || r.parent?.sTitle == _go.Transform.ToString()), r => Assert.True(r.bIsActive));
    }

    /// <summary>
    /// Two independent choices make the colour: visibility picks the base and inactivity appends
    /// 77.
    /// </summary>
    [Theory]
    [InlineData(false, true, "#ffffff")]
    [InlineData(false, false, "#ffffff77")]
    [InlineData(true, true, "#ff707e")]
    [InlineData(true, false, "#ff707e77")]
    public void Row_colours(bool bNonPublic, bool bActive, string sColor) =>
        Assert.Equal(sColor, DebugPageNodeInfo.ColorOf(new NodeTreeViewItemData(null, 0, 0, 0, "t", bActive, bNonPublic)));

    [Fact]
    public void Turning_the_only_switch_that_is_on_off_turns_it_back_on_and_rebuilds()
    {
        var page = Open(_go);
        var before = Rows(page);
        // With both switches off there would be nothing to show, so the page turns this one on
        // again during the assignment.
        page.toggle_nodeInfo!.IsOn = false;
        Assert.True(page.toggle_nodeInfo.IsOn);
        Assert.False(page.toggle_nodeCompInfo!.IsOn);
        Assert.Equal(before.Select(r => r.sTitle), Rows(page).Select(r => r.sTitle));
        // Equal titles alone would not show a rebuild; a different row object does.
        Assert.NotSame(before[0], Rows(page)[0]);

        // The switch springs back here too, so the next line moves from node view to component
        // view, and the one after it returns and must turn the component switch off.
        page.toggle_nodeInfo.IsOn = false;
        page.toggle_nodeCompInfo.IsOn = true;
        page.toggle_nodeInfo.IsOn = true;
        Assert.False(page.toggle_nodeCompInfo.IsOn);
        Assert.All(Rows(page), r => Assert.Equal(0, r.iDepth));
    }

    [Fact]
    public void A_destroyed_target_shows_the_tip_turns_the_switch_off_and_empties_the_list()
    {
        var page = Open(_go);
        EngineObject.Destroy(_go);
        // Destroy takes effect with the step, after which the page still holds a reference to a
        // dead object.
        _w.fw.Step();
        page.toggle_nodeCompInfo!.IsOn = true;
        // The switch just turned on is put back off, as there are no rows for it to stand for.
        Assert.False(page.toggle_nodeCompInfo.IsOn);
        Assert.Empty(Rows(page));
        // The tip is waited for over several steps because it need not be up right after the call.
        Assert.True(_w.fw.Host.StepUntil(() => TipText() == DebugPageNodeInfo.sTargetGoneTip, 60, 10));
    }

    [Fact]
    public void A_target_gone_before_the_first_build_shows_the_tip_and_no_rows()
    {
        // Open is not used here because the target has to vanish between its assignment and the
        // first build, with no step in between. DestroyImmediate makes that possible.
        var page = DebugComp_Base.Init<DebugPageNodeInfo>(_w.debug.mainCanGo!.Transform);
        page.target = _go;
        EngineObject.DestroyImmediate(_go);
        _w.fw.Step(2);
        Assert.Empty(Rows(page));
        Assert.True(_w.fw.Host.StepUntil(() => TipText() == "该节点已不存在，请重新选择", 60, 10));
    }

    [Fact]
    public void Copy_puts_every_row_on_the_clipboard_indented_by_tabs_one_per_line()
    {
        var page = Components(Open(_go));
        page.OnBtnCopy();
        var rows = Rows(page);
        // Depth becomes the number of tabs, so headers start at the margin and members sit one tab
        // in. The last row ends with a newline too.
        Assert.Equal(string.Concat(rows.Select(r => new string('\t', r.iDepth) + r.sTitle + "\n")), Clipboard.Text);
        Assert.Contains("\n\tiCount : 3\n", Clipboard.Text);
        Assert.EndsWith("\n", Clipboard.Text);
    }

    [Fact]
    public void A_parsed_JSON_object_gives_one_row_per_key_with_missing_values_as_Null()
    {
        var page = Open(_go);
        var rows = new List<cfg.DataBase>();
        // The arguments after the list mark the rows as inactive and non-public, and 2 is their
        // depth; the built rows must carry all three unchanged. A nested object stays one row in
        // compact form, and a JSON null becomes "Null" where a null member would get no row.
        page.BuildNodeDataFromJson(null, Newtonsoft.Json.Linq.JObject.Parse("{\"a\":1,\"b\":{\"c\":[1,2]},\"n\":null}"), 2, rows, false, true);
        var built = rows.Cast<NodeTreeViewItemData>().ToList();
        Assert.Equal(["a : 1", "b : {\"c\":[1,2]}", "n : Null"], built.Select(r => r.sTitle));
        Assert.Equal([0, 1, 2], built.Select(r => r.iSiblingIndex));
        Assert.All(built, r => Assert.True(r.iDepth == 2 && !r.bIsActive && r.bIsNonPublic));
    }

    [Fact]
    public void Robustness_every_object_of_the_panel_lists_its_components_private_members_included_without_an_error()
    {
        var page = Open(_go);
        page.Find<Toggle>("Layout_BtnBar/ToggleLayout").IsOn = true;
        page.toggle_nodeCompInfo!.IsOn = true;
        var all = _w.debug.mainCanGo!.GetComponentsInChildren<Transform>(true).Select(t => t.SceneObject).ToList();
        Assert.True(all.Count > 10);
        // One page is reused and retargeted, with a manual rebuild for each object, as changing
        // the target is not relied on to refresh the list.
        foreach (var go in all)
        {
            page.target = go;
            page.UpdateTreeViewNodes();
            // There must be more rows than components, meaning that the headers alone do not
            // suffice and some member was listed.
            Assert.True(Rows(page).Count > go.GetComponents<Component>().Length, go.Name);
        }
        // Errors that are logged and not thrown would slip past the loop, so the log is checked
        // once at the end.
        Assert.DoesNotContain(_w.fw.Logs.Lines, l => l.Level is LogLevel.Error or LogLevel.Exception);
    }
}

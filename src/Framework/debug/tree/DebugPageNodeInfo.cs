using System.Text;
using cfg;
using Engine;
using Engine.UI;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QX.List;

namespace QX;

/// <summary>The overlay page "节点详情": the members of one scene object read by reflection, one row per member with
/// its value as text, either of the object and its transform or component by component; a snapshot of the moment
/// of the last rebuild.</summary>
public sealed partial class DebugPageNodeInfo : DebugSubPageBase
{
    public const string sTargetGoneTip = "该节点已不存在，请重新选择";

    public Toggle? toggle_nodeInfo;
    public Toggle? toggle_nodeCompInfo;
    public bool bIncludeNonPublic;
    public SceneObject? target;
    public readonly StringBuilder sDepthHolder = new();
    public int iFilterHelper = NodeTreeRows.iNoFold;
    public RectTransform? contentNode;
    public ScrollView? scrollHandle;
    public ScrollDataList<DataBase>? scrollDataHandle;
    bool _bSettlingToggles;

    public override string sName => "节点详情";
    public override int iOrder => 0;

    protected override void Start() => UpdateTreeViewNodes();

    public void UpdateTreeViewNodes()
    {
        ClearTreeViewNodes();
        if (scrollDataHandle == null) return;
        if (!EngineObject.IsAlive(target))
        {
            qx.ui.Tip(sTargetGoneTip);
            return;
        }
        var go = target!;
        var rows = new List<DataBase>();
        if (toggle_nodeInfo?.IsOn == true)
        {
            GetMemberInfo(go, 0, null, rows, go.ActiveSelf);
            GetMemberInfo(go.Transform, 0, null, rows, go.ActiveSelf);
        }
        else if (toggle_nodeCompInfo?.IsOn == true)
        {
            var comps = go.GetComponents<Component>();
            for (int i = 0; i < comps.Length; i++)
            {
                bool bActive = comps[i] is not Script script || script.Enabled;
                var header = new NodeTreeViewItemData(null, i, 0, 0, comps[i].ToString(), bActive, false);
                rows.Add(header);
                GetMemberInfo(comps[i], 1, header, rows, bActive);
            }
        }
        if (rows.Count > 0) scrollDataHandle.AddItemDataToSourceEnd(rows.ToArray());
    }

    public void ClearTreeViewNodes()
    {
        iFilterHelper = NodeTreeRows.iNoFold;
        scrollDataHandle?.ClearData(true);
    }

    /// <summary>One row per readable member of the object, properties before fields; a member that cannot be read,
    /// or whose text is empty, has none but keeps its place in the sibling order.</summary>
    public void GetMemberInfo(object obj, int iDepth, NodeTreeViewItemData? parent, List<DataBase> rows, bool bActive)
    {
        var members = NodeMembers.Of(obj.GetType(), bIncludeNonPublic);
        for (int i = 0; i < members.Count; i++)
        {
            var member = members[i];
            if (!member.TryRead(obj, out var value)) continue;
            string sText = NodeMembers.TextOf(value);
            if (sText.Length == 0) continue;
            rows.Add(new NodeTreeViewItemData(parent, i, iDepth, 0, member.sName + " : " + sText, bActive, member.bNonPublic));
        }
    }

    /// <summary>One row per key of a parsed JSON object, its value written as JSON text.</summary>
    public void BuildNodeDataFromJson(NodeTreeViewItemData? parent, JObject json, int iDepth, List<DataBase> rows, bool bActive, bool bNonPublic)
    {
        int i = 0;
        foreach (var property in json.Properties())
        {
            string sValue = property.Value is { Type: not JTokenType.Null } v ? v.ToString(Formatting.None) : "Null";
            rows.Add(new NodeTreeViewItemData(parent, i++, iDepth, 0, property.Name + " : " + sValue, bActive, bNonPublic));
        }
    }

    public void OnToggleShowNodeInfo(bool isOn) => OnViewToggle(toggle_nodeInfo, toggle_nodeCompInfo, isOn);

    public void OnToggleShowNodeCompInfo(bool isOn) => OnViewToggle(toggle_nodeCompInfo, toggle_nodeInfo, isOn);

    // The two view switches settle with exactly one on; the switches this sets from code do not come back here.
    void OnViewToggle(Toggle? self, Toggle? other, bool isOn)
    {
        if (_bSettlingToggles || self == null || other == null) return;
        _bSettlingToggles = true;
        try
        {
            if (!EngineObject.IsAlive(target))
            {
                qx.ui.Tip(sTargetGoneTip);
                self.IsOn = false;
                ClearTreeViewNodes();
                return;
            }
            if (isOn) other.IsOn = false;
            else if (!other.IsOn) self.IsOn = true;
            UpdateTreeViewNodes();
        }
        finally
        {
            _bSettlingToggles = false;
        }
    }

    public void OnToggleShowNonPublic(bool isOn)
    {
        bIncludeNonPublic = isOn;
        UpdateTreeViewNodes();
    }

    public bool DataFilterFunc(ScrollDataList<DataBase> list, DataBase row) => NodeTreeRows.Filter(ref iFilterHelper, row);

    public void OnUpdateNodeDataAndIndexCallBack(ScrollViewNodeBase node, DataBase data)
    {
        if (node is not NodeTreeViewItemNode item || data is not NodeTreeViewItemData row) return;
        string sColor = ColorOf(row);
        if (item.text_Title != null) item.text_Title.Content = NodeTreeRows.Caption(sDepthHolder, row, sColor == "#ffffff" ? null : sColor);
        item.OnNodePointerClick = _onNodePointerClick ??= OnNodePointerClick;
    }

    // Rows get the handler back at every redraw: one delegate serves them all.
    Action<NodeTreeViewItemNode, PointerEvent>? _onNodePointerClick;

    /// <summary>Non-public members in pink, the rest white, both dimmed for an inactive object or a disabled script.</summary>
    public static string ColorOf(NodeTreeViewItemData row) => (row.bIsNonPublic, row.bIsActive) switch
    {
        (true, true) => "#ff707e",
        (true, false) => "#ff707e77",
        (false, true) => "#ffffff",
        (false, false) => "#ffffff77",
    };

    public void OnNodePointerClick(NodeTreeViewItemNode node, PointerEvent e) => NodeTreeRows.Flip(scrollDataHandle, node.iCurListIndex, ref iFilterHelper);

    /// <summary>Every row, folded ones too, one line each, indented by tabs.</summary>
    public string CopyText()
    {
        var sb = new StringBuilder();
        if (scrollDataHandle != null)
            foreach (var data in scrollDataHandle.lAllItemData)
                if (data is NodeTreeViewItemData row) sb.Append('\t', row.iDepth).Append(row.sTitle).Append('\n');
        return sb.ToString();
    }

    public void OnBtnCopy() => Clipboard.Text = CopyText();

    public void OnBtnClose() => EngineObject.Destroy(SceneObject);
}

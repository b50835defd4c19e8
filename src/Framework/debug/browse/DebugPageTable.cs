/*
 * Lets the user step from a table name to an id to the row's JSON. Start takes the loaded tables
 * and requests the "config" assets; the name list is built only in the callback, once the
 * configuration objects have been added as one more table. Update polls the name toggles, and a
 * new choice refills the id list through scrollDataHandle. The list calls back to dress each row,
 * and switching a row on stores its index and shows the text. Tables are read either as a JObject
 * or through a "DataMap" property found by reflection.
 */
using System.Collections;
using System.Numerics;
using cfg;
using Engine;
using Engine.UI;
using Newtonsoft.Json.Linq;
using QX.List;

namespace QX;

/// <summary>The overlay page "表配置": the config tables and the configuration objects ("LoadConfig"), the ids of the
/// selected table in a virtual list, and the selected row as indented JSON. Nothing is written back.</summary>
public sealed partial class DebugPageTable : DebugSubPageBase
{
    /// <summary>
    /// Key under which the configuration objects stand among the tables; it shares one set of names
    /// with them.
    /// </summary>
    public const string sLoadConfig = "LoadConfig";

    public ToggleGroup? toggleGroup_tableName;
    public ToggleGroup? toggleGroup_tableId;
    public Text? text_valueData;
    public Dictionary<string, object>? dTableDatas_name2Data;
    public Toggle? toggle_selectedTable;
    public string sSelectedTableName = "";
    public ScrollView? scrollHandle;
    public ScrollDataList<DataBase>? scrollDataHandle;
    /// <summary>
    /// Position in the list's current data, or -1 when no id is chosen.
    /// </summary>
    public int curSelectedTableIdIndex = -1;

    public override string sName => "表配置";
    public override int iOrder => 0;

    protected override void Start()
    {
        // Taken before the load starts, because OnConfigsLoaded adds to this dictionary and gives
        // up when it is null.
        dTableDatas_name2Data = ModuleEntry.GetModuleInternal<ConfigCommon>().dData?.dTables;
        ModuleEntry.GetModuleInternal<LoadCommon>().LoadAssetAllAsync<TextAsset>("config", new LoadCallbacks(OnConfigsLoaded), true);
    }

    /// <summary>
    /// Turns the loaded text assets into one JObject with a member per configuration object, keyed
    /// by file name. If the asset is not a collection the object stays empty, but the entry is
    /// still listed.
    /// </summary>
    void OnConfigsLoaded(string assetName, object asset, float duration, object? userData)
    {
        var configs = new JObject();
        var load = ModuleEntry.GetModuleInternal<LoadCommon>();
        if (asset is IEnumerable items)
            foreach (var item in items)
            {
                if (item is TextAsset text && ConfigObjectOf(text) is { } config) configs[text.Name] = JToken.Parse(TString._toJson(config));
                // Unloads items that gave no configuration too; the JSON made above no longer
                // needs the asset.
                if (item != null) load.UnloadAsset(item);
            }
        if (dTableDatas_name2Data == null) return;
        // Assigned by index, so opening the page again replaces the entry where an Add would throw
        // on the duplicate key.
        dTableDatas_name2Data[sLoadConfig] = configs;
        UpdateTableNameNodes(dTableDatas_name2Data);
    }

    /// <summary>The configuration object a file of the folder holds: one whose type is named after the file.</summary>
    static object? ConfigObjectOf(TextAsset text)
    {
        // A file without a type of the same name, compared case-sensitively, is skipped.
        var type = ConfigTypes.GetValueOrDefault(text.Name);
        if (type == null) return null;
        try
        {
            return Content.Load("config/" + text.Name, type);
        }
        catch (Exception ex) when (ex is Newtonsoft.Json.JsonException or InvalidDataException)
        {
            // A file that cannot be read as its type is left out and the others still appear;
            // other kinds of exception pass on to the caller.
            return null;
        }
    }

    /// <summary>
    /// Filled at first use and then kept, so the assembly's types are scanned once and not for each
    /// file.
    /// </summary>
    static Dictionary<string, Type>? s_dConfigTypes;

    static Dictionary<string, Type> ConfigTypes => s_dConfigTypes ??= FindConfigTypes();

    static Dictionary<string, Type> FindConfigTypes()
    {
        var d = new Dictionary<string, Type>(StringComparer.Ordinal);
        // Takes concrete classes whose direct base is BaseScriptableObject<...>; one that inherits
        // through a further class is not found. Of two types with the same simple name, the later
        // one wins.
        foreach (var type in typeof(DebugPageTable).Assembly.GetTypes())
            if (!type.IsAbstract && type.BaseType is { IsGenericType: true } b && b.GetGenericTypeDefinition() == typeof(BaseScriptableObject<>))
                d[type.Name] = type;
        return d;
    }

    protected override void Update()
    {
        var on = toggleGroup_tableName?.GetActiveTogglesByZero();
        if (on == null || on == toggle_selectedTable) return;
        toggle_selectedTable = on;
        // The row's caption serves as the key into dTableDatas_name2Data, so it must stay exactly
        // the name passed to GenerateToggleNode.
        sSelectedTableName = on.Transform.Find("text_title")?.SceneObject.GetComponent<Text>()?.Content ?? "";
        UpdateTableIdNodes(sSelectedTableName);
    }

    public void UpdateTableNameNodes(Dictionary<string, object> map)
    {
        if (toggleGroup_tableName == null) return;
        ClearToggleNodes(toggleGroup_tableName.Transform);
        foreach (string sName in map.Keys) GenerateToggleNode(sName, toggleGroup_tableName);
    }

    /// <summary>The ids of the table in its own order, in text form; none when the name is unknown.</summary>
    public static List<string> TableIds(object? table)
    {
        // Keys are written in invariant form so that they match the property names RowText looks
        // for: the integer key 1001 becomes "1001".
        var ids = new List<string>();
        if (table is JObject json)
            foreach (var member in json.Properties()) ids.Add(member.Name);
        else if (table?.GetType().GetProperty("DataMap")?.GetValue(table) is IDictionary map)
            foreach (var key in map.Keys) ids.Add(Convert.ToString(key, System.Globalization.CultureInfo.InvariantCulture) ?? "");
        return ids;
    }

    /// <summary>The row of the id as indented JSON with its "\u" escapes decoded; empty when the table has no such row.</summary>
    public static string RowText(object? table, string sId)
    {
        // A table that is no JObject has its whole map serialized and parsed again at each call,
        // only to pick one row from it.
        var json = table switch
        {
            JObject j => j,
            null => null,
            _ => table.GetType().GetProperty("DataMap")?.GetValue(table) is { } map ? JObject.Parse(TString._toJson(map)) : null,
        };
        // The id must match exactly, case included. A row that exists but holds a JSON null is
        // still a token and is shown as "null", not as empty text.
        if (json?.Property(sId, StringComparison.Ordinal)?.Value is not { } row) return "";
        return DebugJson.DecodeUnicodeEscapes(DebugJson.Indented(row));
    }

    public void UpdateTableIdNodes(string tableName)
    {
        // Done before the checks, so an unknown or empty table leaves no ids or value of the
        // previous one behind.
        ClearTableIdScrollItems();
        if (dTableDatas_name2Data == null || !dTableDatas_name2Data.TryGetValue(tableName, out var table) || scrollDataHandle == null) return;
        var ids = TableIds(table);
        if (ids.Count == 0) return;
        var rows = new DataBase[ids.Count];
        for (int i = 0; i < rows.Length; i++) rows[i] = new TableScrollItemData { sTableId = ids[i] };
        scrollDataHandle.AddItemDataToSourceEnd(rows);
    }

    /// <summary>
    /// Shows the row at curSelectedTableIdIndex and empties the text when nothing valid is chosen.
    /// With three ids the indices 0 to 2 are valid, while -1 or 3 gives an empty text.
    /// </summary>
    public void ShowTableIdData()
    {
        if (text_valueData == null) return;
        var shown = scrollDataHandle?.lCurUsingData;
        if (sSelectedTableName.Length == 0 || dTableDatas_name2Data == null || shown == null
            || curSelectedTableIdIndex < 0 || curSelectedTableIdIndex >= shown.Count || shown[curSelectedTableIdIndex] is not TableScrollItemData item)
        {
            text_valueData.Content = "";
            return;
        }
        text_valueData.Content = RowText(dTableDatas_name2Data.GetValueOrDefault(sSelectedTableName), item.sTableId);
    }

    public void ClearToggleNodes(Transform parent)
    {
        ShowTableIdData();
        for (int i = parent.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i);
            // Takes the toggle out of its group at once, so that Update cannot pick up a row that
            // is on its way out.
            if (child.SceneObject.GetComponent<Toggle>() is { } toggle) toggle.Group = null;
            child.SetParent(null, false);
            EngineObject.Destroy(child.SceneObject);
        }
    }

    /// <summary>A row as wide as its list: the lists size their rows' height only, so a row left without a width would
    /// draw nothing and show no caption.</summary>
    public SceneObject GenerateToggleNode(string title, ToggleGroup group)
    {
        var node = EleStyle.ToggleLayout(title, title, false, true, null, group, "ToggleLayout", 18);
        // Read once when the row is made, so the list needs its width by then; a later change of
        // width does not reach existing rows.
        float fWidth = ((RectTransform)group.Transform).Rect.Width;
        Utils.GenerateNodes([node], new Dictionary<string, EleStyle> { ["ToggleLayout"] = new() { size = new Vector2(fWidth, 60) } }, group.Transform);
        return node.go!;
    }

    public void ClearTableIdScrollItems()
    {
        scrollDataHandle?.ClearData(false);
        // An index kept from the old table would point at an unrelated row of the next one.
        curSelectedTableIdIndex = -1;
        if (text_valueData != null) text_valueData.Content = "";
    }

    /// <summary>
    /// Makes the template by adding the node component to an ordinary toggle row.
    /// toggleGroup_tableId must already be set.
    /// </summary>
    public RectTransform GenerateTableIdScrollItemNode<T>() where T : ScrollViewNodeBase
    {
        var row = GenerateToggleNode("", toggleGroup_tableId!);
        row.AddComponent<T>();
        return (RectTransform)row.Transform;
    }

    public void OnUpdateNodeDataAndIndexCallBack(ScrollViewNodeBase node, DataBase data)
    {
        if (node is not TableScrollItemNode item || data is not TableScrollItemData row) return;
        item.sText = row.sTableId;
        // A redraw may give the row another id, so its mark is set again from the index. It is set
        // without notification, or the redraw itself would count as a choice by the user.
        item.toggle?.SetIsOnWithoutNotify(item.iCurListIndex == curSelectedTableIdIndex);
        item.OnToggled = _onTableIdItemToggled ??= OnTableIdItemToggled;
    }

    // Rows get the handler back at every redraw: one delegate serves them all.
    Action<TableScrollItemNode, bool>? _onTableIdItemToggled;

    public void OnTableIdItemToggled(TableScrollItemNode node, bool isOn)
    {
        // Events for switching off are ignored. Going from row 2 to row 5, the "off" of 2 changes
        // nothing and the "on" of 5 sets the index, whichever comes first; switching the chosen
        // row off leaves its text on display.
        if (!isOn) return;
        curSelectedTableIdIndex = node.iCurListIndex;
        ShowTableIdData();
    }

    public void OnBtnClose() => EngineObject.Destroy(SceneObject);
}

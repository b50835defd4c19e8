using Engine;
using Engine.UI;

namespace QX;

/// <summary>The overlay page "缓存": every key of local storage's key index, the selected key's value pretty-printed,
/// storing a value under a key, removing one key or all, and copying the shown value.</summary>
public sealed partial class DebugPageLocalStorage : DebugSubPageBase
{
    /// <summary>Shown instead of storing when typed text that is no JSON would overwrite a stored record.</summary>
    public const string sNotJsonTip = "该键保存的是 JSON，输入的值不是 JSON，未保存";

    public string? sKeyToStore;
    public string? sValueToStore;
    public ToggleGroup? toggleGroup;
    public Text? text_valueData;
    public Toggle? toggle_selected;
    public string sSelectedKey = "";
    public InputField? text_key;
    public InputField? text_Value;
    /// <summary>The text on its way to the clipboard.</summary>
    public string m_TextEditor = "";

    public override string sName => "Page_LocalStorage";
    public override int iOrder => 0;

    static LocalStorageCommon Storage => ModuleEntry.GetModuleInternal<LocalStorageCommon>();

    /// <summary>The full key less the prefix local storage puts before every key (the application name and "_").</summary>
    public static string ShortKey(string sFullKey)
    {
        int iPrefix = Storage.FullKey("").Length;
        return sFullKey.Length <= iPrefix ? "" : sFullKey[iPrefix..];
    }

    /// <summary>The stored text to edit: JSON indented, anything else as stored, so that storing it unchanged keeps the record.</summary>
    public static string EditableValue(string sRaw) => DebugJson.TryParse(sRaw, out var token) ? DebugJson.Indented(token) : sRaw;

    /// <summary>The stored text as the label shows it: the editable text, unescaped.</summary>
    public static string PrettyValue(string sRaw) => DebugJson.Unescape(EditableValue(sRaw));

    static string RawValue(string sShortKey) => qx.localStorage.GetObject<string>(sShortKey, null, false) ?? "";

    protected override void Start() => UpdateStorageDataNodes();

    protected override void Update()
    {
        var on = toggleGroup?.GetActiveTogglesByZero();
        if (on == null || on == toggle_selected) return;
        toggle_selected = on;
        sSelectedKey = on.Transform.Find("text_title")?.SceneObject.GetComponent<Text>()?.Content ?? "";
        ChangeValueData();
    }

    public void UpdateStorageDataNodes()
    {
        ClearStorageDataNodes();
        if (toggleGroup == null) return;
        foreach (string sFullKey in Storage.lLocalStorageKeys) GenerateKeyItem(sFullKey, toggleGroup);
    }

    public void ClearStorageDataNodes()
    {
        sSelectedKey = "";
        toggle_selected = null;
        ChangeValueData();
        if (toggleGroup == null) return;
        var t = toggleGroup.Transform;
        for (int i = t.ChildCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i);
            // Detached first, so that the group's next look finds only the fresh rows.
            child.SceneObject.GetComponent<Toggle>()!.Group = null;
            child.SetParent(null, false);
            EngineObject.Destroy(child.SceneObject);
        }
    }

    public SceneObject GenerateKeyItem(string title, ToggleGroup group)
    {
        var node = EleStyle.ToggleLayout(title, title, false, true, null, group, "ToggleLayout", 18);
        Utils.GenerateNodes([node], new Dictionary<string, EleStyle> { ["ToggleLayout"] = new() { size = new System.Numerics.Vector2(0, 60) } }, group.Transform);
        return node.go!;
    }

    public void ChangeValueData()
    {
        if (sSelectedKey.Length == 0)
        {
            if (text_valueData != null) text_valueData.Content = "";
            return;
        }
        string sShortKey = ShortKey(sSelectedKey);
        string sEditable = EditableValue(RawValue(sShortKey));
        text_key?.SetTextWithoutNotify(sShortKey);
        // Only the label is unescaped: the field's text is what a store writes back.
        text_Value?.SetTextWithoutNotify(sEditable);
        if (text_valueData != null) text_valueData.Content = DebugJson.Unescape(sEditable);
    }

    /// <summary>Stores the committed value under the committed key, as typed; refuses text that is no JSON over a key
    /// whose stored value is, since the record behind it would be lost.</summary>
    public bool OnBtnStore()
    {
        string sKey = sKeyToStore ?? "", sValue = sValueToStore ?? "";
        if (DebugJson.TryParse(RawValue(sKey), out _) && !DebugJson.TryParse(sValue, out _))
        {
            if (text_valueData != null) text_valueData.Content = sNotJsonTip;
            qx.log.Warning(sNotJsonTip + ": " + sKey);
            return false;
        }
        qx.localStorage.SetObject(sKey, sValue, false);
        UpdateStorageDataNodes();
        return true;
    }

    public void OnBtnRemoveSelected()
    {
        if (sSelectedKey.Length > 0) qx.localStorage.Remove(ShortKey(sSelectedKey));
        UpdateStorageDataNodes();
    }

    public void OnBtnRemoveAll()
    {
        Storage.RemoveAll();
        UpdateStorageDataNodes();
    }

    public void OnBtnCopy()
    {
        m_TextEditor = text_Value?.Text ?? "";
        Clipboard.Text = m_TextEditor;
        m_TextEditor = "";
    }

    public void OnBtnClose() => EngineObject.Destroy(SceneObject);

    public void OnKeyEditEnd(string sText) => sKeyToStore = sText;
    public void OnValueEditEnd(string sText) => sValueToStore = sText;
}

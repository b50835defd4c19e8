using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace QX;

/// <summary>Persisted key-value data under keys prefixed with the application name; values are texts, records JSON.
/// Every full key written is listed under "QX.LocalStorageCommonData", so the data can be listed and removed whole.</summary>
public sealed class LocalStorageCommon : ModuleAbstract, ILocalStorageCommon
{
    readonly string _sPluginName;
    readonly string _sLocalStorageKeys;

    /// <summary>The full keys written so far, in order of first writing.</summary>
    public readonly List<string> lLocalStorageKeys;

    /// <summary>Keys (without the prefix) whose every write reaches the disk before the frame it is made in ends,
    /// such as the player's currencies and purchases; other keys are saved once writes have rested.</summary>
    public readonly List<string> lSaveAtOnceKeys = [];

    public override int iPriority => 3;

    public LocalStorageCommon()
    {
        _sLocalStorageKeys = "QX.LocalStorageCommonData";
        bInitEnd = true;
        string sName = qx.package.GetCurrentName();
        // Without a host answer the product name keeps the keys where earlier runs stored them.
        _sPluginName = string.IsNullOrEmpty(sName) ? Application.ProductName : sName;
        lLocalStorageKeys = GetObject<List<string>>(_sLocalStorageKeys, null, false) ?? [FullKey(_sLocalStorageKeys)];
    }

    static SettingsStore Store => SettingsStore.Current;

    // Module blocks are written again and again under the same few keys.
    readonly Dictionary<string, string> _dFullKeys = new(StringComparer.Ordinal);

    /// <summary>The key as stored: "&lt;application name&gt;_&lt;key&gt;".</summary>
    public string FullKey(string sKey)
    {
        if (!_dFullKeys.TryGetValue(sKey, out string? sFullKey)) _dFullKeys.Add(sKey, sFullKey = _sPluginName + "_" + sKey);
        return sFullKey;
    }

    public string Getstring(string sKey, bool bLocal)
    {
        string sValue = Store.GetString(FullKey(sKey));
        qx.log.Dev("LocalStorage:Getstring::{0}", sValue);
        return sValue;
    }

    public void Setstring(string sKey, string sValue, bool bLocal)
    {
        string sFullKey = FullKey(sKey);
        qx.log.Dev("LocalStorage:Setstring::{0} -- {1}", sFullKey, sValue);
        if (!lLocalStorageKeys.Contains(sFullKey))
        {
            lLocalStorageKeys.Add(sFullKey);
            SetObject(_sLocalStorageKeys, lLocalStorageKeys, false);
        }
        Store.SetString(sFullKey, sValue ?? "");
        if (lSaveAtOnceKeys.Contains(sKey)) Store.SaveAtFrameEnd();
    }

    public void SetObject(string sKey, object? oObj, bool bLocal)
    {
        string sJson = TString.ToJson(oObj);
        if (sJson.Length == 0) qx.log.Warning(TString.format("LocalStorage:SetObject:key:{0}---json=={1}---oObj=={2}", sKey, sJson, oObj));
        Setstring(sKey, sJson, bLocal);
    }

    /// <summary>The stored value as <typeparamref name="T"/>; the default when nothing is stored, and also (with a
    /// warning) when the stored text is not a <typeparamref name="T"/>, whose text is kept until the key is written.</summary>
    public T GetObject<T>(string sKey, object? oDefault, bool bLocal)
    {
        string sText = ReadText(sKey, oDefault, out bool bStored);
        try
        {
            return TString.ToType<T>(sText);
        }
        catch (Exception ex) when (bStored && IsConversionFault(ex))
        {
            WarnCorrupt(sKey, typeof(T), ex);
            return TString.ToType<T>(oDefault == null ? "" : TString.ToJson(oDefault));
        }
    }

    /// <summary>The stored value as the JSON reader's value tree; corrupt text is a warning and reads as the default.</summary>
    public object? GetObject(Type type, string sKey, object? oDefault, bool bLocal)
    {
        string sText = ReadText(sKey, oDefault, out bool bStored);
        try
        {
            return ParseTree(sText);
        }
        catch (JsonException ex) when (bStored)
        {
            WarnCorrupt(sKey, type, ex);
            return ParseTree(oDefault == null ? "" : TString.ToJson(oDefault));
        }
    }

    public void Remove(string sKey) => Remove(sKey, true);

    public void Remove(string sKey, bool bSave)
    {
        string sFullKey = FullKey(sKey);
        if (!lLocalStorageKeys.Contains(sFullKey)) return;
        Store.DeleteKey(sFullKey);
        lLocalStorageKeys.Remove(sFullKey);
        if (bSave) SetObject(_sLocalStorageKeys, lLocalStorageKeys, false);
    }

    /// <summary>Removes every listed key, then stores the emptied list; keys under the prefix that were never listed stay.</summary>
    public void RemoveAll()
    {
        string sPrefix = _sPluginName + "_";
        int iCount = lLocalStorageKeys.Count;
        for (int i = 0; i < iCount && lLocalStorageKeys.Count > 0; i++)
        {
            string sFullKey = lLocalStorageKeys[0];
            if (sFullKey.StartsWith(sPrefix, StringComparison.Ordinal)) Remove(sFullKey[sPrefix.Length..], false);
            // A listed key of another prefix was never written by this module: it only leaves the list.
            else lLocalStorageKeys.RemoveAt(0);
        }
        SetObject(_sLocalStorageKeys, lLocalStorageKeys, false);
    }

    string ReadText(string sKey, object? oDefault, out bool bStored)
    {
        string sText = Getstring(sKey, false);
        bStored = sText.Length > 0;
        return bStored ? sText : oDefault != null ? TString.ToJson(oDefault) : "";
    }

    static object? ParseTree(string sText) => sText.Length == 0 ? null : JToken.Parse(sText);

    static bool IsConversionFault(Exception ex) => ex is FormatException or OverflowException or JsonException or InvalidCastException or ArgumentException;

    void WarnCorrupt(string sKey, Type type, Exception ex) =>
        qx.log.Warning(TString.format("LocalStorage:GetObject:key:{0} is not a {1}, the default is used: {2}", FullKey(sKey), type.Name, ex.Message));
}

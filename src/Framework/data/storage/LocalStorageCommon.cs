using Engine;

namespace QX;

/// <summary>Persisted key-value data under keys prefixed with the application name; values are texts, records JSON.</summary>
public sealed class LocalStorageCommon : ModuleAbstract, ILocalStorageCommon
{
    readonly string _sPluginName;

    public override int iPriority => 3;

    public LocalStorageCommon()
    {
        bInitEnd = true;
        _sPluginName = qx.package.GetCurrentName();
    }

    string FullKey(string sKey) => _sPluginName + "_" + sKey;

    public string Getstring(string sKey, bool bLocal) => SettingsStore.Current.GetString(FullKey(sKey));

    public void Setstring(string sKey, string sValue, bool bLocal) => SettingsStore.Current.SetString(FullKey(sKey), sValue);

    public T GetObject<T>(string sKey, object? oDefault, bool bLocal) => TString.ToType<T>(ReadText(sKey, oDefault));

    public object? GetObject(Type type, string sKey, object? oDefault, bool bLocal)
    {
        string text = ReadText(sKey, oDefault);
        return text.Length == 0 ? null : Newtonsoft.Json.Linq.JToken.Parse(text);
    }

    public void SetObject(string sKey, object? oObj, bool bLocal)
    {
        string json = TString.ToJson(oObj);
        if (json.Length == 0) qx.log.Warning(TString.format("LocalStorage:SetObject:key:{0}---json=={1}---oObj=={2}", sKey, json, oObj));
        Setstring(sKey, json, bLocal);
    }

    public void Remove(string sKey) => SettingsStore.Current.DeleteKey(FullKey(sKey));

    string ReadText(string sKey, object? oDefault)
    {
        string text = Getstring(sKey, false);
        return text.Length > 0 ? text : oDefault != null ? TString.ToJson(oDefault) : "";
    }
}

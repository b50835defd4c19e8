using System.Collections;
using cfg;
using Engine;

namespace QX;

/// <summary>The config-table module: loads the folder "config/table" once through the loading module and builds the
/// tables from it; it reports itself initialised when they are built, a frame or more after its creation.</summary>
public sealed class ConfigCommon : ModuleAbstract, IConfigCommon
{
    const string sTablePath = "config/table";

    readonly LoadCommon _loadCommon;
    Tables? _dData;
    Type? _tablesType;
    IList? _lTextAssets;

    public ConfigCommon()
    {
        _loadCommon = ModuleEntry.GetModuleInternal<LoadCommon>();
        LoadTxtConfigs(sTablePath);
        _tablesType = typeof(Tables);
        SDKConfig.instance.Init();
    }

    /// <summary>The type of the tables set; kept for the tools that list it.</summary>
    public Type? TablesType => _tablesType;

    public Tables? dData
    {
        get
        {
            if (bInitEnd) return _dData;
            qx.log.Error("ConfigCommon Not Init");
            return null;
        }
    }

    void LoadTxtConfigs(string sPath) =>
        _loadCommon.LoadAssetAllAsync<TextAsset>(sPath, new LoadCallbacks(OnTablesLoaded, OnTablesFailed), true);

    void OnTablesLoaded(string sAssetName, object asset, float duration, object? userData)
    {
        _lTextAssets = asset as IList;
        try { _dData = new Tables(LoadTable); }
        finally
        {
            _lTextAssets = null;
            _loadCommon.UnloadAsset(asset);
            bInitEnd = true;
        }
    }

    /// <summary>Without the folder each table is read on its own; start-up goes on either way.</summary>
    void OnTablesFailed(string sAssetName, LoadStatus status, string errorMessage, object? userData)
    {
        try { _dData = new Tables(LoadTable); }
        finally { bInitEnd = true; }
    }

    /// <summary>The text of a table file: the first folder asset of that exact name, else its own load.</summary>
    string LoadTable(string sFile)
    {
        if (_lTextAssets is { Count: 0 }) return "";
        if (_lTextAssets != null)
            foreach (object? asset in _lTextAssets)
                if (asset is TextAsset text && text.Name == sFile) return text.Text;
        return _loadCommon.LoadAsset<TextAsset>(sTablePath + "/" + sFile)?.Text ?? "";
    }

    public T? GetTable<T>(string sTableName) where T : class
    {
        if (string.IsNullOrEmpty(sTableName))
        {
            qx.log.Error("获取表名为空 sTableName: null");
            return null;
        }
        if (_dData?.GetTable<T>(sTableName) is { } table) return table;
        qx.log.Warning("不存在配置表，请检查 " + sTableName);
        return null;
    }

    public bool IsExistTable(string sTable) => GetTable<object>(sTable) != null;

    public override void Shutdown()
    {
        _dData = null;
        SDKConfig.Clear();
        base.Shutdown();
    }
}

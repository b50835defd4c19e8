using System.Collections;
using Engine;

namespace QX;

/// <summary>The config-table module; the tables are ready some frames after its creation.</summary>
public sealed class ConfigCommon : ModuleAbstract, IConfigCommon
{
    /// <summary>Frames the tables take to build.</summary>
    internal static int iBuildFrames = 3;

    readonly Dictionary<string, object> _dTables = new();

    public ConfigCommon()
    {
        SDKConfig.instance.Init();
        if (iBuildFrames <= 0) BuildNow();
        else qx.loom.StartRoutine(BuildTables());
    }

    IEnumerator BuildTables()
    {
        for (int i = 0; i < iBuildFrames; i++) yield return null;
        BuildNow();
    }

    void BuildNow()
    {
        _dTables["TbImg"] = new cfg.TbImg(Read("tbimg"));
        _dTables["TbAudio"] = new cfg.TbAudio(Read("tbaudio"));
        _dTables["TbLanguage"] = new cfg.TbLanguage(Read("tblanguage"));
        bInitEnd = true;
    }

    static string Read(string sFile) => Content.Load<TextAsset>("config/table/" + sFile)?.Text ?? "";

    public T? GetTable<T>(string sTableName) where T : class
    {
        if (string.IsNullOrEmpty(sTableName))
        {
            qx.log.Error("获取表名为空 sTableName: null");
            return null;
        }
        string sName = sTableName.StartsWith("Tb", StringComparison.Ordinal) ? sTableName : "Tb" + char.ToUpperInvariant(sTableName[0]) + sTableName[1..];
        if (_dTables.GetValueOrDefault(sName) is T table) return table;
        qx.log.Warning("不存在配置表，请检查 " + sTableName);
        return null;
    }

    public bool IsExistTable(string sTable) => GetTable<object>(sTable) != null;

    public override void Shutdown()
    {
        _dTables.Clear();
        SDKConfig.Clear();
        base.Shutdown();
    }
}

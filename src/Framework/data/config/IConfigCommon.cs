namespace QX;

/// <summary>The config-table module (<c>qx.config</c>).</summary>
public interface IConfigCommon
{
    /// <summary>The table registered under the name ("language" reads "TbLanguage"), or null with a warning.</summary>
    T? GetTable<T>(string sTableName) where T : class;

    bool IsExistTable(string sTable);
}

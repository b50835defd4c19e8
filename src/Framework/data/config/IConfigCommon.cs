using cfg;

namespace QX;

/// <summary>The config-table module (<c>qx.config</c>): the read-only tables of "config/table", served by name.</summary>
public interface IConfigCommon
{
    /// <summary>The tables; null (with an error) until they are built.</summary>
    Tables? dData { get; }

    /// <summary>The table of that name ("level" or "TbLevel") as <typeparamref name="T"/>; null, with a warning, when there is none.</summary>
    T? GetTable<T>(string sTableName) where T : class;

    bool IsExistTable(string sTable);
}

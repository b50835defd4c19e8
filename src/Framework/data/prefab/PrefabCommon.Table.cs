using cfg;

namespace QX;

public sealed partial class PrefabCommon
{
    void LoadTable()
    {
        if (qx.config.GetTable<TbPrefab>("prefab") is not { } table)
        {
            qx.log.Warning("没有找到prefab表, 请添加prefab.txt表");
            return;
        }
        SetTable(table.DataList);
    }

    /// <summary>Keeps the rows by id. Clones are pooled by path, so two rows sharing a path would hand one row's
    /// clone to the other; such a row is refused.</summary>
    internal void SetTable(IEnumerable<PrefabTable> rows)
    {
        var dRows = new Dictionary<string, PrefabTable>(StringComparer.Ordinal);
        var dPaths = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var row in rows)
        {
            if (row == null || string.IsNullOrEmpty(row.id)) continue;
            string sPath = PathOf(row);
            if (dPaths.TryGetValue(sPath, out string? sOther))
            {
                qx.log.Error(TString.format("prefab '{0}' path '{1}' is already used by prefab '{2}'.", row.id, sPath, sOther));
                continue;
            }
            if (!dRows.TryAdd(row.id, row)) continue;
            dPaths.Add(sPath, row.id);
        }
        _dTableInfo = dRows;
    }

    /// <summary>A row without a path loads its id, as a missing row does; an empty path would queue no load at all.</summary>
    static string PathOf(PrefabTable row) => string.IsNullOrEmpty(row.path) ? row.id ?? "" : row.path;
}

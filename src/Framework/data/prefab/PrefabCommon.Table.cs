namespace QX;

public sealed partial class PrefabCommon
{
    /// <summary>Where the rows of the spawned-object table come from; none: the table is missing.</summary>
    internal static Func<IEnumerable<PrefabRow>?>? TableSource;

    void LoadTable()
    {
        IEnumerable<PrefabRow>? rows = TableSource?.Invoke();
        if (rows == null)
        {
            qx.log.Warning("没有找到prefab表, 请添加prefab.txt表");
            return;
        }
        SetTable(rows);
    }

    /// <summary>Keeps the rows by id. Clones are pooled by path, so two rows sharing a path would hand one row's
    /// clone to the other; such a row is refused.</summary>
    internal void SetTable(IEnumerable<PrefabRow> rows)
    {
        var dRows = new Dictionary<string, PrefabRow>(StringComparer.Ordinal);
        var dPaths = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var row in rows)
        {
            if (row == null || string.IsNullOrEmpty(row.id)) continue;
            string sPath = string.IsNullOrEmpty(row.path) ? row.id : row.path;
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
}

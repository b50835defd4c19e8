namespace cfg;

/// <summary>A config table: its rows in file order and by id, filled once from the table's JSON text.</summary>
public abstract class TableBase<TKey, TRow> where TKey : notnull where TRow : BeanBase, new()
{
    readonly Dictionary<TKey, TRow> _dataMap = new();
    readonly List<TRow> _dataList = new();

    protected TableBase(string sTableName, string? json, Func<TRow, TKey?> keyOf) => TableReader.Read(sTableName, json, _dataList, _dataMap, keyOf);

    public Dictionary<TKey, TRow> DataMap => _dataMap;

    public List<TRow> DataList => _dataList;

    public TRow? GetOrDefault(TKey key) => _dataMap.GetValueOrDefault(key);

    /// <summary>The row of the id; a missing id raises a key-not-found error.</summary>
    public TRow Get(TKey key) => _dataMap[key];

    public TRow this[TKey key] => _dataMap[key];

    public void Resolve(Dictionary<string, object> tables)
    {
        foreach (var row in _dataList) row.Resolve(tables);
    }

    public void TranslateText(Func<string, string, string> translator)
    {
        foreach (var row in _dataList) row.TranslateText(translator);
    }
}

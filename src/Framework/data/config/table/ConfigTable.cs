/*
 * Builds a lookup and a list from one JSON text in the constructor; both hold the same row
 * objects, so an edit to a row shows through either.
 */
using Newtonsoft.Json;

namespace cfg;

/// <summary>One config table: its rows in file order and by id.</summary>
public abstract class ConfigTable<TKey, TRow> where TKey : notnull where TRow : BeanBase
{
    readonly Dictionary<TKey, TRow> _dataMap = new();
    readonly List<TRow> _dataList = new();

    protected ConfigTable(string sJson, Func<TRow, TKey> key)
    {
        if (string.IsNullOrWhiteSpace(sJson)) return;
        foreach (var row in JsonConvert.DeserializeObject<List<TRow>>(sJson) ?? [])
        {
            // A repeated key keeps the first row in both collections; a null key throws
            // ArgumentNullException.
            if (row == null || !_dataMap.TryAdd(key(row), row)) continue;
            _dataList.Add(row);
        }
    }

    public Dictionary<TKey, TRow> DataMap => _dataMap;
    public List<TRow> DataList => _dataList;
    public TRow? GetOrDefault(TKey key) => _dataMap.GetValueOrDefault(key);
    public TRow Get(TKey key) => _dataMap[key];
    public TRow this[TKey key] => _dataMap[key];
}

using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;
using System.Reflection;

namespace cfg;

/// <summary>Base of the generated rows: a fixed type number, column reading, and the row's columns by name.</summary>
public abstract class BeanBase : DataBase
{
    Dictionary<string, JToken?>? _dicValue;

    /// <summary>The generator's fixed number of the row class.</summary>
    public abstract int GetTypeId();

    /// <summary>Reads the column <paramref name="sColumn"/> from the reader's current value; false for a key that names no column.</summary>
    internal abstract bool ReadColumn(string sColumn, JsonReader reader);

    public virtual void Resolve(Dictionary<string, object> tables) { }

    public virtual void TranslateText(Func<string, string, string> translator) { }

    /// <summary>Column name to the JSON value of the row, built on first use from the row's fields and cached.
    /// Engine objects a reader put on the row (a loaded clip) are no columns and are left out.</summary>
    public Dictionary<string, JToken?> dicValue
    {
        get
        {
            if (_dicValue != null) return _dicValue;
            var json = JObject.FromObject(this, s_serializer);
            var values = new Dictionary<string, JToken?>(json.Count, StringComparer.Ordinal);
            foreach (var (sKey, value) in json) values[sKey] = value;
            return _dicValue = values;
        }
    }

    public bool ContainsKey(string key) => dicValue.ContainsKey(key);

    public JToken? GetOrDefault(string key) => dicValue.GetValueOrDefault(key);

    public JToken? Get(string key) => dicValue[key];

    public JToken? this[string key] => dicValue[key];

    /// <summary>One row of <typeparamref name="T"/> from a JSON object; a value of the wrong kind is a <see cref="JsonSerializationException"/>.</summary>
    protected static T Parse<T>(JObject json) where T : BeanBase, new()
    {
        using var reader = json.CreateReader();
        reader.Read();
        var row = TableReader.ReadRow<T>(reader, out string? sFault);
        return sFault == null ? row : throw new JsonSerializationException(sFault);
    }

    /// <summary>The elements joined by "," between "[" and "]"; no list is empty text.</summary>
    protected static string ListText(List<int>? list) => list == null ? "" : "[" + string.Join(",", list) + "]";

    static readonly JsonSerializer s_serializer = JsonSerializer.Create(new JsonSerializerSettings { ContractResolver = new ColumnResolver() });

    /// <summary>Public fields only, never one holding an engine object.</summary>
    sealed class ColumnResolver : ReflectionContractResolver
    {
        protected override List<MemberInfo> GetSerializableMembers(Type objectType) =>
        [
            .. objectType.GetFields(BindingFlags.Instance | BindingFlags.Public)
                .Where(f => !typeof(EngineObject).IsAssignableFrom(f.FieldType) && !f.IsDefined(typeof(JsonIgnoreAttribute))),
        ];
    }
}

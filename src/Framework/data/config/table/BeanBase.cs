using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QX;

namespace cfg;

/// <summary>Base of pooled row data.</summary>
public abstract class DataBase : IReference
{
    public virtual void Clear() { }
}

/// <summary>Base of every config-table row, with a column map by name built on first use.</summary>
public abstract class BeanBase : DataBase
{
    Dictionary<string, JToken>? _dicValue;

    public abstract int GetTypeId();

    [JsonIgnore]
    public Dictionary<string, JToken> dicValue => _dicValue ??= JObject.FromObject(this).Properties().ToDictionary(p => p.Name, p => p.Value);

    public bool ContainsKey(string key) => dicValue.ContainsKey(key);

    public JToken? GetOrDefault(string key) => dicValue.GetValueOrDefault(key);

    public JToken Get(string key) => dicValue[key];

    [JsonIgnore]
    public JToken this[string key] => dicValue[key];
}

using Newtonsoft.Json;

namespace cfg;

/// <summary>The initial item instance row.</summary>
public sealed class ModuleInsTable : BeanBase
{
    public string? id;
    public string? itemId;
    public double count;

    public ModuleInsTable() { }

    public ModuleInsTable(string? id, string? itemId, double count)
    {
        this.id = id;
        this.itemId = itemId;
        this.count = count;
    }

    /// <summary>One row from a JSON object; keys that name no column are skipped, a wrong value is a <see cref="JsonException"/>.</summary>
    public static ModuleInsTable DeserializeModuleInsTable(Newtonsoft.Json.Linq.JObject json) => Parse<ModuleInsTable>(json);

    public override int GetTypeId() => 429466412;

    internal override bool ReadColumn(string sColumn, JsonReader reader)
    {
        switch (sColumn)
        {
            case "id": id = Column.Text(reader, id); return true;
            case "itemId": itemId = Column.Text(reader, itemId); return true;
            case "count": count = Column.Double(reader, count); return true;
            default: return false;
        }
    }

    public override string ToString() => "{ id:" + id
        + ",itemId:" + itemId
        + ",count:" + count.ToString(QX.TString.Culture)
        + ",}";
}

using Newtonsoft.Json;

namespace cfg;

/// <summary>The an item id with a count.</summary>
public sealed class ItemIdAndCount : BeanBase
{
    public string? itemId;
    public double count;

    public ItemIdAndCount() { }

    public ItemIdAndCount(string? itemId, double count)
    {
        this.itemId = itemId;
        this.count = count;
    }

    public string? ItemId
    {
        get => itemId;
        set => itemId = value;
    }

    public double Count
    {
        get => count;
        set => count = value;
    }

    /// <summary>One row from a JSON object; keys that name no column are skipped, a wrong value is a <see cref="JsonException"/>.</summary>
    public static ItemIdAndCount DeserializeItemIdAndCount(Newtonsoft.Json.Linq.JObject json) => Parse<ItemIdAndCount>(json);

    public override int GetTypeId() => 1197687622;

    internal override bool ReadColumn(string sColumn, JsonReader reader)
    {
        switch (sColumn)
        {
            case "itemId": itemId = Column.Text(reader, itemId); return true;
            case "count": count = Column.Double(reader, count); return true;
            default: return false;
        }
    }

    public override string ToString() => "{ itemId:" + itemId
        + ",count:" + count.ToString(QX.TString.Culture)
        + ",}";
}

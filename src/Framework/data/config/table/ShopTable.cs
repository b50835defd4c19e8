/*
 * Holds one shop entry made up of integers alone. ReadRow starts from a row of zeros and
 * ReadColumn overwrites the fields whose keys appear, so an absent column and an explicit 0 look
 * the same afterwards. Parse and the table reader share this path but differ on a bad value: Parse
 * throws, the table reader logs the row and leaves it out.
 */
using Newtonsoft.Json;

namespace cfg;

/// <summary>The shop table row.</summary>
public sealed class ShopTable : BeanBase
{
    public int id;
    public int trail;
    public int video;
    public int cost;
    public int condition;

    public ShopTable() { }

    public ShopTable(int id, int trail, int video, int cost, int condition)
    {
        this.id = id;
        this.trail = trail;
        this.video = video;
        this.cost = cost;
        this.condition = condition;
    }

    /// <summary>One row from a JSON object; keys that name no column are skipped, a wrong value is a <see cref="JsonException"/>.</summary>
    public static ShopTable DeserializeShopTable(Newtonsoft.Json.Linq.JObject json) => Parse<ShopTable>(json);

    public override int GetTypeId() => -110495144;

    internal override bool ReadColumn(string sColumn, JsonReader reader)
    {
        switch (sColumn)
        {
            // Needs an integer token: 5 passes, while 5.0 and "5" are refused.
            case "id": id = Column.Int(reader, id); return true;
            case "trail": trail = Column.Int(reader, trail); return true;
            case "video": video = Column.Int(reader, video); return true;
            case "cost": cost = Column.Int(reader, cost); return true;
            case "condition": condition = Column.Int(reader, condition); return true;
            // False tells ReadRow to skip the value, including a nested object or array.
            default: return false;
        }
    }

    public override string ToString() => "{ id:" + id.ToString(QX.TString.Culture)
        + ",trail:" + trail.ToString(QX.TString.Culture)
        + ",video:" + video.ToString(QX.TString.Culture)
        + ",cost:" + cost.ToString(QX.TString.Culture)
        + ",condition:" + condition.ToString(QX.TString.Culture)
        + ",}";
}

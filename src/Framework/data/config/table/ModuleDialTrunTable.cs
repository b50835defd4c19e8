/*
 * Describes one wheel entry: its group and angle, an item with its amount, and a list of integers.
 * The columns arrive through ReadColumn, driven by TableReader.ReadRow for a whole table or by
 * Parse for a single object. The list is the one column that spans several tokens, so its reader
 * must finish on the closing bracket for the next key to be found.
 */
using Newtonsoft.Json;

namespace cfg;

/// <summary>The lucky-wheel table row.</summary>
public sealed class ModuleDialTrunTable : BeanBase
{
    public int id;
    public int type;
    public int groupId;
    public int groupAngle;
    public string? itemId;
    public int itemNum;
    public int rate;
    public int gainCount;
    public List<int>? absolute;

    public ModuleDialTrunTable() { }

    /// <summary>
    /// The list is stored by reference, so later changes to the caller's list show in this row.
    /// </summary>
    public ModuleDialTrunTable(int id, int type, int groupId, int groupAngle, string? itemId, int itemNum, int rate, int gainCount, List<int>? absolute)
    {
        this.id = id;
        this.type = type;
        this.groupId = groupId;
        this.groupAngle = groupAngle;
        this.itemId = itemId;
        this.itemNum = itemNum;
        this.rate = rate;
        this.gainCount = gainCount;
        this.absolute = absolute;
    }

    /// <summary>One row from a JSON object; keys that name no column are skipped, a wrong value is a <see cref="JsonException"/>.</summary>
    public static ModuleDialTrunTable DeserializeModuleDialTrunTable(Newtonsoft.Json.Linq.JObject json) => Parse<ModuleDialTrunTable>(json);

    public override int GetTypeId() => -1990537285;

    internal override bool ReadColumn(string sColumn, JsonReader reader)
    {
        switch (sColumn)
        {
            case "id": id = Column.Int(reader, id); return true;
            case "type": type = Column.Int(reader, type); return true;
            case "groupId": groupId = Column.Int(reader, groupId); return true;
            case "groupAngle": groupAngle = Column.Int(reader, groupAngle); return true;
            case "itemId": itemId = Column.Text(reader, itemId); return true;
            case "itemNum": itemNum = Column.Int(reader, itemNum); return true;
            case "rate": rate = Column.Int(reader, rate); return true;
            case "gainCount": gainCount = Column.Int(reader, gainCount); return true;
            // [1,"x",3] is read to its end and then raises one fault for "x", so the field keeps
            // its old value and the row is refused. JSON null keeps the current list.
            case "absolute": absolute = Column.IntList(reader, absolute); return true;
            default: return false;
        }
    }

    /// <summary>
    /// ListText keeps a null list apart from an empty one: null prints as nothing, an empty list as
    /// "[]", and 1 and 2 as "[1,2]".
    /// </summary>
    public override string ToString() => "{ id:" + id.ToString(QX.TString.Culture)
        + ",type:" + type.ToString(QX.TString.Culture)
        + ",groupId:" + groupId.ToString(QX.TString.Culture)
        + ",groupAngle:" + groupAngle.ToString(QX.TString.Culture)
        + ",itemId:" + itemId
        + ",itemNum:" + itemNum.ToString(QX.TString.Culture)
        + ",rate:" + rate.ToString(QX.TString.Culture)
        + ",gainCount:" + gainCount.ToString(QX.TString.Culture)
        + ",absolute:" + ListText(absolute)
        + ",}";
}

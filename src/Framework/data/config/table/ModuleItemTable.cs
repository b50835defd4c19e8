/*
 * Defines one item by its text keys, limits, image and prefab ids, a link to another table, and a
 * quality number. These links are kept as plain ids; the row looks nothing up itself and does not
 * override Resolve. ReadColumn fills the fields one key at a time, and the limits use wider types
 * than quality, so each goes through the Column method that matches its field.
 */
using Newtonsoft.Json;

namespace cfg;

/// <summary>The item table row.</summary>
public sealed class ModuleItemTable : BeanBase
{
    public string? id;
    /// <summary>
    /// Text here, unlike the integer type column of ModuleDialTrunTable.
    /// </summary>
    public string? type;
    public string? nameLangId;
    public string? desLangId;
    public long insLimit;
    /// <summary>
    /// Whole numbers above 9007199254740992 may be rounded when stored as a double.
    /// </summary>
    public double stackLimit;
    public string? imgId;
    public string? prefabId;
    public string? tableName;
    public string? tableId;
    public int quality;

    public ModuleItemTable() { }

    public ModuleItemTable(string? id, string? type, string? nameLangId, string? desLangId, long insLimit, double stackLimit, string? imgId, string? prefabId, string? tableName, string? tableId, int quality)
    {
        this.id = id;
        this.type = type;
        this.nameLangId = nameLangId;
        this.desLangId = desLangId;
        this.insLimit = insLimit;
        this.stackLimit = stackLimit;
        this.imgId = imgId;
        this.prefabId = prefabId;
        this.tableName = tableName;
        this.tableId = tableId;
        this.quality = quality;
    }

    /// <summary>Another name for <see cref="stackLimit"/>.</summary>
    public double StackLimit { set => stackLimit = value; }

    /// <summary>One row from a JSON object; keys that name no column are skipped, a wrong value is a <see cref="JsonException"/>.</summary>
    public static ModuleItemTable DeserializeModuleItemTable(Newtonsoft.Json.Linq.JObject json) => Parse<ModuleItemTable>(json);

    public override int GetTypeId() => -835948721;

    internal override bool ReadColumn(string sColumn, JsonReader reader)
    {
        switch (sColumn)
        {
            case "id": id = Column.Text(reader, id); return true;
            case "type": type = Column.Text(reader, type); return true;
            case "nameLangId": nameLangId = Column.Text(reader, nameLangId); return true;
            case "desLangId": desLangId = Column.Text(reader, desLangId); return true;
            // A whole number outside the 64-bit range does not arrive as a long, so it is refused
            // and not wrapped.
            case "insLimit": insLimit = Column.Long(reader, insLimit); return true;
            // Accepts both 99 and 99.5. Plain digits beyond the 64-bit range are refused, while
            // 1e19 passes because it is read as a floating-point token.
            case "stackLimit": stackLimit = Column.Double(reader, stackLimit); return true;
            case "imgId": imgId = Column.Text(reader, imgId); return true;
            case "prefabId": prefabId = Column.Text(reader, prefabId); return true;
            case "tableName": tableName = Column.Text(reader, tableName); return true;
            case "tableId": tableId = Column.Text(reader, tableId); return true;
            // Limited to the 32-bit range: 2147483647 passes and 2147483648 refuses the row.
            case "quality": quality = Column.Int(reader, quality); return true;
            default: return false;
        }
    }

    public override string ToString() => "{ id:" + id
        + ",type:" + type
        + ",nameLangId:" + nameLangId
        + ",desLangId:" + desLangId
        + ",insLimit:" + insLimit.ToString(QX.TString.Culture)
        + ",stackLimit:" + stackLimit.ToString(QX.TString.Culture)
        + ",imgId:" + imgId
        + ",prefabId:" + prefabId
        + ",tableName:" + tableName
        + ",tableId:" + tableId
        + ",quality:" + quality.ToString(QX.TString.Culture)
        + ",}";
}

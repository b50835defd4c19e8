/*
 * Describes one spawnable object: its path, a class name and two flags. ReadColumn fills a freshly
 * created row, so the field initialisers decide what a missing column means. The flags can come
 * from JSON or direct assignment, but not from the constructor with arguments.
 */
using Newtonsoft.Json;

namespace cfg;

/// <summary>The spawned-object table row.</summary>
public sealed class PrefabTable : BeanBase
{
    public string? id;
    public string? path;
    public string? customClassName;
    public string? des;
    public bool bDestroy;
    /// <summary>
    /// Stays true when the column is absent or null; only an explicit false turns it off.
    /// </summary>
    public bool bPosScaleDefault = true;

    public PrefabTable() { }

    public PrefabTable(string? id, string? path, string? customClassName, string? des)
    {
        this.id = id;
        this.path = path;
        this.customClassName = customClassName;
        this.des = des;
    }

    /// <summary>One row from a JSON object; keys that name no column are skipped, a wrong value is a <see cref="JsonException"/>.</summary>
    public static PrefabTable DeserializePrefabTable(Newtonsoft.Json.Linq.JObject json) => Parse<PrefabTable>(json);

    public override int GetTypeId() => -366439286;

    internal override bool ReadColumn(string sColumn, JsonReader reader)
    {
        switch (sColumn)
        {
            case "id": id = Column.Text(reader, id); return true;
            case "path": path = Column.Text(reader, path); return true;
            case "customClassName": customClassName = Column.Text(reader, customClassName); return true;
            case "des": des = Column.Text(reader, des); return true;
            case "bDestroy": bDestroy = Column.Bool(reader, bDestroy); return true;
            case "bPosScaleDefault": bPosScaleDefault = Column.Bool(reader, bPosScaleDefault); return true;
            default: return false;
        }
    }

    /// <summary>
    /// Both flags are left out of this text, so rows that differ only in them print alike; dicValue
    /// does include them.
    /// </summary>
    public override string ToString() => "{ id:" + id
        + ",path:" + path
        + ",customClassName:" + customClassName
        + ",des:" + des
        + ",}";
}

/*
 * Holds one row of the window table and fills it from JSON. DeserializeWindowTable hands the
 * object to the shared Parse, and ReadColumn maps a single column name to its field. A new column
 * needs a field and a case in that switch.
 */
using Newtonsoft.Json;

namespace cfg;

/// <summary>The window table row.</summary>
public sealed class WindowTable : BeanBase
{
    public string? id;
    public int type;
    public int more;
    public string? des;
    public string? customClassName;
    public int order;
    public string? path;
    /// <summary>
    /// The seven-argument constructor does not take this field or PauseOtherUI, so both stay 0 in a
    /// row built that way.
    /// </summary>
    public int bDestroy;
    public int PauseOtherUI;

    public WindowTable() { }

    public WindowTable(string? id, int type, int more, string? des, string? customClassName, int order, string? path)
    {
        this.id = id;
        this.type = type;
        this.more = more;
        this.des = des;
        this.customClassName = customClassName;
        this.order = order;
        this.path = path;
    }

    /// <summary>Another name for <see cref="path"/>.</summary>
    public string? Path { set => path = value; }

    /// <summary>One row from a JSON object; keys that name no column are skipped, a wrong value is a <see cref="JsonException"/>.</summary>
    public static WindowTable DeserializeWindowTable(Newtonsoft.Json.Linq.JObject json) => Parse<WindowTable>(json);

    public override int GetTypeId() => -723055202;

    internal override bool ReadColumn(string sColumn, JsonReader reader)
    {
        // Column names match case-sensitively, and each helper also receives the field's current
        // value.
        switch (sColumn)
        {
            case "id": id = Column.Text(reader, id); return true;
            case "type": type = Column.Int(reader, type); return true;
            case "more": more = Column.Int(reader, more); return true;
            case "des": des = Column.Text(reader, des); return true;
            case "customClassName": customClassName = Column.Text(reader, customClassName); return true;
            case "order": order = Column.Int(reader, order); return true;
            case "path": path = Column.Text(reader, path); return true;
            case "bDestroy": bDestroy = Column.Int(reader, bDestroy); return true;
            case "PauseOtherUI": PauseOtherUI = Column.Int(reader, PauseOtherUI); return true;
            // False tells the caller that the name is no column of this row; the reader has not
            // been moved, so the value is still there to pass over.
            default: return false;
        }
    }

    /// <summary>
    /// A null text prints as nothing: id "a", type 1, order 5 and the rest unset give "{
    /// id:a,type:1,more:0,des:,customClassName:,order:5,path:,}".
    /// </summary>
    public override string ToString() => "{ id:" + id
        + ",type:" + type.ToString(QX.TString.Culture)
        + ",more:" + more.ToString(QX.TString.Culture)
        + ",des:" + des
        + ",customClassName:" + customClassName
        + ",order:" + order.ToString(QX.TString.Culture)
        + ",path:" + path
        + ",}";
}

using Newtonsoft.Json;

namespace cfg;

/// <summary>The image table row: a sprite or texture path, or one sprite of a sheet.</summary>
public sealed class ImgTable : BeanBase
{
    public string? id;
    public string? path;
    public string? imagePlist;
    public string? des;

    public ImgTable() { }

    public ImgTable(string? id, string? path, string? imagePlist, string? des)
    {
        this.id = id;
        this.path = path;
        this.imagePlist = imagePlist;
        this.des = des;
    }

    /// <summary>One row from a JSON object; keys that name no column are skipped, a wrong value is a <see cref="JsonException"/>.</summary>
    public static ImgTable DeserializeImgTable(Newtonsoft.Json.Linq.JObject json) => Parse<ImgTable>(json);

    public override int GetTypeId() => -640845333;

    internal override bool ReadColumn(string sColumn, JsonReader reader)
    {
        switch (sColumn)
        {
            case "id": id = Column.Text(reader, id); return true;
            case "path": path = Column.Text(reader, path); return true;
            case "imagePlist": imagePlist = Column.Text(reader, imagePlist); return true;
            case "des": des = Column.Text(reader, des); return true;
            default: return false;
        }
    }

    public override string ToString() => "{ id:" + id
        + ",path:" + path
        + ",imagePlist:" + imagePlist
        + ",des:" + des
        + ",}";
}

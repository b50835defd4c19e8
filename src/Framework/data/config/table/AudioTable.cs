using Newtonsoft.Json;
using Engine;
using QX;

namespace cfg;

/// <summary>The sound table row.</summary>
public sealed class AudioTable : BeanBase
{
    public string? id;
    public string? des;
    public int type;
    public string? path;
    public float volume;
    public string? interval;

    public AudioTable() { }

    public AudioTable(string? id, string? des, int type, string? path, float volume, string? interval)
    {
        this.id = id;
        this.des = des;
        this.type = type;
        this.path = path;
        this.volume = volume;
        this.interval = interval;
    }

    /// <summary>The loaded clip, put here by the audio module; not a column.</summary>
    public AudioClip? Clip;

    /// <summary>The <c>type</c> column as a sound kind.</summary>
    public AudioType PlayType => (AudioType)type;

    /// <summary>One row from a JSON object; keys that name no column are skipped, a wrong value is a <see cref="JsonException"/>.</summary>
    public static AudioTable DeserializeAudioTable(Newtonsoft.Json.Linq.JObject json) => Parse<AudioTable>(json);

    public override int GetTypeId() => -762871368;

    internal override bool ReadColumn(string sColumn, JsonReader reader)
    {
        switch (sColumn)
        {
            case "id": id = Column.Text(reader, id); return true;
            case "des": des = Column.Text(reader, des); return true;
            case "type": type = Column.Int(reader, type); return true;
            case "path": path = Column.Text(reader, path); return true;
            case "volume": volume = Column.Float(reader, volume); return true;
            case "interval": interval = Column.Text(reader, interval); return true;
            default: return false;
        }
    }

    public override string ToString() => "{ id:" + id
        + ",des:" + des
        + ",type:" + type.ToString(QX.TString.Culture)
        + ",path:" + path
        + ",volume:" + volume.ToString(QX.TString.Culture)
        + ",interval:" + interval
        + ",}";
}

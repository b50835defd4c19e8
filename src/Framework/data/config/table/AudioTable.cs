using Newtonsoft.Json;

namespace cfg;

/// <summary>A sound of the sound table; the clip is kept on the row once loaded.</summary>
public sealed class AudioTable : BeanBase
{
    public string id = "";
    public string des = "";
    public int type;
    public string path = "";
    public float volume;
    public string interval = "";

    [JsonIgnore] public Engine.AudioClip? Clip;

    [JsonIgnore] public QX.AudioType PlayType => (QX.AudioType)type;

    public override int GetTypeId() => -762871368;
}

public sealed class TbAudio(string sJson) : ConfigTable<string, AudioTable>(sJson, r => r.id);

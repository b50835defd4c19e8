/*
 * Carries one level's settings as plain fields filled column by column. ReadRow passes each JSON
 * key to ReadColumn, which lets Column check the token's kind before the field changes. A wrong
 * value leaves its field alone and the other columns are still read, but the row as a whole is
 * then refused.
 */
using Newtonsoft.Json;

namespace cfg;

/// <summary>The level table row.</summary>
public sealed class LevelTable : BeanBase
{
    /// <summary>
    /// A row without an id column keeps 0, which is a real key and not a missing one.
    /// </summary>
    public int id;
    public string? name;
    public bool hard;
    public int reward;
    public int reward_cannon;
    public int map_id;

    public LevelTable() { }

    public LevelTable(int id, string? name, bool hard, int reward, int reward_cannon, int map_id)
    {
        this.id = id;
        this.name = name;
        this.hard = hard;
        this.reward = reward;
        this.reward_cannon = reward_cannon;
        this.map_id = map_id;
    }

    /// <summary>One row from a JSON object; keys that name no column are skipped, a wrong value is a <see cref="JsonException"/>.</summary>
    public static LevelTable DeserializeLevelTable(Newtonsoft.Json.Linq.JObject json) => Parse<LevelTable>(json);

    public override int GetTypeId() => -2105139510;

    internal override bool ReadColumn(string sColumn, JsonReader reader)
    {
        switch (sColumn)
        {
            case "id": id = Column.Int(reader, id); return true;
            case "name": name = Column.Text(reader, name); return true;
            // Only JSON true or false passes; 1 or "true" is refused.
            case "hard": hard = Column.Bool(reader, hard); return true;
            case "reward": reward = Column.Int(reader, reward); return true;
            case "reward_cannon": reward_cannon = Column.Int(reader, reward_cannon); return true;
            case "map_id": map_id = Column.Int(reader, map_id); return true;
            default: return false;
        }
    }

    /// <summary>
    /// Numbers are formatted with TString.Culture and not the thread's culture.
    /// </summary>
    public override string ToString() => "{ id:" + id.ToString(QX.TString.Culture)
        + ",name:" + name
        + ",hard:" + (hard ? "True" : "False")
        + ",reward:" + reward.ToString(QX.TString.Culture)
        + ",reward_cannon:" + reward_cannon.ToString(QX.TString.Culture)
        + ",map_id:" + map_id.ToString(QX.TString.Culture)
        + ",}";
}

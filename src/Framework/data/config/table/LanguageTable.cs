/*
 * Holds one text entry with a separate nullable column per language code. TableReader.ReadRow
 * creates an empty row and hands ReadColumn each JSON key in turn; DeserializeLanguageTable
 * reaches the same loop through Parse. The row neither picks a language nor falls back from one to
 * another, so a column absent from the JSON stays null for the caller to handle.
 */
using Newtonsoft.Json;

namespace cfg;

/// <summary>The text table row: one text per language code.</summary>
public sealed class LanguageTable : BeanBase
{
    public string? id;
    public string? des;
    /// <summary>
    /// Field names double as column names: dicValue and the reader's shared name table take them by
    /// reflection, while ReadColumn spells them out. Adding or renaming a language means changing
    /// both.
    /// </summary>
    public string? CN;
    public string? TW;
    public string? US;
    public string? KR;
    public string? JP;
    public string? IT;
    public string? FR;
    public string? DE;
    public string? ES;
    public string? TR;
    public string? BR;
    public string? VN;

    public LanguageTable() { }

    public LanguageTable(string? id, string? des, string? CN, string? TW, string? US, string? KR, string? JP, string? IT, string? FR, string? DE, string? ES, string? TR, string? BR, string? VN)
    {
        this.id = id;
        this.des = des;
        this.CN = CN;
        this.TW = TW;
        this.US = US;
        this.KR = KR;
        this.JP = JP;
        this.IT = IT;
        this.FR = FR;
        this.DE = DE;
        this.ES = ES;
        this.TR = TR;
        this.BR = BR;
        this.VN = VN;
    }

    /// <summary>One row from a JSON object; keys that name no column are skipped, a wrong value is a <see cref="JsonException"/>.</summary>
    public static LanguageTable DeserializeLanguageTable(Newtonsoft.Json.Linq.JObject json) => Parse<LanguageTable>(json);

    public override int GetTypeId() => 375930678;

    internal override bool ReadColumn(string sColumn, JsonReader reader)
    {
        // Matching is case-sensitive, so "cn" reaches default, and the false result makes ReadRow
        // skip its value.
        switch (sColumn)
        {
            case "id": id = Column.Text(reader, id); return true;
            case "des": des = Column.Text(reader, des); return true;
            case "CN": CN = Column.Text(reader, CN); return true;
            case "TW": TW = Column.Text(reader, TW); return true;
            case "US": US = Column.Text(reader, US); return true;
            case "KR": KR = Column.Text(reader, KR); return true;
            case "JP": JP = Column.Text(reader, JP); return true;
            case "IT": IT = Column.Text(reader, IT); return true;
            case "FR": FR = Column.Text(reader, FR); return true;
            case "DE": DE = Column.Text(reader, DE); return true;
            case "ES": ES = Column.Text(reader, ES); return true;
            case "TR": TR = Column.Text(reader, TR); return true;
            case "BR": BR = Column.Text(reader, BR); return true;
            case "VN": VN = Column.Text(reader, VN); return true;
            default: return false;
        }
    }

    /// <summary>
    /// Null columns print as nothing: id "ok" with only CN set to "A" starts "{
    /// id:ok,des:,CN:A,TW:,".
    /// </summary>
    public override string ToString() => "{ id:" + id
        + ",des:" + des
        + ",CN:" + CN
        + ",TW:" + TW
        + ",US:" + US
        + ",KR:" + KR
        + ",JP:" + JP
        + ",IT:" + IT
        + ",FR:" + FR
        + ",DE:" + DE
        + ",ES:" + ES
        + ",TR:" + TR
        + ",BR:" + BR
        + ",VN:" + VN
        + ",}";
}

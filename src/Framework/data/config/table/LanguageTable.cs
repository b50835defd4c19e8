namespace cfg;

/// <summary>A text key and its text in each language column.</summary>
public sealed class LanguageTable : BeanBase
{
    public string id = "";
    public string des = "";
    public string CN = "", TW = "", US = "", KR = "", JP = "", IT = "", FR = "", DE = "", ES = "", TR = "", BR = "", VN = "";

    public override int GetTypeId() => 375930678;
}

public sealed class TbLanguage(string sJson) : ConfigTable<string, LanguageTable>(sJson, r => r.id);

namespace cfg;

/// <summary>An image id: a sprite or texture by path, or a sprite of a sheet.</summary>
public sealed class ImgTable : BeanBase
{
    public string id = "";
    public string path = "";
    public string imagePlist = "";
    public string des = "";

    public override int GetTypeId() => -640845333;
}

public sealed class TbImg(string sJson) : ConfigTable<string, ImgTable>(sJson, r => r.id);

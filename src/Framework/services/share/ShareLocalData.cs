namespace QX;

/// <summary>The share module's stored counts ("ShareCommonData").</summary>
[Serializable]
public sealed class ShareLocalData
{
    public int iShareCount;
    public int iShareCount_Suc;
    public int iShareCount_today;
    public int iShareCount_Suc_today;
    public int today;
}

namespace QX;

/// <summary>Identifiers of the short-video mini-game build.</summary>
[Serializable]
public sealed class ByteConfig : BaseScriptableObject<ByteConfig>
{
    public bool bOpen = true;
    public string uid = "";
    public string App_ID = "";
    public string App_Name_CN = "";
    public string INT_ID = "";
    public string RV_ID = "";
    public string Banner1_ID = "";
    public string Banner2_ID = "";
    public string Banner3_ID = "";
    public List<string> list_share = new();
    /// <summary>Seconds since 1970 (UTC) when this build's code went up.</summary>
    public int iUpCode_Time_Open = 1691424000;
    public bool _bNextDay;

    /// <summary>Whether a whole day has passed since <see cref="iUpCode_Time_Open"/>; once true it stays true.</summary>
    public bool IsNextDay() => NextDay.Latch(ref _bNextDay, iUpCode_Time_Open);
}

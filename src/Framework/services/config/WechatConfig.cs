namespace QX;

/// <summary>Identifiers of the messenger mini-game build.</summary>
[Serializable]
public sealed class WechatConfig : BaseScriptableObject<WechatConfig>
{
    public bool bOpen = true;
    public bool bCustomAd = true;
    public string App_ID = "";
    public string App_Name_CN = "";
    public string INT_ID = "";
    public string RV_ID = "";
    public string RV_ID_other = "";
    public string Banner1_ID = "";
    public string Banner2_ID = "";
    public string Banner3_ID = "";
    public string Custom_one_grid_ID = "";
    public string Custom_one_col_ID_Two = "";
    public string Custom_one_col_ID_Three = "";
    public string Custom_one_col_ID_Four = "";
    public string Custom_one_row_ID = "";
    public string Custom_matrix_ID = "";
    public string Custom_matrix_ID_Three = "";
    /// <summary>Seconds since 1970 (UTC) when this build's code went up.</summary>
    public int iUpCode_Time_Open = 1691424000;
    public bool _bNextDay;

    public void SetNextDay(bool bNext) => _bNextDay = bNext;

    /// <summary>Whether a whole day has passed since <see cref="iUpCode_Time_Open"/>; once true it stays true.</summary>
    public bool IsNextDay() => NextDay.Latch(ref _bNextDay, iUpCode_Time_Open);
}

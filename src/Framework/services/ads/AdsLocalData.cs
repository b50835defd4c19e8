namespace QX;

/// <summary>The ads module's stored counts ("AdsCommonData").</summary>
[Serializable]
public sealed class AdsLocalData
{
    public int iFullscreenAds;
    public int iRewardAds;
    public int iFullscreenAds_Suc;
    public int iRewardAds_Suc;
}

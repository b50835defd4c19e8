namespace QX;

/// <summary>The wallet's saved record ("PayCommonData").</summary>
[Serializable]
public sealed class PayLocalData
{
    public double iMyDiamond;
    public double iMyGold;
    /// <summary>Never read or written, kept so stored records keep their shape.</summary>
    public double iMyOtherMoney;
}

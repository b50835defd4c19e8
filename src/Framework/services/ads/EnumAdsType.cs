namespace QX;

/// <summary>Banner position ids as the host reads them.</summary>
public sealed class EnumAdsType
{
    public readonly string Banner_Bottom = "0";
    public readonly string Banner_Bottom_2 = "1";
    public readonly string Banner_Top = "2";
    public readonly string Banner_Center_Left = "3";
    public readonly string Banner_Center_Right = "4";
}

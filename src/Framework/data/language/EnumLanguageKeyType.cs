namespace QX;

/// <summary>Text keys the services use; each holds its own name.</summary>
public sealed class EnumLanguageKeyType
{
    public readonly string NoEnough = "NoEnough";
    public readonly string VideoNotReady = "VideoNotReady";
    public readonly string NoEnoughCoinNoShop = "NoEnoughCoinNoShop";
    public readonly string NoDiamondNoShop = "NoDiamondNoShop";
    public readonly string RewardText = "RewardText";
    public readonly string CloseAdTipStr = "CloseAdTipStr";
    public readonly string XXNotEnough = "XXNotEnough";
}

namespace QX;

/// <summary>The wallet's fly-in effects (<c>qx.payEffect</c>): staging of every wallet change for the counters.</summary>
public interface IPayEffectCommon
{
    string CoinAnimPrefabPath { get; set; }
    string DiamondAnimPrefabPath { get; set; }
    /// <summary>Seconds of real time a fly-in lasts: the delay of the store and the counting time of the counters.</summary>
    float MoneyTweenTime { get; set; }
    /// <summary>The currency counter on screen, preferring one inside a loaded window; null when none is active.</summary>
    LayoutCoinAndDiamond? getLayoutCoinAndDiamond();
}

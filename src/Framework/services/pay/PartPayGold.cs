/*
 * Ties the inherited add and reduce steps to the gold field of the wallet record, and adds a
 * direct set that bypasses them but still announces itself.
 */
namespace QX;

/// <summary>The wallet's gold.</summary>
public sealed class PartPayGold : PartPay
{
    public PartPayGold(PayCommon payCommon) : base(payCommon) { }

    protected override string sKind => "gold";
    protected override string sAddEvent => qx.events.EventType.Money_Add_Gold;

    protected override double Balance
    {
        get => iCustomGold;
        set => iCustomGold = value;
    }

    /// <summary>The stored gold; writing rounds half to even and saves at once.</summary>
    public double iCustomGold
    {
        get => _payCommon.Data.iMyGold;
        set => _payCommon.Store(data => data.iMyGold = PayAmount.Store(value));
    }

    public void AddGold(double iCount, string? sOperType, Action? funAnimEndCall, bool bNoClick) => Add(iCount, funAnimEndCall);

    public void AddTrueGold(double iCount, string? sOperType) => AddTrue(iCount);

    public bool ReduceGold(double iCount, string? sOperType) => Reduce(iCount);

    public bool ReduceTrueGold(double iCount, string? sOperType) => ReduceTrue(iCount);

    public bool SetGold(double iCount)
    {
        // The negated comparison turns away NaN along with negatives, since NaN >= 0 is false;
        // zero passes.
        if (!(iCount >= 0) || double.IsInfinity(iCount)) return false;
        iCustomGold = iCount;
        // A reduction of zero, sent after the store, tells listeners of the change without an
        // amount lost.
        _payEffectCommon.Reduce(sKind, 0);
        return true;
    }

    public double GetGold() => iCustomGold;
}

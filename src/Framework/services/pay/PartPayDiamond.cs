/*
 * Ties the inherited add and reduce steps to the diamond field of the wallet record: Balance goes
 * through iCustomDiamond, which reads PayCommon's data and writes through its Store.
 */
namespace QX;

/// <summary>The wallet's diamonds.</summary>
public sealed class PartPayDiamond : PartPay
{
    public PartPayDiamond(PayCommon payCommon) : base(payCommon) { }

    protected override string sKind => "diamond";
    protected override string sAddEvent => qx.events.EventType.Money_Add_Diamond;

    protected override double Balance
    {
        get => iCustomDiamond;
        set => iCustomDiamond = value;
    }

    /// <summary>The stored diamonds; writing rounds half to even and saves at once.</summary>
    public double iCustomDiamond
    {
        get => _payCommon.Data.iMyDiamond;
        // The rounding happens inside the change, so 2.5 is kept as 2 and 3.5 as 4. Once PayCommon
        // is closed, Store returns before the change runs.
        set => _payCommon.Store(data => data.iMyDiamond = PayAmount.Store(value));
    }

    public void AddDiamond(double iCount, string? sOperType, Action? funAnimEndCall, bool bNoClick) => Add(iCount, funAnimEndCall);

    public void AddTrueDiamond(double iCount, string? sOperType) => AddTrue(iCount);

    public bool ReduceDiamond(double iCount, string? sOperType) => Reduce(iCount);

    public bool ReduceTrueDiamond(double iCount, string? sOperType) => ReduceTrue(iCount);

    public double GetDiamond() => iCustomDiamond;
}

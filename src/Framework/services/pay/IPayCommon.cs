namespace QX;

/// <summary>The gold and diamond wallet (<c>qx.pay</c>). Additions are stored when their fly-in ends (0.3 s of real
/// time later), reductions and sets at once; amounts are rounded to whole numbers.</summary>
public interface IPayCommon
{
    double GetGold();
    double GetDiamond();
    /// <summary>Adds gold once the fly-in ends, then runs <paramref name="funAnimEndCall"/>.</summary>
    void AddGold(double iCount, Action? funAnimEndCall = null, bool bNoClick = false);
    void AddDiamond(double iCount, Action? funAnimEndCall = null, bool bNoClick = false);
    /// <summary>False, changing nothing, when the balance is short or the amount is negative.</summary>
    bool ReduceGold(double iCount, string? sOperType = null);
    /// <summary>False for a negative amount; otherwise stores it rounded half to even.</summary>
    bool SetGold(double iCount);
    bool ReduceDiamond(double iCount, string? sOperType = null);
}

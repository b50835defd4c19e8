/*
 * Owns the saved wallet record and routes public calls to a gold and a diamond part, which read it
 * through Data and write it through Store. Store changes and saves in one step, so the parts do no
 * saving of their own. The record is settled in onCheckLocalData: a readable stored record wins,
 * then balances under two separate keys, then the configured starting amounts.
 */
namespace QX;

/// <summary>The player's gold and diamonds, kept as whole numbers in one saved record ("PayCommonData").</summary>
public sealed class PayCommon : ModuleAbstract, IPayCommon
{
    readonly PartPayDiamond _partDiamond;
    readonly PartPayGold _partGold;
    bool _bClosed;

    public PayCommon()
    {
        initLocalData();
        _partDiamond = new PartPayDiamond(this);
        _partGold = new PartPayGold(this);
        bInitEnd = true;
    }

    internal PayLocalData Data => getLocalStorage<PayLocalData>(true);

    /// <summary>Changes the record and saves it at once; after shutdown nothing is written any more.</summary>
    internal void Store(Action<PayLocalData> change)
    {
        if (_bClosed) return;
        change(Data);
        saveData();
    }

    protected override void onCheckLocalData()
    {
        var storage = (LocalStorageCommon)qx.localStorage;
        // A listed key is not enough: if the record reads back as null, one is built from the
        // values below.
        if (storage.lLocalStorageKeys.Contains(storage.FullKey(_sLocalStorageKey)) && storedRecord() is { } stored)
        {
            _dLocalStorage = stored;
            return;
        }
        var config = SDKConfig.instance;
        var data = new PayLocalData { iMyGold = config.iGoldCount, iMyDiamond = config.iDiamondCount };
        // The Pay_Gold key alone decides whether both separate balances are read.
        if (storage.lLocalStorageKeys.Contains(storage.FullKey("Pay_Gold")))
        {
            data.iMyGold = OldBalance(storage, "Pay_Gold", config.iGoldCount);
            data.iMyDiamond = OldBalance(storage, "Pay_Diamond", config.iDiamondCount);
        }
        _dLocalStorage = data;
    }

    PayLocalData? storedRecord() => qx.localStorage.GetObject<PayLocalData?>(_sLocalStorageKey, null, false);

    static double OldBalance(LocalStorageCommon storage, string sKey, double fallback)
    {
        string sText = storage.Getstring(sKey, false);
        // A fraction is taken unrounded, as rounding happens in the parts' setters; "1e3" gives
        // 1000, while "abc" or an infinite value gives the fallback.
        return double.TryParse(sText, System.Globalization.NumberStyles.Float, TString.Culture, out double value) && double.IsFinite(value)
            ? value
            : fallback;
    }

    public double GetGold() => _partGold.iCustomGold;

    public double GetDiamond() => _partDiamond.iCustomDiamond;

    public void AddGold(double iCount, Action? funAnimEndCall = null, bool bNoClick = false) => _partGold.AddGold(iCount, "Node", funAnimEndCall, bNoClick);

    public void AddDiamond(double iCount, Action? funAnimEndCall = null, bool bNoClick = false) => _partDiamond.AddDiamond(iCount, "Node", funAnimEndCall, bNoClick);

    public bool ReduceGold(double iCount, string? sOperType = null) => _partGold.ReduceGold(iCount, sOperType);

    public bool SetGold(double iCount) => _partGold.SetGold(iCount);

    public bool ReduceDiamond(double iCount, string? sOperType = null) => _partDiamond.ReduceDiamond(iCount, sOperType);

    public override void Shutdown()
    {
        // Set before the base shutdown, so a Store call made during it changes nothing.
        _bClosed = true;
        base.Shutdown();
    }
}

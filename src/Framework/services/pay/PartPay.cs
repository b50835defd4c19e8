namespace QX;

/// <summary>What the gold and diamond parts share: one balance of the wallet's record, its fly-in and its events.</summary>
public abstract class PartPay
{
    protected readonly PayCommon _payCommon;
    protected readonly PayEffectCommon _payEffectCommon;

    protected PartPay(PayCommon payCommon)
    {
        _payCommon = payCommon;
        _payEffectCommon = ModuleEntry.GetModuleInternal<PayEffectCommon>();
    }

    /// <summary>"gold" or "diamond".</summary>
    protected abstract string sKind { get; }
    protected abstract string sAddEvent { get; }
    protected abstract double Balance { get; set; }

    protected void Add(double iCount, Action? funAnimEndCall)
    {
        double r = PayAmount.Round(iCount);
        // A negative or non-finite amount would lower or poison the stored balance: it adds nothing.
        if (r < 0 || !double.IsFinite(r))
        {
            qx.log.Warning((sKind == "gold" ? "qx.pay AddGold" : "qx.pay AddDiamond") + " iCount < 0 or not a number, adds 0: " + iCount.ToString(TString.Culture));
            r = 0;
        }
        if (r == 0)
        {
            funAnimEndCall?.Invoke();
            return;
        }
        Action completion = () =>
        {
            AddTrue(r);
            funAnimEndCall?.Invoke();
        };
        _payEffectCommon.Add(sKind, r, completion, false, false);
    }

    /// <summary>Stores the addition at once and queues its event.</summary>
    protected void AddTrue(double iCount)
    {
        Balance += iCount;
        qx.events.Event(sAddEvent, iCount);
    }

    protected bool Reduce(double iCount)
    {
        double r = PayAmount.Round(iCount);
        if (r == 0) return true;
        // A negative reduction would raise the balance; a non-finite one would poison it.
        if (r < 0 || !double.IsFinite(r)) return false;
        if (Balance < r) return false;
        Balance -= r;
        _payEffectCommon.Reduce(sKind, r);
        return true;
    }

    protected bool ReduceTrue(double iCount)
    {
        Balance -= iCount;
        return true;
    }
}

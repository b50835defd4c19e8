namespace QX;

/// <summary>One wheel's saved state; times in whole seconds since 1970.</summary>
public sealed class DialTurnLocalData
{
    /// <summary>Last opening of the wheel's window; -1 never.</summary>
    public long iOpenTime = -1;
    /// <summary>Start of the running free-time interval.</summary>
    public long iFreeTime;
    /// <summary>Gain counts by slot (group id), the key the stored data has always used.</summary>
    public Dictionary<int, int> dGain = new();
    /// <summary>Free spins taken today.</summary>
    public int iFreeGain;
    /// <summary>The free state found by the last check.</summary>
    public bool bFree;
    /// <summary>Video spins taken today.</summary>
    public int iAdGain;
}

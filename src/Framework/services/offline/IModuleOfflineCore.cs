namespace QX;

/// <summary>The offline rewards (<c>qx.module.offline</c>): gold for the time the player was away.</summary>
public interface IModuleOfflineCore
{
    /// <summary>The moment counted as leaving, in seconds.</summary>
    int IOfflineTime { get; }
    /// <summary>The last stored heartbeat, in seconds.</summary>
    int IOfflineTimeUpdate { get; }
    /// <summary>Seconds away, clamped to [0, the most paid].</summary>
    int GetOfflineTime();
    /// <summary>Away at least the least time that opens the window.</summary>
    bool IsCanOpen();
    /// <summary>Opens the reward window for <paramref name="iTime"/> seconds (0: the time away) at <paramref name="secMoney"/> gold each.</summary>
    void ShowOffline(double secMoney, int iTime);
}

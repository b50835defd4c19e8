namespace QX;

/// <summary>The offline module's saved record ("ModuleOfflineCoreData"); times in whole seconds since 1970 (UTC).</summary>
[Serializable]
public sealed class OfflineLocalData
{
    /// <summary>The last heartbeat.</summary>
    public int offline_time_update;
    /// <summary>The moment this launch counts as the player's leaving.</summary>
    public int offline_time;
    public int iFreeGain;
    public int iAdGain;
}

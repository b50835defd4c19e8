namespace QX;

/// <summary>Settings of the offline rewards ("config/ModuleOfflineConfig").</summary>
public sealed class ModuleOfflineConfig : BaseScriptableObject<ModuleOfflineConfig>
{
    /// <summary>The module works only when true.</summary>
    public bool bOpenModule;
    public string sWindowName = "NotifyOffline";
    /// <summary>Open the window by itself at start when the player was away long enough.</summary>
    public bool bAutoOpen = true;
    /// <summary>Seconds before the heartbeat starts and before the automatic opening.</summary>
    public float bAutoOpen_delay_time = 1f;
    /// <summary>The gain button plays a rewarded video for <see cref="iGain_ad_mul"/> times the amount.</summary>
    public bool bAd_gain;
    public int iGain_ad_mul = 3;
    /// <summary>Seconds between two heartbeats.</summary>
    public float fUpdate_offline_time_interval = 10f;
    /// <summary>Least seconds away that open the window.</summary>
    public int iOpen_min_offline_time = 600;
    /// <summary>Most seconds away that are paid.</summary>
    public int iOpen_max_offline_time = 7200;
    /// <summary>Gold per second away.</summary>
    public float iSec_money = 100f;
}

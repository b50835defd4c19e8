namespace QX;

/// <summary>Settings of the lucky wheels ("config/ModuleDialTurnConfig").</summary>
public sealed class ModuleDialTurnConfig : BaseScriptableObject<ModuleDialTurnConfig>
{
    /// <summary>The module works only when true.</summary>
    public bool bOpenModule;
    public List<ModuleDialTurnConfig_info> lInfo = [new ModuleDialTurnConfig_info()];

    /// <summary>The first entry of wheel <paramref name="id"/>, or null.</summary>
    public ModuleDialTurnConfig_info? getInfo(int id)
    {
        if (lInfo == null) return null;
        foreach (var info in lInfo)
            if (info != null && info.iTurnId == id) return info;
        return null;
    }
}

/// <summary>One wheel's settings.</summary>
public sealed class ModuleDialTurnConfig_info
{
    /// <summary>The wheel id: the <c>type</c> of its table rows.</summary>
    public int iTurnId;
    public string sWindow_name = "NotifyDialCircle";
    /// <summary>Sound played while the wheel turns; empty for none.</summary>
    public string audioId = "TurnPlay";
    /// <summary>True: one free spin every <see cref="iTimeFree_interval"/>; false: <see cref="iFree_count"/> a day.</summary>
    public bool bTimeFree = true;
    /// <summary>Seconds between two timed free spins.</summary>
    public int iTimeFree_interval = 120;
    /// <summary>Free spins a day of a counted wheel; -1 or 0 for none.</summary>
    public int iFree_count = 1;
}

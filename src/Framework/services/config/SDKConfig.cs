namespace QX;

/// <summary>The framework settings object.</summary>
[Serializable]
public sealed class SDKConfig : BaseScriptableObject<SDKConfig>
{
    /// <summary>Layer of the window group canvases, click masks, dialog masks and the debug canvas.</summary>
    public string sUIGroup = "UI";
    public bool bNoShowSimulation;
    /// <summary>When not empty, the localisation fallback chooses "CN".</summary>
    public string language = "";
    /// <summary>Money amounts in the short form with suffix letters, else with thousands separators.</summary>
    public bool bIsFormatHugeGold = true;
    /// <summary>The A to Z suffix table, else K, M, B, T, q and then doubled letters.</summary>
    public bool bIsFormatHugeNew;
    /// <summary>Alpha (0 to 255) of the dark backdrop of notify windows.</summary>
    public int iDialogMaskOpacity = 200;
    public int iGoldCount = 500;
    public int iDiamondCount;
    public bool bForceNodeNaming = true;
    /// <summary>Least milliseconds between two handled clicks of one click handler.</summary>
    public int iClickInterval = 300;
    public bool bDevMode;
    public string[] list_debug_content = ["debug_1", "debug_2", "debug_3", "debug_4", "debug_5", "debug_6", "debug_7"];
    public bool bBannerLeftTop;
    public string sShowBanner = "";
    public bool? bOrganicUser;

    /// <summary>Clears the run-time fields and copies the development mode into the manager's dev-log switch.</summary>
    public void Init()
    {
        ClearState();
        if (qx._instance is { } manager) manager.bDevLog = bDevMode;
    }

    public void ClearState()
    {
        bBannerLeftTop = false;
        bOrganicUser = null;
        sShowBanner = "";
    }
}

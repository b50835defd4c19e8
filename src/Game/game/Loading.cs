using Engine;
using Engine.Rendering;
using QX;

namespace Game;

/// <summary>The game's start-up object: starts the framework, takes over once its staged start-up is complete, and
/// drives the ad pacing and the play-time analytics each frame.</summary>
public sealed partial class Loading : Script
{
    /// <summary>The one start-up object.</summary>
    public static Loading? instance;

    /// <summary>Ambient sky colour per level band.</summary>
    public List<Color> List_skybox_color = [];

    /// <summary>Ambient equator colour per level band.</summary>
    public List<Color> List_equator_color = [];

    /// <summary>Ambient ground colour per level band.</summary>
    public List<Color> List_ground_color = [];

    /// <summary>Fog colour per level band.</summary>
    public List<Color> List_fog_color = [];

    public loadCanvas? loadCanvas;

    /// <summary>View distance where the band's fog starts.</summary>
    public float fog_start = 24f;

    /// <summary>View distance where the band's fog is complete.</summary>
    public float fog_end = 70f;

    protected override void Awake()
    {
        instance = this;
        RenderSettings.Fog = true;
        RenderSettings.FogStart = fog_start;
        RenderSettings.FogEnd = fog_end;
        qx.Init(initComplete);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        if (!qx.bInitComplete) return;
        qx.window.OpenUIFormSuccess -= onOpenUIFormSuccess;
        qx.window.OpenUIFormFailure -= onOpenUIFormFailure;
        qx.events.Off(message_key.new_level_change, updateSkybox);
    }

    /// <summary>The stored records of what the player earned or bought (gold and diamonds, items, level, skins,
    /// wheel): each write is on disk before its frame ends, so a killed game gives nothing back.</summary>
    public static readonly string[] save_at_once_keys =
        [nameof(PayCommon) + "Data", nameof(InsModule) + "Data", nameof(ModuleDialTurnCore) + "Data", nameof(config_local), nameof(config_shop)];

    void initComplete()
    {
        qx.log.Info("Loading initComplete");
        ((LocalStorageCommon)qx.localStorage).lSaveAtOnceKeys.AddRange(save_at_once_keys);
        config_local.instance.Init();
        config_shop.instance.Init();
        qx.window.OpenUIFormFailure += onOpenUIFormFailure;
        try { main_layer_serial = qx.window.ShowWindow(EnumTable.window.LayerGame, null, false); }
        catch (FrameworkException ex)
        {
            failStart(ex.Message);
            return;
        }
        qx.window.OpenUIFormSuccess += onOpenUIFormSuccess;
        qx.events.On(message_key.new_level_change, updateSkybox);
        game_manager.instance.InitData();
        updateSkybox(null);
        foreach (string path in preloads) qx.load.LoadAssetAsync<SceneObject>(path, new LoadCallbacks(LoadSuccessCallback));
    }

    /// <summary>The windows loaded once the main layer is asked for, so that their first showing does not wait.</summary>
    internal static readonly string[] preloads = ["prefab/layer/trial/LayerWeaponTrial", "prefab/layer/settle/LayerSettleWin"];

    // The preloads only warm the loading module's asset pool.
    void LoadSuccessCallback(string assetName, object asset, float duration, object? userData) { }

    void onOpenUIFormSuccess(ShowWindowSuccessEventArgs e)
    {
        qx.window.OpenUIFormSuccess -= onOpenUIFormSuccess;
        qx.mobClick.Event(mobclick_key.GameStart, null, false, false);
        if (loadCanvas != null && !loadCanvas.IsDestroyed) loadCanvas.onInitComplete();
    }

    int main_layer_serial;

    // A window whose asset is missing is reported and the game goes on, unless it is the main layer: without it there is nothing to play.
    void onOpenUIFormFailure(ShowWindowFailureEventArgs e)
    {
        qx.log.Error(e.ErrorMessage);
        if (e.SerialId == main_layer_serial) failStart(e.ErrorMessage);
    }

    static void failStart(string reason)
    {
        Log.Error("The game cannot start: its main layer did not open (" + reason + ")");
        Application.Quit(1);
    }

    /// <summary>Fog and ambient colours of the current level's band of five levels, five bands in a ring.</summary>
    public void updateSkybox(TEventArgs? e)
    {
        int band = config_local.instance.unlock_level / 5 % 5;
        if (band < 0) band += 5;
        RenderSettings.FogColor = Pick(List_fog_color, band, RenderSettings.FogColor);
        RenderSettings.AmbientGround = Pick(List_ground_color, band, RenderSettings.AmbientGround);
        RenderSettings.AmbientSky = Pick(List_skybox_color, band, RenderSettings.AmbientSky);
        RenderSettings.AmbientEquator = Pick(List_equator_color, band, RenderSettings.AmbientEquator);
    }

    static Color Pick(List<Color> colours, int band, Color current)
    {
        if (band < colours.Count) return colours[band];
        qx.log.Warning("Loading: a colour list holds " + colours.Count + " entries, band " + band + " keeps the current colour");
        return current;
    }
}

using Engine;
using Engine.UI;

namespace QX;

/// <summary>The SDK page's first sub-page: identity and versions, the sound, vibration and development-log switches,
/// the current language, the overlay pages and the switch that closes the debug entry. Rebuilt each time it is shown.</summary>
public sealed partial class DebugPageInfo : DebugSubPageBase
{
    public DebugPageLocalStorage? page_localStorage;
    public DebugPageMobClick? page_MobClick;
    public DebugPageTable? page_table;
    public DebugPageLanguage? page_language;
    public DebugPageNodeTreeView? page_nodeTreeView;
    public Text? text_curLanguage;

    public override string sName => "详情";
    public override int iOrder => 0;

    static string EngineVersion => typeof(GameLoop).Assembly.GetName().Version?.ToString() ?? "";

    static string CurLanguageText() => "当前语言:" + qx.language.GetCustomLanguage();

    protected override void OnDisable() => onClearChild();

    public void UpdateShowCustomLang()
    {
        if (!bInitEnd || !EngineObject.IsAlive(text_curLanguage)) return;
        text_curLanguage!.Content = CurLanguageText();
    }

    static void OnToggleSound(bool bOn)
    {
        if (bOn) qx.audio.OpenSoundAndMusicOpen();
        else qx.audio.CloseSoundAndMusic();
    }

    static bool DevLogOn => EngineObject.IsAlive(qx._instance) && qx._instance!.bDevLog;

    static void OnToggleDevLog(bool bOn)
    {
        if (EngineObject.IsAlive(qx._instance)) qx._instance!.bDevLog = bOn;
    }

    public void OnBtnShowPluginStoragePage() => page_localStorage = Reopen(page_localStorage);
    public void OnBtnShowPluginMobClick() => page_MobClick = Reopen(page_MobClick);
    public void OnBtnShowTablePage() => page_table = Reopen(page_table);
    public void OnBtnShowNodeTreeView() => page_nodeTreeView = Reopen(page_nodeTreeView);

    public void OnBtnSwitchLanguage()
    {
        page_language = Reopen(page_language);
        if (page_language != null) page_language.OnSwitchCustomLang = UpdateShowCustomLang;
    }

    /// <summary>A freshly built overlay of the kind on the debug canvas, above the badge and the panel, in place of the
    /// earlier one.</summary>
    static T? Reopen<T>(T? earlier) where T : DebugSubPageBase
    {
        if (EngineObject.IsAlive(earlier))
        {
            // Detached first, so that the canvas never holds two of a kind, not even until the end of the frame.
            earlier!.Transform.SetParent(null, false);
            EngineObject.Destroy(earlier.SceneObject);
        }
        var canvas = ModuleEntry.GetModuleInternal<DebugModule>().mainCanGo;
        return EngineObject.IsAlive(canvas) ? DebugComp_Base.Init<T>(canvas!.Transform) : null;
    }

    /// <summary>Hides the whole debug canvas for the rest of the run, the banner with it, and stops the simulated ads.</summary>
    public void OnBtnCloseDebugEntry()
    {
        qx.debug.ActiveWindow = false;
        qx.ad.HideBanner(1);
        SDKConfig.instance.bNoShowSimulation = true;
    }
}

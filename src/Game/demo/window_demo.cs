using Engine;
using Engine.UI;
using QX;

namespace Game;

/// <summary>
/// The windows check scene (tools/screens/windows.sh and tour.sh put it beside the game's start-up objects): once the
/// main layer is shown, opens the windows named in <see cref="lWindows"/> in order, each when the one before is shown,
/// then clicks the button at <see cref="sClickPath"/> in the last one, as a player's taps would. It can stop game time
/// a while after the click, so that a turning wheel holds still for a screenshot taken at a fixed frame. Besides window
/// names, "TipHint" raises a tip, "DialogNotify" the confirm dialog, and "debug:" + a caption opens the debug panel on
/// that page. The game never shows it.
/// </summary>
public sealed class window_demo : Script
{
    public List<string> lWindows = [];
    /// <summary>What the windows are opened with: "true"/"false" for a settlement, a number for a trial's skin, empty for nothing.</summary>
    public string sUserData = "";
    /// <summary>A button's path under the last window's root; empty for none.</summary>
    public string sClickPath = "";
    /// <summary>When not negative, the button clicked is this child of the node at <see cref="sClickPath"/>, for rows
    /// that share one name.</summary>
    public int iClickChild = -1;
    /// <summary>Frames to let each window settle before the next step.</summary>
    public int iSettleFrames = 20;
    /// <summary>When above 0, the click (or, without one, the opening of the last window) is repeated every this many frames.</summary>
    public int iRepeatFrames = -1;
    /// <summary>Frames after the click (for a wheel, after it starts turning) before game time stops; -1 never.</summary>
    public int iFreezeFrames = -1;

    int _iNext;
    int _iWait;
    int _iRepeat;
    bool _bDone;
    WindowLogic? _last;

    protected override void Update()
    {
        if (!qx.bInitComplete || qx.window.GetShowWindow(EnumTable.window.LayerGame) == null) return;
        if (_bDone)
        {
            Repeat();
            CountToFreeze();
            return;
        }
        if (_iNext > 0 && !lWindows[_iNext - 1].StartsWith(DebugPrefix, StringComparison.Ordinal) && qx.window.GetShowWindow(lWindows[_iNext - 1]) == null) return;
        if (++_iWait < iSettleFrames) return;
        _iWait = 0;
        if (_iNext < lWindows.Count)
        {
            Open(lWindows[_iNext++]);
            return;
        }
        _bDone = true;
        if (sClickPath.Length > 0 && _iNext > 0) Click();
    }

    void Click()
    {
        var form = qx.window.GetShowWindow(lWindows[^1]);
        _last = form?.Logic;
        var node = form?.Handle.Transform.Find(sClickPath);
        if (node != null && iClickChild >= 0) node = iClickChild < node.ChildCount ? node.GetChild(iClickChild) : null;
        var button = node?.SceneObject.GetComponent<Button>();
        if (button == null) Log.Warning("window_demo: no button at " + sClickPath);
        else button.OnClick.Invoke();
    }

    // A tip lives about a second: raised again and again, one is on screen whatever frame the screenshot is taken at.
    void Repeat()
    {
        if (iRepeatFrames <= 0 || _iNext == 0 || ++_iRepeat < iRepeatFrames) return;
        _iRepeat = 0;
        if (sClickPath.Length > 0) Click();
        else Open(lWindows[^1]);
    }

    void CountToFreeze()
    {
        if (iFreezeFrames < 0 || sClickPath.Length == 0 || _last is BaseNotifyDial { IsPlaying: false }) return;
        if (_iWait++ == iFreezeFrames) GameTime.TimeScale = 0f;
    }

    void Open(string name)
    {
        if (name == EnumTable.window.NotifyDialCircle) qx.module.dialTurn.ShowDailTurn(0);
        else if (name == "DialogNotify") qx.ui.ShowDialogNotify("NoEnough");
        else if (name == "TipHint") qx.ui.Tip("MoneyNotEnough");
        else if (name.StartsWith(DebugPrefix, StringComparison.Ordinal)) OpenDebugPage(name[DebugPrefix.Length..]);
        else qx.window.ShowWindow(name, UserData(), false);
    }

    const string DebugPrefix = "debug:";

    // The settlement takes a flag, the trial windows a skin id.
    object? UserData() => sUserData switch
    {
        "" => null,
        "true" or "false" => sUserData == "true",
        _ => int.TryParse(sUserData, out int i) ? i : sUserData,
    };

    /// <summary>Opens the debug panel and shows the page whose tab, SDK sub-page tab or Info page button reads <paramref name="sCaption"/>.</summary>
    static void OpenDebugPage(string sCaption)
    {
        // The console then holds a message of two lines, as stack traces and dumps leave them.
        Log.Warning("window_demo: a message of two lines\nits second line");
        var main = debug_demo.OpenPanel();
        var page = main.lPages.Find(p => p.sName == sCaption);
        if (page != null)
        {
            main.OnPageTabClick(page);
            return;
        }
        if (main.lPages.Find(p => p is DebugPageSDK) is not DebugPageSDK sdk) return;
        var sub = sdk.lSubPages.Find(p => p.sName == sCaption);
        if (sub != null)
        {
            sdk.OnSubPageTabClick(sub);
            return;
        }
        var button = sdk.SceneObject.GetComponentsInChildren<Button>()
            .FirstOrDefault(b => b.SceneObject.GetComponentsInChildren<Text>().Any(t => t.Content == sCaption));
        if (button == null) Log.Warning("window_demo: no debug page " + sCaption);
        else button.OnClick.Invoke();
    }
}

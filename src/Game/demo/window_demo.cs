using Engine;
using Engine.UI;
using QX;

namespace Game;

/// <summary>
/// The windows check scene (tools/screens/windows.sh puts it beside the game's start-up objects): once the main layer
/// is shown, opens the windows named in <see cref="lWindows"/> in order, each when the one before is shown, then
/// clicks the button at <see cref="sClickPath"/> in the last one, as a player's taps would. The game never shows it.
/// </summary>
public sealed class window_demo : Script
{
    public List<string> lWindows = [];
    /// <summary>A button's path under the last window's root; empty for none.</summary>
    public string sClickPath = "";
    /// <summary>Frames to let each window settle before the next step.</summary>
    public int iSettleFrames = 20;

    int _iNext;
    int _iWait;
    bool _bClicked;

    protected override void Update()
    {
        if (!qx.bInitComplete || qx.window.GetShowWindow(EnumTable.window.LayerGame) == null) return;
        if (_iNext > 0 && qx.window.GetShowWindow(lWindows[_iNext - 1]) == null) return;
        if (++_iWait < iSettleFrames) return;
        _iWait = 0;
        if (_iNext < lWindows.Count)
        {
            Open(lWindows[_iNext++]);
            return;
        }
        if (_bClicked || sClickPath.Length == 0 || _iNext == 0) return;
        _bClicked = true;
        var root = qx.window.GetShowWindow(lWindows[^1])!.Handle.Transform;
        var button = root.Find(sClickPath)?.SceneObject.GetComponent<Button>();
        if (button == null) Log.Warning("window_demo: no button at " + sClickPath);
        else button.OnClick.Invoke();
    }

    static void Open(string name)
    {
        if (name == EnumTable.window.NotifyDialCircle) qx.module.dialTurn.ShowDailTurn(0);
        else qx.window.ShowWindow(name);
    }
}

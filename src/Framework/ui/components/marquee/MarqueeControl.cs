using System.Collections;
using Engine;
using Engine.UI;

namespace QX.Comp;

/// <summary>Drives the runner on its own object: starts it, follows the rate under the pointer, and on the stop
/// button settles for a moment before reporting the rate it stopped on.</summary>
public class MarqueeControl : BaseNode
{
    public string sMobClickOrigin = "";

    /// <summary>The text before each rate, or a language key.</summary>
    public string sLblPrefixOrKey = "X";

    /// <summary>The rate of each grid, by grid index.</summary>
    public int[] lRates = [];

    /// <summary>Seconds of real time a stop settles before it reports.</summary>
    public float fDelayTimel = 0.1f;

    public Text? lblMultiple;
    public Action<int>? onPlayOverComplete;
    public Action<int>? onRateChange;
    public MarqueeBase? marqueeLine;
    public bool bDelaying;
    public int iCurGridIndex = -1;

    public bool IsRunning => marqueeLine != null && marqueeLine.IsRunning;

    public override void QXAwake()
    {
        marqueeLine ??= SceneObject.GetComponent<MarqueeBase>();
        updateView();
    }

    public override void QXOnDisable()
    {
        bDelaying = false;
        StopAllRoutines();
    }

    /// <summary>Writes each grid's rate into the first label among its children.</summary>
    public virtual void updateView()
    {
        if (marqueeLine?.nodeGridParent is not { } grids) return;
        string prefix = Prefix();
        for (int i = 0; i < grids.ChildCount && i < lRates.Length; i++)
        {
            var label = grids.GetChild(i).SceneObject.GetComponentInChildren<Text>(true);
            if (label != null) label.Content = prefix + lRates[i].ToString(TString.Culture);
        }
    }

    string Prefix() => qx.bInitComplete ? qx.language.Get(sLblPrefixOrKey) : sLblPrefixOrKey;

    public void StartRun()
    {
        if (marqueeLine == null || marqueeLine.IsRunning || bDelaying) return;
        StopAllRoutines();
        marqueeLine.PlayRun();
    }

    public void StopRun(Action<int>? callBack)
    {
        if (bDelaying || marqueeLine == null || !marqueeLine.IsRunning) return;
        qx.ui.TClickMask.Instance.DisableGlobalClick(fDelayTimel, Color.Clear);
        marqueeLine.StopRun();
        bDelaying = true;
        StartRoutine(Settle(callBack));
    }

    public void onClick_BtnStartPlay() => StartRun();

    public void onClick_BtnStopPlay() => StopRun(null);

    IEnumerator Settle(Action<int>? callBack)
    {
        yield return new WaitRealSeconds(fDelayTimel);
        int i = marqueeLine?.GetStopPointGridIndex() ?? -1;
        if (i < 0 || i >= lRates.Length)
        {
            bDelaying = false;
            yield break;
        }
        bDelaying = false;
        qx.mobClick.Event(qx.mobClick.EventType.Marquee_GridTimes, sMobClickOrigin + "_" + i.ToString(TString.Culture), false, false);
        onPlayOverComplete?.Invoke(lRates[i]);
        callBack?.Invoke(lRates[i]);
    }

    protected override void Update()
    {
        if ((onRateChange == null && lblMultiple == null) || marqueeLine == null) return;
        int i = marqueeLine.GetStopPointGridIndex();
        if (i < 0 || i == iCurGridIndex || i >= lRates.Length) return;
        iCurGridIndex = i;
        onRateChange?.Invoke(lRates[i]);
        if (lblMultiple != null) lblMultiple.Content = Prefix() + lRates[i].ToString(TString.Culture);
    }
}

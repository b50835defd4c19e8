using System.Collections;
using Engine;
using Engine.UI;

namespace QX.Comp;

/// <summary>Starts and stops the marquee runner on the same object, shows each grid's rate and reports the rate won.</summary>
public class MarqueeControl : BaseNode
{
    public string sMobClickOrigin = "";
    public string sLblPrefixOrKey = "X";
    public int[] lRates = Array.Empty<int>();
    public float fDelayTimel = 0.1f;
    public Text? lblMultiple;
    public Action<int>? onPlayOverComplete;
    public Action<int>? onRateChange;
    public MarqueeBase? marqueeLine;
    public bool bDelaying;

    /// <summary>Whether the runner is moving (settling included).</summary>
    public bool IsRunning => marqueeLine != null && marqueeLine.IsRunning;
    public int iCurGridIndex = -1;
    public bool _bNeedLanguageParam;
    public bool _bLanguage;

    LanguageHandler? _onLanguage;
    // The rate label of each grid, made once per language and rate: the pointer crosses grids many times a second.
    string?[] _lRateLabels = [];
    int[] _lLabelRates = [];

    public override void QXAwake()
    {
        marqueeLine = SceneObject.GetComponent<MarqueeBase>();
        updateView();
    }

    public override void QXOnEnable() => qx.language.OnLocalizeChange += _onLanguage ??= updateView;

    public override void QXOnDisable()
    {
        bDelaying = false;
        StopAllRoutines();
        qx.language.OnLocalizeChange -= _onLanguage ??= updateView;
    }

    string Translation => qx.language.Get(sLblPrefixOrKey);

    public virtual void updateView()
    {
        _bNeedLanguageParam = (qx.language as LanguageCommon)?.IsNeedParam(sLblPrefixOrKey) ?? false;
        _bLanguage = Translation != sLblPrefixOrKey;
        Array.Clear(_lRateLabels);
        var grids = marqueeLine?.nodeGridParent;
        if (grids == null) return;
        for (int i = 0; i < grids.ChildCount && i < lRates.Length; i++)
        {
            var grid = grids.GetChild(i);
            var text = grid.SceneObject.GetComponentInChildren<Text>(true);
            if (text != null)
            {
                if (_bNeedLanguageParam) text.setLabelValue(sLblPrefixOrKey, lRates[i]);
                else text.Content = Translation + lRates[i].ToString(TString.Culture);
                continue;
            }
            var rich = grid.SceneObject.GetComponentInChildren<RichLabel>(true);
            if (rich != null) rich.Content = Translation + lRates[i].ToString(TString.Culture);
        }
    }

    protected override void Update()
    {
        if (onRateChange == null && lblMultiple == null || marqueeLine == null) return;
        int i = marqueeLine.GetStopPointGridIndex();
        if (i == -1 || i == iCurGridIndex || i >= lRates.Length) return;
        iCurGridIndex = i;
        int rate = lRates[i];
        onRateChange?.Invoke(rate);
        if (lblMultiple != null) lblMultiple.Content = RateLabel(i);
    }

    string RateLabel(int i)
    {
        if (_lRateLabels.Length != lRates.Length)
        {
            _lRateLabels = new string?[lRates.Length];
            _lLabelRates = new int[lRates.Length];
        }
        int rate = lRates[i];
        if (_lRateLabels[i] is { } label && _lLabelRates[i] == rate) return label;
        _lLabelRates[i] = rate;
        return _lRateLabels[i] = !_bLanguage ? sLblPrefixOrKey + rate.ToString(TString.Culture)
            : _bNeedLanguageParam ? qx.language.Get(sLblPrefixOrKey, rate)
            : Translation + rate.ToString(TString.Culture);
    }

    public void StartRun()
    {
        if (marqueeLine == null || marqueeLine.IsRunning || bDelaying) return;
        StopAllRoutines();
        marqueeLine.PlayRun();
    }

    public void StopRun(Action<int>? callback)
    {
        if (bDelaying || marqueeLine == null || !marqueeLine.IsRunning) return;
        qx.ui.TClickMask.Instance.DisableGlobalClick(fDelayTimel, Color.Clear);
        marqueeLine.StopRun();
        bDelaying = true;
        StartRoutine(Settle(callback));
    }

    IEnumerator Settle(Action<int>? callback)
    {
        yield return new WaitRealSeconds(fDelayTimel);
        int i = marqueeLine!.GetStopPointGridIndex();
        // A stop between grids, or on a grid given no rate, wins nothing, and the runner may start again.
        bDelaying = false;
        if (i == -1 || i >= lRates.Length) yield break;
        qx.mobClick.Event("Marquee_GridTimes", sMobClickOrigin + "_" + i.ToString(TString.Culture), false, false);
        int rate = lRates[i];
        onPlayOverComplete?.Invoke(rate);
        callback?.Invoke(rate);
    }

    public void onClick_BtnStartPlay() => StartRun();

    public void onClick_BtnStopPlay() => StopRun(null);
}

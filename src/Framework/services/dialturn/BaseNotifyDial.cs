using System.Collections;
using cfg;
using Engine;
using Engine.Tweens;
using Engine.UI;

namespace QX;

/// <summary>The window of one lucky wheel: its settings entry, the free-time countdown, the free and video spin buttons
/// with their analytics and the turning sound. The buttons hide while the wheel turns.</summary>
public abstract partial class BaseNotifyDial : WindowNotify
{
    public ModuleDialTurnConfig_info? configInfo;
    public Text? text_free_turn_time;
    /// <summary>The countdown label when the plain one is missing; found by the plain one's name.</summary>
    [NonSerialized] public RichLabel? text_free_turn_time1;
    public Button? btn_free_turn;
    public Button? btn_ad_free_turn;
    public SceneObject? btn_return;
    public SceneObject? node_btn;
    public Transform? node_grid;
    public string sCountPrefix = "x";
    public float fPlay_ani_time_min = 2f;
    public float fPlay_ani_time_max = 4f;
    /// <summary>Full turns per second of spin.</summary>
    public float fPlay_ani_speed = 3f;
    /// <summary>Pause between the wheel stopping and the prize.</summary>
    public float f_callBack_time = 0.5f;
    public bool bIs_playing;
    public List<ModuleDialTrunTable> lRewardList = new();
    public DialPlayMode iDial_play_mode;
    public long fCur_free_time;
    public ModuleDialTrunTable? oResult_reward;

    Routine? _freeTimer;
    WaitSeconds? _waitSecond;
    /// <summary>The countdown's texts by seconds left, made when the countdown starts so its ticks allocate nothing.</summary>
    readonly Dictionary<int, string> _dFreeTimeText = new();
    const int MaxKeptFreeTimeTexts = 3600;

    protected int iTurnId => configInfo?.iTurnId ?? 0;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        if (text_free_turn_time == null) text_free_turn_time1 = Find<RichLabel>("text_free_turn_time");
    }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        configInfo = ModuleDialTurnConfig.instance.getInfo(userData is int id ? id : 0);
        iDial_play_mode = DialPlayMode.none;
        bIs_playing = false;
        updateView();
        updateSelectPos();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        bool bIdle = !IsPlaying;
        if (EngineObject.IsAlive(btn_return) && btn_return!.ActiveSelf != bIdle) btn_return.SetActive(bIdle);
        if (EngineObject.IsAlive(node_btn) && node_btn!.ActiveSelf != bIdle) node_btn.SetActive(bIdle);
    }

    public override void OnHide(object? userData)
    {
        base.OnHide(userData);
        if (node_grid != null) node_grid.SceneObject.KillTweens();
        CancelFreeTimer();
    }

    public virtual bool IsPlaying => bIs_playing;

    public virtual void onPlayTurning(DialPlayMode playMode)
    {
        bIs_playing = true;
        iDial_play_mode = playMode;
        if (!string.IsNullOrEmpty(configInfo?.audioId)) qx.audio.Play(configInfo!.audioId);
    }

    public virtual void onPlayOverComplete(DialPlayMode state)
    {
        bIs_playing = false;
        if (!string.IsNullOrEmpty(configInfo?.audioId)) qx.audio.Stop(configInfo!.audioId);
    }

    public abstract void updateSelectPos();

    public virtual void updateView()
    {
        updateReward();
        updateBtn();
    }

    public abstract void updateReward();

    public virtual void initTemplate(Transform node, ModuleDialTrunTable row)
    {
        if (node.Find("img_item_icon") is { } icon) qx.image.SetImgForTarget(icon.SceneObject.GetComponent<Image>() ?? (Component)icon, row.itemId ?? "");
        if (node.Find("text_name")?.SceneObject.GetComponent<Text>() is { } name)
            name.Content = row.itemNum == 1 ? "" : sCountPrefix + row.itemNum.ToString(TString.Culture);
    }

    public abstract void updateBtn();

    public abstract void updateFreeBtn();

    /// <summary>Timed wheels: counts down to the next free spin, or checks the free state once it is due.</summary>
    public virtual void updateFreeTime()
    {
        CancelFreeTimer();
        if (configInfo == null) return;
        long next = qx.module.dialTurn.GetPreFreeTime(iTurnId) + configInfo.iTimeFree_interval;
        long now = qx.time.GetDateTime(true);
        if (now < next)
        {
            // The timer's first step counts down and shows the wait at once: counting here too would end a second
            // early, and a re-check while the wheel is not yet free would restart the timer at zero without end.
            fCur_free_time = next - now + 1;
            for (int i = (int)Math.Min(fCur_free_time, MaxKeptFreeTimeTexts); i >= 0; i--) FreeTimeText(i);
            _freeTimer = StartRoutine(FreeTimer());
            return;
        }
        SetFreeLabel("");
        qx.module.dialTurn.onCheckFree();
    }

    IEnumerator FreeTimer()
    {
        _waitSecond ??= new WaitSeconds(1f);
        while (true)
        {
            _updateFreeTimeText();
            yield return _waitSecond;
        }
    }

    void CancelFreeTimer()
    {
        if (_freeTimer != null) StopRoutine(_freeTimer);
        _freeTimer = null;
    }

    public virtual void _updateFreeTimeText()
    {
        fCur_free_time -= 1;
        SetFreeLabel(FreeTimeText((int)Math.Max(0, fCur_free_time)));
        if (fCur_free_time <= 0) updateBtn();
    }

    string FreeTimeText(int seconds)
    {
        if (_dFreeTimeText.TryGetValue(seconds, out string? text)) return text;
        text = qx.time.SecondsFormat("m:s", seconds, "00");
        if (seconds <= MaxKeptFreeTimeTexts) _dFreeTimeText[seconds] = text;
        return text;
    }

    protected void SetFreeLabel(string content)
    {
        if (text_free_turn_time != null) text_free_turn_time.Content = content;
        else if (text_free_turn_time1 != null) text_free_turn_time1.Content = content;
    }

    /// <summary>The countdown label's object, whichever kind the template has.</summary>
    protected SceneObject? FreeLabelObject => text_free_turn_time?.SceneObject ?? text_free_turn_time1?.SceneObject;

    public virtual void onClick_btn_free_turn()
    {
        if (!qx.module.dialTurn.IsFree(iTurnId)) return;
        qx.mobClick.Event(qx.mobClick.EventType.Module_Dial_Trun_Num, null, false, false);
        onPlayTurning(DialPlayMode.free);
    }

    public virtual void onClick_btn_ad_free_turn()
    {
        if (IsPlaying) return;
        qx.mobClick.Event(qx.mobClick.EventType.Module_Dial_Trun_ad_Num, "ad", false, false);
        qx.ad.ShowVideoAd(() =>
        {
            qx.mobClick.Event(qx.mobClick.EventType.Module_Dial_Trun_ad_Num, "success", false, false);
            onPlayTurning(DialPlayMode.video);
        });
    }

    public virtual void onClick_btn_return() => Hide(null);
}

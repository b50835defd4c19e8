using Engine;

namespace QX;

/// <summary>The time module: counts starts and days of use, announces each local midnight with "Global_Event_NewDay",
/// converts epoch seconds to local days, times start-up stages, formats second counts and pauses for ads.</summary>
public sealed partial class TimeCommon : ModuleAbstract, ITimeCommon
{
    /// <summary>The module's stored block, under "TimeCommonData".</summary>
    [Serializable]
    public sealed class TimeLocalData
    {
        /// <summary>Epoch second of the latest start or detected new day.</summary>
        public int iLoginTime;
        public int iEnterCount;
        /// <summary>Epoch second of the first start; 0 until then.</summary>
        public int iFirstEnterTime;
    }

    int _iLoginDay;
    bool _bNewDay;
    float _fNewDayCool;
    float preTimeScale;
    long _iStartTime, _iLastTime;
    static readonly DateTime JanFirst1970 = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);
    // Storage keys of the modules that have had the current new day, so that each resets once for it.
    readonly HashSet<string> _lNewDayKeys = new(StringComparer.Ordinal);
    // A first start has no earlier day whose counts could be reset.
    bool _bNewDayOpen;
    bool _bNewDayQueued;

    TimeLocalData Data => (TimeLocalData)_dLocalStorage!;

    public TimeCommon()
    {
        initLocalData();
        // The previous start's time decides whether this start opens a new day, so it is taken before the count.
        int iPrevLogin = Data.iLoginTime;
        Data.iEnterCount++;
        Data.iLoginTime = NowSeconds;
        saveData();
        UpdateLoginDay();
        CheckNewDay(iPrevLogin);
        bInitEnd = true;
    }

    protected override void onCheckLocalData() => getLocalStorage<TimeLocalData>(false);

    public int ILoginDay => _iLoginDay;
    public bool BNewDay => _bNewDay;
    public int iEnterGameCount => Data.iEnterCount;
    public int iLoginTime => Data.iLoginTime;

    /// <summary>Seconds left until the next local midnight, as the countdown stands.</summary>
    public float fNewDayCool => _fNewDayCool;

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        _fNewDayCool -= realElapseSeconds;
        if (_fNewDayCool > 0f) return;
        if (CheckNewDay(Data.iLoginTime))
        {
            saveData();
            _bNewDayQueued = true;
            qx.events.Event(qx.events.EventType.Global_Event_NewDay);
        }
    }

    protected override void onNewDay(TEventArgs e) => _bNewDayQueued = false;

    /// <summary>Whether the module of that storage key is still to have the current new day; it counts as had from now.
    /// While the midnight's event is queued, the event brings it.</summary>
    internal bool TakeNewDay(string sKey) => _bNewDayOpen && !_bNewDayQueued && _lNewDayKeys.Add(sKey);

    internal void MarkNewDay(string sKey) => _lNewDayKeys.Add(sKey);

    void UpdateLoginDay()
    {
        if (Data.iFirstEnterTime != 0)
        {
            // Whole local dates apart, so a day shortened or lengthened by daylight saving still counts as one.
            _iLoginDay = (LocalToday - GetDateBySecond(Data.iFirstEnterTime).Date).Days + 1;
        }
        else
        {
            Data.iFirstEnterTime = NowSeconds;
            saveData();
            _iLoginDay = 1;
        }
        qx.log.Dev("当前第${0}天登录，首次登录时间为:${1}", _iLoginDay, GetDateBySecond(Data.iFirstEnterTime).ToString(TString.Culture));
    }

    /// <summary>Whether a new local day began since <paramref name="iPrevSecond"/>; either way the countdown is set to
    /// the next local midnight, so an early run-out waits for the rest and the event comes once a day.</summary>
    bool CheckNewDay(int iPrevSecond)
    {
        _bNewDay = false;
        if (iPrevSecond == 0 || IsNewDay(iPrevSecond))
        {
            _bNewDay = true;
            _bNewDayOpen = iPrevSecond != 0;
            _lNewDayKeys.Clear();
            UpdateLoginDay();
            Data.iLoginTime = NowSeconds;
        }
        _fNewDayCool = ZeroTimeOf(LocalToday.AddDays(1)) - NowSeconds;
        return _bNewDay;
    }

    public void Pause(bool ctlTime)
    {
        if (qx._instance is { } manager) manager.bPause = true;
        if (!ctlTime) return;
        preTimeScale = GameTime.TimeScale;
        GameTime.TimeScale = 0f;
    }

    public void Resume(bool ctlTime)
    {
        if (qx._instance is { } manager) manager.bPause = false;
        if (!ctlTime) return;
        GameTime.TimeScale = preTimeScale == 0f ? 1f : preTimeScale;
        preTimeScale = 0f;
    }

    public bool IsPausing => qx._instance is { bPause: true };
}

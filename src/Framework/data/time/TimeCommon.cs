using Engine;

namespace QX;

/// <summary>The time module: capture timers for the start-up stages and the pause of module updates for ads.</summary>
public sealed class TimeCommon : ModuleAbstract, ITimeCommon
{
    float preTimeScale;
    long _iStartTime, _iLastTime;

    public TimeCommon() => bInitEnd = true;

    static long NowMilliseconds => new DateTimeOffset(WallClock.UtcNow).ToUnixTimeMilliseconds();

    public void StartCaptureTimer(string key)
    {
        _iStartTime = _iLastTime = NowMilliseconds;
        qx.log.Dev("key =  {0} StartTime|LastTime = {1}", key, _iStartTime);
    }

    public long CaptureTimer(string key)
    {
        long now = NowMilliseconds, previous = _iLastTime;
        qx.log.Dev("key =  {0} all Time = {1},    dis Time(second) = {2}", key, now - _iStartTime, (now - previous) * 0.001);
        _iLastTime = now;
        return now - previous;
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

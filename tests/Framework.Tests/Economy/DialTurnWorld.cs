using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Economy;

/// <summary>A started framework with a wheel table and wheel settings of the test's choosing and a clock it moves.</summary>
public sealed class DialTurnWorld : IDisposable
{
    public readonly ContentWorld world = new("Main");
    public readonly MovableClock clock = new(DateTime.UnixEpoch.AddSeconds(1_700_000_000));

    public DialTurnWorld(string sRows, string sConfig)
    {
        ModuleDialTurnConfig.Clear();
        world.Write("config/table/tbmoudledialtrun", sRows);
        world.Write("config/ModuleDialTurnConfig", sConfig);
        // The time module starts on the same clock, so a later start can find a new day.
        WallClock.Current = clock;
        world.Start();
        SharedRandom.Seed(7);
        // Made now, so its first interval starts at the clock's start.
        _ = Wheel;
    }

    public static string Timed(int interval) =>
        $$"""{"bOpenModule":true,"lInfo":[{"iTurnId":0,"bTimeFree":true,"iTimeFree_interval":{{interval}}}]}""";

    public static string Counted(int count) =>
        $$"""{"bOpenModule":true,"lInfo":[{"iTurnId":0,"bTimeFree":false,"iFree_count":{{count}}}]}""";

    public static string Row(int id, int group, int rate, int gainCount = -1, string absolute = "[]", string item = "icon_coin", int num = 10) =>
        $$"""{"id":{{id}},"type":0,"groupId":{{group}},"groupAngle":90,"itemId":"{{item}}","itemNum":{{num}},"rate":{{rate}},"gainCount":{{gainCount}},"absolute":{{absolute}}}""";

    public static string Rows(params string[] rows) => "[" + string.Join(",", rows) + "]";

    public static IModuleDialTurnCore Wheel => qx.module.dialTurn;

    public void Advance(int seconds) => clock.Now = clock.Now.AddSeconds(seconds);

    public void Dispose()
    {
        world.Dispose();
        ModuleDialTurnConfig.Clear();
    }

    public sealed class MovableClock(DateTime now) : IClock
    {
        public DateTime Now = now;
        public DateTime UtcNow => Now;
        public TimeZoneInfo LocalZone => TimeZoneInfo.Utc;
    }
}

/*
 * Checks the lucky wheel's shipped data twice over: as raw JSON, for rules on its rows and
 * settings, and through the running game, for what the dial module makes of it. The JSON tests
 * need just a headless host, while the last one starts a whole GameWorld.
 */
using System.Text.Json;
using Engine;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Content;

public sealed class WheelContentTests
{
    // The game's wheel pays every prize as gold itself: a money item would be paid twice.
    [Fact]
    public void Every_wheel_row_writes_its_forced_spins_and_pays_no_money_item()
    {
        using var host = new HeadlessHost();
        var rows = JsonDocument.Parse(Engine.Content.Load<TextAsset>("config/table/tbmoudledialtrun")!.Text).RootElement;
        // The loop below would pass without checking anything if the table were empty.
        Assert.NotEqual(0, rows.GetArrayLength());
        foreach (var row in rows.EnumerateArray())
        {
            Assert.Equal(JsonValueKind.Array, row.GetProperty("absolute").ValueKind);
            Assert.DoesNotContain(row.GetProperty("itemId").GetString(), new[] { "gold", "diamond" });
            Assert.True(row.GetProperty("rate").GetInt32() >= 0);
        }
        // The slots of type 0 must fill the circle exactly: eight of 45 degrees make 360. A
        // smaller sum would leave a gap and a larger one would make slots overlap.
        Assert.Equal(360, rows.EnumerateArray().Where(r => r.GetProperty("type").GetInt32() == 0).Sum(r => r.GetProperty("groupAngle").GetInt32()));
    }

    [Fact]
    public void The_shipped_wheel_settings_have_the_module_on_with_wheel_zero()
    {
        using var host = new HeadlessHost();
        var config = JsonDocument.Parse(Engine.Content.Load<TextAsset>("config/ModuleDialTurnConfig")!.Text).RootElement;
        Assert.True(config.GetProperty("bOpenModule").GetBoolean());
        Assert.Contains(config.GetProperty("lInfo").EnumerateArray(), info => info.GetProperty("iTurnId").GetInt32() == 0);
    }

    [Fact]
    public void The_game_starts_with_wheel_zero_showing_every_slot_and_its_first_free_spin_ahead()
    {
        using var world = new GameWorld().Start();
        // The settings are held statically, so they are cleared before the wheel is read and again
        // at the end, to keep this test and others from sharing them.
        ModuleDialTurnConfig.Clear();
        var wheel = qx.module.dialTurn;
        Assert.Equal(8, wheel.GetShowGroup(0).Count);
        Assert.False(wheel.IsFree(0));
        Assert.NotNull(wheel.RandomReward(0));
        ModuleDialTurnConfig.Clear();
    }
}

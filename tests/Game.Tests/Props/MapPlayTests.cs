/*
 * Plays levels 4 to 10 the way a player would: each case stores the unlocked level, builds a map
 * and fires at the closest item left until the game state ends or twelve taps are spent. Shots go
 * in as game_attack_fist events, and the count of game_attack_fist_over events paces the loop.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Props;

public sealed class MapPlayTests
{
    /// <summary>
    /// A monster without a Role falls through to the last arm, like a target without a beida, and
    /// is aimed at by its own position.
    /// </summary>
    static Vector3 AimOf(prefab_item_base item) => item switch
    {
        prefab_monster { Role: { } role } => role.Find("pelvis/spine")?.Position ?? role.Position,
        prefab_item_target { beida: { } beida } => beida.Transform.Position,
        _ => ((Component)item).Transform.Position,
    };

    // Taps the nearest live monster or target, as a player would, and waits for each attack to end.
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void Each_map_from_four_is_won_by_tapping_the_nearest_live_item_within_twelve_taps(int level)
    {
        using var world = new GameWorld(storedLocal: "{\"unlock_level\":" + level + "}").StartScene();
        var map = world.BuildLevel(3);
        world.Step(30);
        int overs = 0;
        qx.events.On(message_key.game_attack_fist_over, _ => overs++);
        var post = map.node_fist_pos!.Position;
        int taps = 0;
        while (map_manager.instance!.bGameing && taps < 12)
        {
            var next = map.list_monster.OrderBy(i => Vector3.Distance(AimOf(i), post)).FirstOrDefault();
            // With nothing left but a held body, the tap throws it away ahead.
            var aim = next != null ? AimOf(next) : post + new Vector3(0, 0, 10);
            // Read before the event goes out, so an attack that ends inside the Event call still
            // counts as over.
            int before = overs;
            qx.events.Event(message_key.game_attack_fist, aim);
            taps++;
            world.Host.StepUntil(() => overs > before, maxFrames: 400);
            world.Step(20);
        }
        // The last attack can end before the win is declared, so the state gets 300 more frames.
        world.Host.StepUntil(() => !map_manager.instance!.bGameing, maxFrames: 300);
        Assert.False(map_manager.instance!.bGameing, $"level {level}: {map.list_monster.Count} left after {taps} taps");
    }
}

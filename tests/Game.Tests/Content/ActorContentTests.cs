/*
 * Loads the fist, skin and monster content in a headless host and checks what the game code relies
 * on: templates that read without warnings, named animation states with their clip events, and
 * skins that can be told apart. Each test makes its own host or ActorWorld, so nothing loaded is
 * carried from one to the next by the test class. The last test runs the actors for a minute of
 * game time instead of inspecting their data.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Game.Tests.Support;

namespace Game.Tests.Content;

public sealed class ActorContentTests
{
    [Theory]
    [InlineData("prefab/game/prefab_fist")]
    [InlineData("prefab/game/prefab_fist_skin")]
    [InlineData("prefab/game/prefab_monster1")]
    [InlineData("prefab/game/prefab_monster2")]
    public void The_actor_templates_read_without_a_warning(string path)
    {
        using var host = new HeadlessHost();
        using var logs = Log.Capture();
        Assert.NotNull(Engine.Content.Load<SceneObject>(path));
        Assert.DoesNotContain(logs.Lines, l => l.Level != LogLevel.Log);
    }

    [Fact]
    public void The_fist_plays_the_seven_states_and_its_clips_call_the_three_events()
    {
        using var host = new HeadlessHost();
        var controller = animation_asset.Load("anim/fist")!;
        var states = controller.Layers[0].States;
        Assert.Equal(["idle", "attack", "attack_return", "thorw", "thorw2", "shake", "thorw_shake"], states.Select(s => s.Name));
        // Assert.Single also demands that the clip has exactly one event, so adding a second one
        // to any of these three clips fails the test.
        string Event(string state) => Assert.Single(states.Single(s => s.Name == state).Clip!.Events).Function;
        Assert.Equal("onAttackRetrun", Event("attack"));
        Assert.Equal("onAttackOver", Event("attack_return"));
        Assert.Equal("onThorwOver", Event("thorw2"));
    }

    [Fact]
    public void Eight_skins_each_look_different()
    {
        using var host = new HeadlessHost();
        var skin = Engine.Content.Load<SceneObject>("prefab/game/prefab_fist_skin")!;
        Assert.Equal(8, skin.Transform.ChildCount);
        var looks = new HashSet<string>();
        for (int i = 0; i < 8; i++)
        {
            var child = skin.Transform.GetChild(i);
            Assert.Equal("skin_" + (i + 1), child.Name);
            var parts = child.SceneObject.GetComponentsInChildren<primitive_mesh>(true);
            // A look is the name, shape and colour of each part joined into one string. Equal
            // strings fall together in the set, so a count of 8 proves that no two skins match.
            // Inactive parts are included.
            looks.Add(string.Join(";", parts.Select(p => $"{p.SceneObject.Name}:{p.shape}:{p.color.ToHex()}")));
        }
        Assert.Equal(8, looks.Count);
    }

    [Fact]
    public void A_missing_or_broken_animation_logs_an_error_and_gives_none()
    {
        using var host = new HeadlessHost();
        using var logs = Log.Capture();
        Assert.Null(animation_asset.Load("anim/nothing_here"));
        Assert.True(logs.Contains(LogLevel.Error, "anim/nothing_here"));
    }

    // The animator counts a looping clip's passes by dividing its time by the clip length.
    [Fact]
    public void The_fist_and_monsters_idle_for_a_minute_of_game_time()
    {
        using var world = new ActorWorld();
        world.ShowFist(new Vector3(0, 1.2f, 0));
        // The monsters stand at x -3, 0 and 3, and the third takes skin 2 so that both skins idle.
        for (int i = 0; i < 3; i++) world.ShowMonster(new Vector3(i * 3 - 3, 0, 10), i, skinId: i == 2 ? 2 : 1);
        // Reaching 60 s within 4000 frames needs at least 15 ms of game time a frame on average;
        // the wall-clock limit ends a run that hangs.
        Assert.True(world.Host.StepUntil(() => GameTime.Time > 60f, maxFrames: 4000, wallSeconds: 30), "the frames stalled");
        Assert.Equal(3, world.Map.list_monster.Count);
    }
}

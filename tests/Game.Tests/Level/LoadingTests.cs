/*
 * Covers what Loading does in the started scene: it loads the records, colours fog and ambient
 * light by level, reports play time in spans, and removes the splash when a window opens. Colour
 * tests change the level and raise the event that makes the colours follow. Time tests enlarge the
 * frame length so that an hour passes in few frames.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Level;

public sealed class LoadingTests : IDisposable
{
    readonly GameWorld _world = new GameWorld().StartScene();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Neighbouring marks form the labels, such as 0-5 and 1800-3600, so 28 marks give 27 spans.
    /// </summary>
    static readonly int[] s_marks = [0, 5, 10, 15, 20, 25, 30, 45, 60, 90, 120, 150, 180, 210, 240, 300, 360, 420, 480, 540, 600, 660, 720, 780, 840, 900, 1800, 3600];

    [Fact]
    public void Start_up_loads_the_records_and_sets_the_first_band_of_colours()
    {
        Assert.Equal(1, config_local.instance.cur_level_table);
        Assert.Equal([1], config_shop.instance.list_skins!);
        var loading = Loading.instance!;
        Assert.True(loading.List_fog_color.Count >= 5 && loading.List_skybox_color.Count >= 5
                    && loading.List_equator_color.Count >= 5 && loading.List_ground_color.Count >= 5);
        Assert.Equal(loading.List_fog_color[0], RenderSettings.FogColor);
        Assert.Equal(loading.List_skybox_color[0], RenderSettings.AmbientSky);
        Assert.True(RenderSettings.Fog);
    }

    /// <summary>
    /// The band is the level divided by 5 without remainder, then taken modulo 5: level 14 gives 2,
    /// level 24 gives 4, and level 25 gives 5, which wraps round to 0.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(14, 2)]
    [InlineData(24, 4)]
    [InlineData(25, 0)]
    public void Each_band_of_five_levels_has_its_colours_in_a_ring_of_five(int level, int band)
    {
        var loading = Loading.instance!;
        // The level is set before the event is raised, because the event only says that something
        // changed and the new band comes from the record.
        config_local.instance.unlock_level = level;
        qx.events.Event(message_key.new_level_change);
        _world.Step(2);
        Assert.Equal(loading.List_fog_color[band], RenderSettings.FogColor);
        Assert.Equal(loading.List_ground_color[band], RenderSettings.AmbientGround);
        Assert.Equal(loading.List_skybox_color[band], RenderSettings.AmbientSky);
        Assert.Equal(loading.List_equator_color[band], RenderSettings.AmbientEquator);
    }

    [Fact]
    public void The_play_time_ladder_sends_27_spans_then_3600_once_and_nothing_after()
    {
        // 800 frames of 5 s make 4000 s, past the last mark at 3600. The marks are at least 5 s
        // apart, so one frame can't jump over a whole span.
        _world.Host.FrameDelta = 5f;
        _world.Step(800);
        for (int i = 0; i < 27; i++)
            Assert.Equal(1, _world.AnalyticsCount("GameTime", s_marks[i] + "-" + s_marks[i + 1]));
        Assert.Equal(1, _world.AnalyticsCount("GameTime", "3600"));
        // Another 1000 s shows that the ladder has ended and does not start again.
        _world.Step(200);
        Assert.Equal(1, _world.AnalyticsCount("GameTime", "3600"));
        Assert.Equal(1, _world.AnalyticsCount("GameTime", "1800-3600"));
    }

    [Fact]
    public void The_first_window_opened_sends_GameStart_once_and_removes_the_splash()
    {
        // Kept in a variable so that it can still be asked whether it is destroyed after it has
        // left the scene.
        var splash = Loading.instance!.loadCanvas!;
        qx.ui.Tip("VideoFail");
        _world.StepUntil(() => splash.IsDestroyed, "the splash to go");
        // A second window follows the tip, so a GameStart sent per window would add up to 2.
        qx.ui.ShowDialogNotify("VideoFail");
        _world.Step(10);
        var map = qx.mobClick.GetSimulationMap();
        Assert.Equal(1, map.Where(kv => kv.Key.EndsWith("GameStart", StringComparison.Ordinal)).Sum(kv => kv.Value.Values.Sum()));
    }

    [Fact]
    public void A_splash_without_content_keeps_its_scale()
    {
        var splash = new SceneObject("splash");
        splash.Transform.LocalScale = new Vector3(2, 2, 2);
        splash.AddComponent<loadCanvas>();
        Assert.Equal(new Vector3(2, 2, 2), splash.Transform.LocalScale);
    }
}

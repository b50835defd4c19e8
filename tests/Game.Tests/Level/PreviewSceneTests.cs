/*
 * Checks the preview scenes in two ways. One test reads the scene files as JSON and compares each
 * with the Loading scene, without starting a world. The others store an unlock level, start a
 * world on a preview scene and step frames until the staged moment arrives, then read shared
 * instances such as prefab_map and map_manager.
 */
using Game.Tests.Support;
using Newtonsoft.Json.Linq;
using QX;

namespace Game.Tests.Level;

/// <summary>The preview copies of the game scene that the screenshots are taken from.</summary>
public sealed class PreviewSceneTests
{
    static GameWorld Start(string scene, int level) =>
        new GameWorld(storedLocal: "{\"unlock_level\":" + level + "}").StartScene(scene: scene);

    /// <summary>
    /// Reads from the content folder beside the test binaries, so a scene that was not copied there
    /// fails with an exception and not with a comparison message.
    /// </summary>
    static JArray Objects(string scene) =>
        (JArray)JObject.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "scenes", scene + ".json")))["objects"]!;

    // tools/levels/make_levels.py writes the copies with the game scene: a hand edit to either would make the previews
    // show a game other than the one played.
    [Theory]
    [InlineData("LevelPreview")]
    [InlineData("LevelPreviewThrow")]
    [InlineData("LevelPreviewBlast")]
    [InlineData("LayerPreviewStrip")]
    [InlineData("LayerPreviewSettle")]
    [InlineData("ShopPreview")]
    public void A_preview_copy_is_the_game_scene_with_one_preview_object_added(string scene)
    {
        var objects = Objects(scene);
        Assert.Single(objects, o => (string?)o["name"] == "preview");
        var rest = new JArray(objects.Where(o => (string?)o["name"] != "preview"));
        // DeepEquals compares arrays in order, so the remaining objects must match Loading in
        // sequence as well as in content.
        Assert.True(JToken.DeepEquals(Objects("Loading"), rest), scene + " differs from Loading beside its preview object");
    }

    [Fact]
    public void The_blast_preview_sends_the_fist_at_the_nearest_barrel_and_sets_it_off()
    {
        using var world = Start("LevelPreviewBlast", 4);
        world.StepUntil(() => world.Played.Contains("Explosion"), "the blast", maxFrames: 300);
        var barrels = prefab_map.instance!.SceneObject.GetComponentsInChildren<prefab_tnt>();
        Assert.Single(barrels, b => b.IsBoom);
        // Rounding to one decimal means that the single spent barrel must stand within about 0.05
        // of X = 0, which tells which barrel was hit.
        Assert.Equal(0f, barrels.Single(b => b.IsBoom).Transform.Position.X, 1);
    }

    [Fact]
    public void The_strip_preview_plays_the_level_strip_over_the_main_layer()
    {
        using var world = Start("LayerPreviewStrip", 7);
        var layer = (MyLayerGame)qx.window.GetShowWindow(EnumTable.window.LayerGame)!.Logic!;
        world.StepUntil(() => layer.LevelProgress!.SceneObject.ActiveSelf, "the strip", maxFrames: 120);
        Assert.Equal("7", layer.LevelProgress!.txt_cur_day!.Content);
    }

    [Fact]
    public void The_settlement_preview_opens_the_settlement_with_its_runner_running()
    {
        using var world = Start("LayerPreviewSettle", 5);
        // While the window is still missing or not yet visible the pattern simply fails to match,
        // so stepping goes on instead of throwing.
        world.StepUntil(() => qx.window.GetShowWindow(EnumTable.window.LayerSettleWin)?.Logic is MyLayerSettleWin { Visible: true }, "the settlement", maxFrames: 120);
        world.Step(5);
        var win = (MyLayerSettleWin)qx.window.GetShowWindow(EnumTable.window.LayerSettleWin)!.Logic!;
        Assert.True(win.SceneObject.GetComponentInChildren<QX.Comp.MarqueeControl>()!.IsRunning);
        Assert.False(map_manager.instance!.bGameing);
    }
}

using Game.Tests.Support;

namespace Game.Tests.Regression;

/// <summary>The garbage of a level's build is collected while the build is shown, so the runtime does not collect it
/// in the middle of the level, where the pause costs a frame.</summary>
public sealed class LevelBuildCollectionRegressionTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Each_level_build_collects_the_young_generations_before_the_level_is_played(int iLevel)
    {
        using var world = new GameWorld(storedLocal: "{\"unlock_level\":" + iLevel + ",\"guide_id\":2}").StartScene();
        for (int round = 0; round < 2; round++)
        {
            if (world.EndRound()) world.Step(1);
            int before = GC.CollectionCount(1);
            map_manager.instance!.create_level();
            world.StepUntil(() => prefab_map.instance is { Visible: true }, "the map");
            Assert.True(GC.CollectionCount(1) > before, "round " + round + " was built without a collection");
        }
    }
}

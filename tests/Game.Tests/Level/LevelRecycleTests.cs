/*
 * Checks that ending a run with HideRecycle leaves nothing behind that could disturb the next one.
 * The tests build a level, recycle it, step a frame or two so that the hiding takes effect, and
 * then look at the entities shown or build the level again. Recycling the cameras is tested alone
 * with an extra camera.
 */
using Engine;
using Engine.Cameras;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Level;

public sealed class LevelRecycleTests : IDisposable
{
    readonly GameWorld _world = new GameWorld().StartScene();

    public void Dispose() => _world.Dispose();

    static int Shown(string prefabId) => qx.prefab.GetEntities(prefabId).Length;

    [Fact]
    public void Ending_a_run_hides_the_fist_and_monsters_and_releases_the_map_and_cameras()
    {
        var map = _world.BuildLevel(2);
        map.HideRecycle();
        _world.Step(2);
        Assert.Null(prefab_map.instance);
        Assert.Equal(0, Shown("prefab_fist") + Shown("prefab_monster1") + Shown("prefab_map1"));
        Assert.Null(camera_manager.instance!.list_camera[0].Follow);
        // The next run must start at normal speed.
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void The_same_level_built_again_reuses_its_map_with_a_fresh_list()
    {
        var first = _world.BuildLevel(2);
        first.HideRecycle();
        _world.Step(2);
        var second = _world.BuildLevel(2);
        // The map object is reused, so a list that was not emptied would hold 4 monsters instead
        // of 2.
        Assert.Same(first, second);
        Assert.Equal(2, second.list_monster.Count);
        Assert.Equal(2, Shown("prefab_monster1"));
    }

    // A monster still loading when its run ends must not show in the next run, which could then never be won.
    [Fact]
    public void Monsters_still_loading_when_the_run_ends_never_join_the_next_run()
    {
        map_manager.instance!.create_level();
        _world.StepUntil(() => prefab_map.instance != null, "the map");
        // Makes sure the run really ends while its monsters are still loading; otherwise the rest
        // would test nothing.
        Assert.Equal(0, Shown("prefab_monster1"));
        prefab_map.instance!.HideRecycle();
        _world.Step(1);

        var next = _world.BuildLevel(2);
        // Gives late monsters of the first run 30 frames to turn up, which would make 4 instead of
        // 2.
        _world.Step(30);
        Assert.Equal(2, next.list_monster.Count);
        Assert.Equal(2, Shown("prefab_monster1"));
        Assert.All(next.list_monster, m => Assert.True(((prefab_monster)m).Visible));
    }

    [Fact]
    public void After_the_camera_recycle_nothing_is_followed_and_only_camera_0_stays_active()
    {
        var cameras = camera_manager.instance!;
        var extra = new SceneObject("CM_extra").AddComponent<VirtualCamera>();
        // The extra camera lands at index 1, right after camera 0, which is why updateTarget(1)
        // below reaches it.
        cameras.list_camera.Add(extra);
        var target = new SceneObject("target").Transform;
        cameras.updateTarget(0, target);
        cameras.updateTarget(1, target);
        Assert.Same(target, extra.LookAt);

        cameras.HideRecycle();
        Assert.All(cameras.list_camera, c => Assert.True(c.Follow == null && c.LookAt == null));
        Assert.True(cameras.list_camera[0].SceneObject.ActiveSelf);
        Assert.False(extra.SceneObject.ActiveSelf);
        // Index 5 is beyond the list; the test passes only if the call does not throw.
        cameras.updateTarget(5, target);
    }
}

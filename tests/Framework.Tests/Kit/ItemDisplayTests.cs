/*
 * Checks how ItemListShowComp turns a list of item ids and counts into InsItemShowRender children.
 * The constructor writes the game's own render template and prefab table plus a two-row item
 * table, and only then starts the world and adds the list. Each test calls SetData, steps the
 * world where time matters, and reads the visible renders back from the list's children.
 */
using Engine;
using Engine.UI;
using Framework.Tests.Support;
using QX;
using QX.Comp;

namespace Framework.Tests.Kit;

public sealed class ItemDisplayTests : IDisposable
{
    readonly ContentWorld _world = new("A");
    readonly ItemListShowComp _list;

    public ItemDisplayTests()
    {
        string sTemplate = File.ReadAllText(FindGameFile("prefab/module/common/InsItemShowRender.json"));
        _world.Write("prefab/module/common/InsItemShowRender", sTemplate);
        _world.Write("config/table/tbprefab", File.ReadAllText(FindGameFile("config/table/tbprefab.json")));
        _world.Write("config/table/tbmoduleitem", """
            [
              { "id": "gold", "type": "gold", "nameLangId": "ItemName_gold", "desLangId": "", "insLimit": 1, "stackLimit": 1e15, "quality": 1 },
              { "id": "sword", "type": "weapon", "nameLangId": "ItemName_sword", "desLangId": "", "insLimit": 1, "stackLimit": 9, "quality": 0 }
            ]
            """);
        _world.Start();
        var go = new SceneObject("ItemList", typeof(RectTransform));
        _list = go.AddComponent<ItemListShowComp>();
        _world.Step();
    }

    /// <summary>
    /// Walks up from the test binaries' folder until an ancestor holds the file under
    /// src/Game/content, so the depth of the build output doesn't matter. Throws once the drive
    /// root has been passed without a match.
    /// </summary>
    static string FindGameFile(string path)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string file = Path.Combine(dir.FullName, "src/Game/content", path);
            if (File.Exists(file)) return file;
        }
        throw new FileNotFoundException(path);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Built anew on each access from the active children in child order, so renders that are
    /// hidden but still attached are not counted.
    /// </summary>
    List<InsItemShowRender> Renders => Enumerable.Range(0, _list.Transform.ChildCount)
        .Select(i => _list.Transform.GetChild(i).SceneObject.GetComponent<InsItemShowRender>())
        .Where(r => r != null && r.SceneObject.ActiveSelf).Cast<InsItemShowRender>().ToList();

    static List<cfg.ItemIdAndCount> Items(params (string id, double count)[] items) => items.Select(i => new cfg.ItemIdAndCount(i.id, i.count)).ToList();

    [Fact]
    public void Renders_appear_0_15_s_apart()
    {
        var seen = new List<float>();
        _list.SetData(Items(("gold", 100), ("sword", 1), ("gold", 5)));
        float t0 = GameTime.Time;
        // The first render is recorded before any step, as SetData shows one at once. The cap of
        // 60 steps makes a missing render fail the count below instead of looping forever.
        for (int i = 0; i < 60 && seen.Count < 3; i++)
        {
            while (Renders.Count > seen.Count) seen.Add(GameTime.Time - t0);
            _world.Step();
        }
        Assert.Equal(3, seen.Count);
        Assert.Equal(0.15f, seen[1] - seen[0], 0.02f);
        Assert.Equal(0.30f, seen[2] - seen[0], 0.02f);
    }

    [Fact]
    public void Renders_wait_while_time_is_frozen()
    {
        _list.SetData(Items(("gold", 100), ("sword", 1)));
        Assert.Single(Renders);
        // A time scale of 0 holds back the wait between renders, so 60 steps must add nothing.
        GameTime.TimeScale = 0f;
        _world.Step(60);
        Assert.Single(Renders);
        GameTime.TimeScale = 1f;
        _world.Step(12);
        Assert.Equal(2, Renders.Count);
    }

    [Fact]
    public void A_render_shows_its_count_and_an_empty_count_for_zero()
    {
        // With an interval of 0 the renders appear at once and can be read without stepping.
        _list.fInterval = 0f;
        _list.SetData(Items(("gold", 1500), ("sword", 0)));
        var renders = Renders;
        Assert.Equal("gold", renders[0].dBeanTable!.id);
        Assert.NotEqual("", renders[0].textItemCount!.Content);
        Assert.Equal("", renders[1].textItemCount!.Content);
    }

    [Fact]
    public void Gold_counts_up_to_count_times_multiplier()
    {
        _list.fInterval = 0f;
        _list.SetData(Items(("gold", 100), ("sword", 3)));
        _list.UpdateGoldCount(2);
        _world.Step(75);
        var renders = Renders;
        // The gold ends at 100 × 2 = 200; a sword count multiplied the same way would read 6.
        Assert.Equal("200", renders[0].textItemCount!.Content);
        Assert.NotEqual("6", renders[1].textItemCount!.Content);
    }

    [Fact]
    public void A_foreign_user_data_is_reported_and_leaves_the_render_as_it_was()
    {
        _list.fInterval = 0f;
        _list.SetData(Items(("gold", 100)));
        var render = Renders[0];
        // A string is passed where an ItemIdAndCount belongs; the render must stay bound to the
        // gold row.
        render.OnShow("not an item");
        Assert.True(_world.Logged(LogLevel.Error, "InsItemShowRender OnShow param userData is not an item - not ItemIdAndCount")
                    || _world.fw.Logs.Lines.Any(l => l.Message.Contains("not ItemIdAndCount")));
        Assert.Equal("gold", render.dBeanTable!.id);
    }

    [Fact]
    public void Clearing_hides_every_render()
    {
        _list.fInterval = 0f;
        _list.SetData(Items(("gold", 100), ("sword", 1)));
        _list.ClearItemRender();
        _world.Step();
        Assert.Empty(Renders);
    }
}

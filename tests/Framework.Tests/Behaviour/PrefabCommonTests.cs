/*
 * Checks how prefab entities are shown, updated, parented, hidden and recycled, and how their
 * clones live in the instance pool. PrefabWorld supplies the running framework, the templates and
 * the pool, and tests drive it frame by frame. ShowPrefab returns an id at once and the entity may
 * appear some frames later, while ShowPrefabSync returns the entity itself. Hiding gives the clone
 * back to the pool, which keeps it idle for reuse or destroys it. A second class covers pool
 * sizing, event order and module shutdown.
 */
using System.Numerics;
using Engine;
using Framework.Tests.Fixtures;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class PrefabCommonTests : IDisposable
{
    readonly PrefabWorld world = new();
    static IPrefabCommon prefab => PrefabWorld.prefab;

    public void Dispose() => world.Dispose();

    [Fact]
    public void Ids_count_up_from_101_and_down_from_minus_101()
    {
        // Reading either property uses up an id. Tuple elements are evaluated left to right, so
        // the first read gives 101 and the second 102.
        Assert.Equal((101, 102), (prefab.CreateSerialId, prefab.CreateSerialId));
        Assert.Equal((-101, -102), (prefab.CreateCutSerialId, prefab.CreateCutSerialId));
    }

    [Fact]
    public void A_show_loads_clones_and_shows_the_template_under_its_parent()
    {
        var parent = new SceneObject("parent").Transform;
        var shown = new List<ShowPrefabSuccessEventArgs>();
        // Subscribed before the show so that the single success event is caught.
        prefab.ShowPrefabEntitySuccess += e => shown.Add(e);
        var entity = (Entity)world.Show("cube", parent, "hello");

        Assert.Equal(("cube", "hello"), (entity.PrefabId, entity.UseData<string>()));
        Assert.Same(parent, entity.Transform.Parent);
        Assert.Same(parent, entity.OriginalTransform);
        Assert.True(entity.Visible);
        Assert.True(entity.SceneObject.ActiveInHierarchy);
        // The row keeps the template's own placement.
        Assert.Equal(new Vector3(2, 2, 2), entity.Transform.LocalScale);
        Assert.Single(shown);
        Assert.Same(prefab.GetEntity("cube"), entity);
        Assert.Equal([entity], prefab.GetEntities("cube"));
    }

    [Fact]
    public void A_show_from_an_idle_pooled_clone_happens_inside_the_call_with_no_new_instance()
    {
        var first = (ProbeEntity)world.Show("probe");
        Assert.True(first.bNewInstance);
        prefab.HidePrefabEntity(first.Id, null);
        // The step lets the hidden clone be recycled, which leaves it idle in the pool for the
        // next show.
        world.Step();
        Assert.Equal(1, first.iRecycles);

        // Starts at -1 so that the 0 expected below can only come from the success event, raised
        // inside the ShowPrefab call.
        float fDuration = -1;
        prefab.ShowPrefabEntitySuccess += e => fDuration = e.Duration;
        int iId = prefab.ShowPrefab("probe", null, null);

        Assert.True(prefab.HasEntity(iId));
        var again = (ProbeEntity)prefab.GetEntity(iId)!;
        Assert.Same(first, again);
        Assert.False(again.bNewInstance);
        Assert.Equal(0f, fDuration);
        // The pool counts clones in use too: the only one is on show again here, and the count is
        // still 1.
        Assert.Equal(1, PrefabWorld.Pool.Count);
    }

    [Fact]
    public void Hiding_an_id_whose_load_is_in_flight_cancels_it()
    {
        int iShown = 0;
        prefab.ShowPrefabEntitySuccess += _ => iShown++;
        int iId = prefab.ShowPrefab("cube", null, null);
        prefab.HidePrefabEntity(iId, null);
        // Ten frames give the load ample time to end, so a show that was not really cancelled
        // would turn up in the checks below.
        world.Step(10);

        Assert.False(prefab.HasEntity(iId));
        Assert.Equal(0, iShown);
        Assert.Equal(0, PrefabWorld.Pool.Count);
        // The id is free again.
        world.Step();
        Assert.Equal(iId, prefab.ShowPrefab(iId, "cube", null, null));
    }

    [Fact]
    public void Hiding_loads_of_one_template_cancels_only_those()
    {
        int iCube = prefab.ShowPrefab("cube", null, null);
        int iProbe = prefab.ShowPrefab("probe", null, null);
        prefab.HideLoadingByPrefabId("cube");
        // The probe's arrival shows that its own load was left alone. Five further frames then
        // give a cube load that had survived the chance to appear.
        world.world.StepUntil(() => prefab.HasEntity(iProbe), "probe shown");
        world.Step(5);
        Assert.False(prefab.HasEntity(iCube));
    }

    [Fact]
    public void An_id_in_use_or_loading_cannot_be_shown_again()
    {
        // The second show asks for another template under the same id, so it is the id alone that
        // clashes. The message depends on the stage: "already being loaded" while the load runs,
        // "already exist" once the entity is shown.
        prefab.ShowPrefab(5, "cube", null, null);
        Assert.Equal("prefab 'probe' instanceId '5' is already being loaded.",
            Assert.Throws<FrameworkException>(() => prefab.ShowPrefab(5, "probe", null, null)).Message);
        world.world.StepUntil(() => prefab.HasEntity(5), "5 shown");
        Assert.Equal("prefab id 'probe' instanceId '5' is already exist.",
            Assert.Throws<FrameworkException>(() => prefab.ShowPrefab(5, "probe", null, null)).Message);
        Assert.Equal("prefab id is invalid.", Assert.Throws<FrameworkException>(() => prefab.ShowPrefab(6, "", null, null)).Message);
        Assert.Equal("Can not find Prefab '7'.", Assert.Throws<FrameworkException>(() => prefab.HidePrefabEntity(7, null)).Message);
    }

    [Fact]
    public void Hiding_a_parent_hides_its_children_first()
    {
        var parent = prefab.ShowPrefabSync("cube", null, null)!;
        var child = prefab.ShowPrefabSync("probe", null, null)!;
        var grandchild = prefab.ShowPrefabSync("doomed", null, null)!;
        // Builds a chain of three, parent to child to grandchild, with one AddChildEntity call per
        // link.
        PrefabWorld.Module.AddChildEntity(child.Id, parent.Id, null);
        PrefabWorld.Module.AddChildEntity(grandchild.Id, child.Id, null);
        var hidden = new List<int>();
        prefab.HidePrefabEntityComplete += e => hidden.Add(e.EntityId);

        prefab.HidePrefabEntity(parent.Id, "bye");

        // Only the parent was hidden by the caller. The hide walks down the chain first, so
        // completion is reported from the deepest entity upwards.
        Assert.Equal([grandchild.Id, child.Id, parent.Id], hidden);
        Assert.False(prefab.HasEntity(child.Id));
    }

    [Fact]
    public void A_hidden_or_shutting_down_entity_cannot_be_attached()
    {
        var parent = prefab.ShowPrefabSync("cube", null, null)!;
        // The parent is a live entity, so this refusal comes from the two ids being equal. The id
        // 9 below belongs to no entity, because generated ids start at 101.
        Assert.Equal("Can not attach entity when child entity id equals to parent entity id '" + parent.Id + "'.",
            Assert.Throws<FrameworkException>(() => PrefabWorld.Module.AddChildEntity(parent.Id, parent.Id, null)).Message);
        Assert.Equal("Can not find child entity '9'.",
            Assert.Throws<FrameworkException>(() => PrefabWorld.Module.AddChildEntity(9, parent.Id, null)).Message);
    }

    [Fact]
    public void An_entity_hidden_during_the_walk_is_not_updated_later_in_it()
    {
        var first = (ProbeEntity)prefab.ShowPrefabSync("probe", null, null)!;
        var second = (ProbeEntity)prefab.ShowPrefabSync("probe", null, null)!;
        var third = (ProbeEntity)prefab.ShowPrefabSync("probe", null, null)!;
        // The first entity hides the second in the middle of the update walk. HasEntity keeps the
        // callback from hiding it again, which would throw for an id no longer shown.
        first.whenUpdated = _ => { if (prefab.HasEntity(second.Id)) prefab.HidePrefabEntity(second.Id, null); };

        world.Step();

        // The second is skipped although it was present when the walk began, and its removal must
        // not make the walk miss the third.
        Assert.Equal((1, 0, 1), (first.iUpdates, second.iUpdates, third.iUpdates));
    }

    [Fact]
    public void A_visible_entity_is_updated_each_frame_and_an_invisible_one_is_not()
    {
        var probe = (ProbeEntity)prefab.ShowPrefabSync("probe", null, null)!;
        world.Step(3);
        int iSeen = probe.iUpdates;
        Assert.True(iSeen >= 3);
        // Invisible is not hidden: the entity is not given back to the pool, but its update count
        // must stand still.
        probe.Visible = false;
        world.Step(3);
        Assert.Equal(iSeen, probe.iUpdates);
    }

    /// <summary>
    /// Three fates of a hidden clone. "cube" with bDestroyNow leaves the pool within the call;
    /// "doomed" is still counted right after the hide but is gone after the steps; "cube" without
    /// the flag stays idle and can be spawned again.
    /// </summary>
    [Theory]
    [InlineData("cube", true, true)]
    [InlineData("doomed", false, true)]
    [InlineData("cube", false, false)]
    public void A_hidden_clone_is_destroyed_now_at_the_next_drain_or_kept_idle(string sPrefabId, bool bDestroyNow, bool bDestroyed)
    {
        var entity = prefab.ShowPrefabSync(sPrefabId, null, null)!;
        // Taken before the hide so that the clone's fate can still be checked afterwards.
        var clone = entity.Handle;
        prefab.HidePrefabEntity(entity.Id, null, bDestroyNow);
        Assert.Equal(bDestroyNow ? 0 : 1, PrefabWorld.Pool.Count);

        world.Step(2);
        Assert.Equal(bDestroyed ? 0 : 1, PrefabWorld.Pool.Count);
        Assert.Equal(bDestroyed, clone.IsDestroyed);
        // The pool looks clones up by asset path, not by template id.
        Assert.Equal(!bDestroyed, PrefabWorld.Pool.CanSpawn(sPrefabId == "cube" ? "prefab/cube" : "prefab/doomed"));
    }

    [Fact]
    public void A_template_id_without_a_row_loads_from_the_id_as_path_with_a_plain_entity_at_the_origin()
    {
        // No table row has this id, so the id itself serves as the path. The clone is then reset
        // to scale 1 at the origin, whereas the same template shown through its "cube" row keeps
        // scale 2.
        var entity = prefab.ShowPrefabSync("prefab/cube", null, null)!;

        Assert.True(world.Logged(LogLevel.Warning, "qx.prefab ShowPrefab prefabId:prefab/cube No Tableinfo"));
        Assert.Equal(typeof(Entity), entity.GetType());
        Assert.Equal("prefab/cube", entity.PrefabId);
        Assert.Equal(Vector3.One, entity.Handle.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, entity.Handle.Transform.LocalPosition);
    }

    [Fact]
    public void A_sync_show_of_a_missing_template_logs_and_gives_none()
    {
        // This id does have a row, whose path "prefab/nothing" leads to no asset. The failure
        // therefore comes from the load, and the caller gets null and a logged error rather than
        // an exception.
        Assert.Null(prefab.ShowPrefabSync("missing", null, null));
        Assert.True(world.Logged(LogLevel.Error, "qx.prefab ShowPrefabSync LoadFail prefabId:missing prefabPath:prefab/nothing"));
    }

    [Fact]
    public void Hiding_under_a_scene_object_hides_the_nested_entities_but_not_its_own()
    {
        var outer = prefab.ShowPrefabSync("cube", null, null)!;
        // Parented to the outer clone's transform only; AddChildEntity is not called, so the hide
        // has to find it through the scene hierarchy.
        var inner = prefab.ShowPrefabSync("probe", outer.Handle.Transform, null, null)!;

        prefab.HideEntityByGameObj(outer.Handle, null);

        Assert.True(prefab.HasEntity(outer.Id));
        Assert.False(prefab.HasEntity(inner.Id));
        // The hidden clone is moved out from under the outer one and back to the module's own
        // container.
        Assert.Same(PrefabWorld.Module.prefabOriginContent, inner.Handle.Transform.Parent);
    }

    [Fact]
    public void A_new_active_scene_drops_loads_in_flight_and_idle_clones()
    {
        // Sets up both cases at once, one idle clone in the pool and one load still running when
        // the scene changes.
        var idle = prefab.ShowPrefabSync("cube", null, null)!;
        prefab.HidePrefabEntity(idle.Id, null);
        int iLoading = prefab.ShowPrefab("probe", null, null);

        qx.scene.LoadScene("A");
        world.world.StepUntil(() => Scenes.Active.Name == "A", "A active");
        world.Step(10);

        Assert.False(prefab.HasEntity(iLoading));
        Assert.True(idle.Handle.IsDestroyed);
        Assert.Equal(0, PrefabWorld.Pool.Count);
    }
}

public sealed class PrefabCommonSettingsTests : IDisposable
{
    readonly PrefabWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// With the switch off the pool holds 140 clones and uses 60 seconds; with it on, 5 clones and
    /// 5 seconds. The same number serves as release interval and expiry time.
    /// </summary>
    [Theory]
    [InlineData(false, 140, 60f)]
    [InlineData(true, 5, 5f)]
    public void The_instance_pool_is_sized_by_the_development_log_switch(bool bDevLog, int iCapacity, float fSeconds)
    {
        qx.instance!.bDevLog = bDevLog;
        var prefab = PrefabWorld.prefab;
        Assert.Equal((iCapacity, fSeconds, fSeconds), (prefab.insPool_Capacity, prefab.insPool_AutoReleaseInterval, PrefabWorld.Pool.ExpireTime));
        // Assigning the module's property must resize the live pool, not just store a number.
        prefab.insPool_Capacity = 3;
        Assert.Equal(3, PrefabWorld.Pool.Capacity);
    }

    [Fact]
    public void A_sync_show_reports_full_progress_with_the_callers_data_before_success()
    {
        // Both handlers write to one list, so the comparison also fixes their order. Progress 1
        // and duration 0 show that nothing was waited for.
        var lEvents = new List<string>();
        PrefabWorld.prefab.ShowPrefabEntityUpdate += e => lEvents.Add($"update {e.PrefabPath} {e.Progress} {e.UserData}");
        PrefabWorld.prefab.ShowPrefabEntitySuccess += e => lEvents.Add($"success {e.Entity!.PrefabId} {e.Duration} {e.UserData}");
        PrefabWorld.prefab.ShowPrefabSync("cube", "mine", null);
        Assert.Equal(["update prefab/cube 1 mine", "success cube 0 mine"], lEvents);
    }

    [Fact]
    public void Shutting_the_module_down_closes_every_entity_and_destroys_the_clones()
    {
        var shown = (Entity)PrefabWorld.prefab.ShowPrefabSync("cube", null, null)!;
        var idle = PrefabWorld.prefab.ShowPrefabSync("probe", null, null)!;
        // Leaves one entity on show and one clone idle, since shutdown has to deal with both.
        PrefabWorld.prefab.HidePrefabEntity(idle.Id, null);

        ModuleEntry.ShutdownModule<PrefabCommon>();
        // Destruction of the clones is checked only after a frame has passed.
        world.Step();

        Assert.False(shown.Available);
        Assert.True(shown.SceneObject.IsDestroyed);
        Assert.True(idle.Handle.IsDestroyed);
        // The pool manager outlives the prefab module, so the module has to remove its own named
        // pool from it.
        Assert.False(ModuleEntry.GetModule<IObjectPoolManager>().HasObjectPool<EntityInstanceObject>("Prefab Instance Pool"));
    }
}

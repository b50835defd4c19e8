/*
 * Exercises the prefab module against a table whose rows each set up one situation: a good prefab,
 * a second row on the same path, a template that already carries another entity, and a path
 * without a template. The tests show and hide entities through IPrefabCommon and step the world so
 * that loads and queued recycling are carried out. Outcomes are read from the log, the module's
 * events, its pool of clones and the reference pool.
 */
using Engine;
using Framework.Tests.Fixtures;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Regression;

public sealed class PrefabCommonRegressionTests : IDisposable
{
    const string sOther = "Framework.Tests.Fixtures.OtherEntity";
    readonly PrefabWorld world = new($$"""
        [
          {"id":"probe","path":"prefab/probe","customClassName":"{{PrefabWorld.sProbe}}","des":""},
          {"id":"twin","path":"prefab/probe","customClassName":"{{sOther}}","des":""},
          {"id":"carrier","path":"prefab/carrier","customClassName":"{{sOther}}","des":""},
          {"id":"missing","path":"prefab/nothing","customClassName":"","des":""}
        ]
        """);
    static IPrefabCommon prefab => PrefabWorld.prefab;

    /// <summary>
    /// The template carries the probe entity while its table row names the other class, so a clone
    /// never matches what the row asks for.
    /// </summary>
    public PrefabCommonRegressionTests() =>
        world.world.Write("prefab/carrier", $$"""{"name":"carrier","components":[{"type":"{{PrefabWorld.sProbe}}"}]}""");

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_row_whose_path_another_row_uses_is_refused()
    {
        // Touching the module makes it read its table, and the refusal of the second row is logged
        // then, before anything is shown.
        _ = PrefabWorld.Module;
        Assert.True(world.Logged(LogLevel.Error, "prefab 'twin' path 'prefab/probe' is already used by prefab 'probe'."));
        var probe = prefab.ShowPrefabSync("probe", null, null)!;
        // Hiding only queues the clone; the step recycles it, so an idle clone lies in the pool
        // when "twin" is asked for.
        prefab.HidePrefabEntity(probe.Id, null);
        world.Step();

        // Without its row the id is its own path (no template here), so it never takes the probe's idle clone.
        Assert.Null(prefab.ShowPrefabSync("twin", null, null));
        Assert.True(PrefabWorld.Pool.CanSpawn("prefab/probe"));
        // A clone shared by both rows would by now have gained a second entity.
        Assert.Single(probe.Handle.GetComponents<Entity>());
    }

    [Fact]
    public void A_clone_that_carries_another_entity_gains_no_second_one()
    {
        var error = Assert.Throws<FrameworkException>(() => prefab.ShowPrefabSync("carrier", null, null));

        Assert.Equal("Can not create instance in InternalShowPrefab CreatePrefab CustomClassName:" + sOther + ".", error.Message);
        // The clone is still in the scene after the throw. It is found by the entity it came with,
        // and must carry no other.
        var carrier = Assert.Single(SceneObject.FindAll<ProbeEntity>(true)).SceneObject;
        Assert.Single(carrier.GetComponents<Entity>());
        Assert.True(world.Logged(LogLevel.Error, "already carries entity"));
    }

    [Fact]
    public void The_request_handed_to_a_failure_listener_goes_back_to_the_pool_after_the_event()
    {
        ShowPrefabInfo? record = null;
        int iSeenId = 0;
        string sMessage = "";
        prefab.ShowPrefabEntityFailure += e =>
        {
            // The id and message are copied inside the listener because the request is reset once
            // the event is over; read afterwards, its id is 0 and its user data null.
            record = (ShowPrefabInfo)e.UserData!;
            iSeenId = record.EntityId;
            sMessage = e.ErrorMessage;
        };
        int iId = prefab.ShowPrefab("missing", "mine", null);
        world.world.StepUntil(() => record != null, "the failure event");

        Assert.Equal(iId, iSeenId);
        Assert.StartsWith("Load Window form failure, asset name 'prefab/nothing', status 'AssetError', error message '", sMessage);
        Assert.Equal(0, record!.EntityId);
        Assert.Null(record.UserData);
        // Getting the very same object back shows that the request went to the pool.
        Assert.Same(record, ReferencePool.Acquire<ShowPrefabInfo>());
        Assert.False(prefab.HasEntity(iId));
    }

    [Fact]
    public void A_failed_load_without_a_listener_is_raised_and_frees_the_id()
    {
        int iId = prefab.ShowPrefab("missing", null, null);
        // With no listener attached, the logged exception is the only sign that the load has
        // failed.
        world.world.StepUntil(() => world.Logged(LogLevel.Exception, "Load Window form failure, asset name 'prefab/nothing'"), "the raised failure");
        world.Step();
        // Asking for the same id again works only if the failed request no longer holds it.
        Assert.Equal(iId, prefab.ShowPrefab(iId, "probe", null, null));
    }

    [Fact]
    public void Destroying_all_children_hides_the_entities_under_an_object_and_releases_its_queued_clones()
    {
        var holder = new SceneObject("holder");
        var queued = prefab.ShowPrefabSync("probe", holder.Transform, null, null)!;
        var shown = prefab.ShowPrefabSync("probe", holder.Transform, null, null)!;
        // Hidden but not yet recycled: its clone waits in the recycle queue, back under the module's holder.
        prefab.HidePrefabEntity(queued.Id, null);
        // Puts the waiting clone back under the object, so that destroying the children meets both
        // a clone still queued and an entity still shown.
        queued.Handle.Transform.SetParent(holder.Transform);
        int iHidden = 0;
        // Subscribed after the first hide, so the single call counted belongs to the entity that
        // was still shown.
        prefab.HidePrefabEntityComplete += _ => iHidden++;

        holder.DestroyAllChildren();
        world.Step();

        Assert.Equal(1, iHidden);
        Assert.False(prefab.HasEntity(shown.Id));
        // The queued clone under the object goes with it; the entity hidden first moved to the holder and stays pooled.
        Assert.True(queued.Handle.IsDestroyed);
        Assert.False(shown.Handle.IsDestroyed);
        // Of the two clones one was destroyed and the other recycled, which leaves one in the
        // pool, free to spawn.
        Assert.Equal(1, PrefabWorld.Pool.Count);
        Assert.True(PrefabWorld.Pool.CanSpawn("prefab/probe"));
        Assert.False(world.Logged(LogLevel.Error, "prefab instance no hide"));
    }
}

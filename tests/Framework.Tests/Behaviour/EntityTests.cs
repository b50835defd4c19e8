/*
 * Pins down how a pooled entity's visibility, availability and user data change as it is shown,
 * hidden and shown again. Most tests get the entity from ShowPrefabSync, which passes its two data
 * arguments on to UseData and OtherData. The PrefabWorld field sets up the surroundings for each
 * test, and Dispose tears them down.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class EntityTests : IDisposable
{
    readonly PrefabWorld world = new();
    static IPrefabCommon prefab => PrefabWorld.prefab;

    public void Dispose() => world.Dispose();

    [Fact]
    public void Setting_visible_on_an_entity_that_is_not_available_changes_nothing()
    {
        // This entity is added by hand and never shown through the prefab module, so setting
        // Visible has no effect in either state of the object: it neither marks the entity visible
        // nor reactivates it.
        var entity = new SceneObject("loose").AddComponent<Entity>();
        entity.Visible = true;
        Assert.False(entity.Visible);
        entity.SceneObject.SetActive(false);
        entity.Visible = true;
        Assert.False(entity.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_closed_entity_is_invisible_without_data_and_sits_inactive_under_the_holder()
    {
        var entity = (Entity)prefab.ShowPrefabSync("cube", "user", "other")!;
        Assert.Equal(("user", "other"), (entity.UseData<string>(), entity.OtherData<string>()));

        entity.Hide(null);

        Assert.False(entity.Visible);
        Assert.False(entity.Available);
        Assert.Null(entity.UseData<string>());
        Assert.Null(entity.OtherData<string>());
        Assert.False(entity.SceneObject.ActiveSelf);
        // A hidden entity is parked rather than destroyed: it moves under the module's holder,
        // loses its data and keeps a non-zero id.
        Assert.Same(PrefabWorld.Module.prefabOriginContent, entity.Transform.Parent);
        Assert.Equal("PrefabCommon", entity.Transform.Parent!.SceneObject.Name);
        Assert.NotEqual(0, entity.Id);
    }

    [Fact]
    public void Showing_an_entity_already_marked_visible_does_not_reactivate_its_object()
    {
        var entity = (Entity)prefab.ShowPrefabSync("cube", null, null)!;
        // Switching the object off directly leaves the entity's own visible mark set, so OnShow
        // replaces the data but sees no change of visibility to apply.
        entity.SceneObject.SetActive(false);
        entity.OnShow("again");
        Assert.False(entity.SceneObject.ActiveSelf);
        Assert.Equal("again", entity.UseData<string>());
    }

    [Fact]
    public void Visible_switches_the_object()
    {
        var entity = (Entity)prefab.ShowPrefabSync("cube", null, null)!;
        entity.Visible = false;
        Assert.False(entity.SceneObject.ActiveSelf);
        entity.Visible = true;
        Assert.True(entity.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Use_data_casts_unboxes_and_refuses_other_types()
    {
        var boxed = (Entity)prefab.ShowPrefabSync("cube", 7, null)!;
        Assert.Equal(7, boxed.UseData<int>());
        Assert.Throws<InvalidCastException>(() => boxed.UseData<string>());
        var empty = (Entity)prefab.ShowPrefabSync("probe", null, null)!;
        Assert.Null(empty.UseData<string>());
        // A null reads as null for a reference type, but unboxing it to int throws, so callers
        // asking for a value type must have passed data.
        Assert.Throws<NullReferenceException>(() => empty.UseData<int>());
    }
}

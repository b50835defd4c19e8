/*
 * Covers misuse and failures in showing, attaching and hiding prefab entities. Each test starts a
 * PrefabWorld, uses the public interface through prefab, and goes to PrefabWorld.Module for
 * attaching entities and for replacing the prefab table. The tables map a name to an asset and an
 * entity class, which is how the tests bring in classes whose hooks misbehave or that do not
 * exist. Results are read from the log, the module's events and the state of the entities.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Robustness;

public sealed class PrefabCommonRobustnessTests : IDisposable
{
    readonly PrefabWorld world = new();
    /// <summary>
    /// Static so that the static table of misuses can use it. Its actions run only inside a test,
    /// when the world field has already been created.
    /// </summary>
    static IPrefabCommon prefab => PrefabWorld.prefab;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The casts on null select the overloads that take an entity; the last two rows pass ids for
    /// which nothing has been shown.
    /// </summary>
    public static TheoryData<string, Action> Misuses => new()
    {
        { "Entity is invalid.", () => prefab.HidePrefabEntity((IEntity)null!, null) },
        { "Entity asset name is invalid.", () => prefab.GetEntity("") },
        { "Entity asset name is invalid.", () => prefab.GetEntities("") },
        { "Child entity is invalid.", () => PrefabWorld.Module.RemoveFormEntity((IEntity)null!, null) },
        { "Parent entity is invalid.", () => PrefabWorld.Module.RemoveChildEntities((IEntity)null!, null) },
        { "Can not find child Prefab '3'.", () => PrefabWorld.Module.RemoveFormEntity(3, null) },
        { "Can not find parent entity '4'.", () => PrefabWorld.Module.RemoveChildEntities(4, null) },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void Misuse_raises_the_modules_message(string sMessage, Action misuse) =>
        Assert.Equal(sMessage, Assert.Throws<FrameworkException>(misuse).Message);

    [Fact]
    public void Detached_children_stay_shown_when_their_former_parent_hides()
    {
        var child = prefab.ShowPrefabSync("cube", null, null)!;
        var parent = prefab.ShowPrefabSync("probe", null, null)!;
        PrefabWorld.Module.AddChildEntity(child.Id, parent.Id, null);
        var lCalls = new List<string>();
        prefab.HidePrefabEntityComplete += e => lCalls.Add("hidden " + e.EntityId);

        // Detaching has to come before the hiding, as the test is about a former child: only the
        // parent's id may be reported as hidden, and the child must still be there.
        PrefabWorld.Module.RemoveChildEntities(parent.Id, null);
        prefab.HidePrefabEntity(parent.Id, null);

        Assert.Equal(["hidden " + parent.Id], lCalls);
        Assert.True(prefab.HasEntity(child.Id));
    }

    [Fact]
    public void An_entity_being_hidden_cannot_be_attached()
    {
        PrefabWorld.Module.SetTable([new cfg.PrefabTable("cling", "prefab/probe", typeof(Fixtures.ClingingEntity).FullName, ""), new cfg.PrefabTable("cube", "prefab/cube", "", "")]);
        var parent = prefab.ShowPrefabSync("cube", null, null)!;
        var child = (Fixtures.ClingingEntity)prefab.ShowPrefabSync("cling", null, null)!;
        // Set before the hide starts, because the entity attempts to attach itself to this parent
        // while it is being hidden. The attempt must end in a warning, and the hide must still
        // complete.
        child.iParentId = parent.Id;

        prefab.HidePrefabEntity(child.Id, null);

        Assert.True(world.Logged(LogLevel.Warning, "Can not attach entity when child entity status is 'WillHide'."));
        Assert.False(prefab.HasEntity(child.Id));
    }

    /// <summary>
    /// The entity whose hook throws is shown together with a sound one. The sound one no longer
    /// being available proves that the shutdown went on past the exception, which must only be
    /// logged.
    /// </summary>
    [Fact]
    public void A_throwing_hide_hook_does_not_stop_the_shutdown()
    {
        PrefabWorld.Module.SetTable([new cfg.PrefabTable("broken", "prefab/probe", typeof(Fixtures.BrokenHideEntity).FullName, ""), new cfg.PrefabTable("cube", "prefab/cube", "", "")]);
        prefab.ShowPrefabSync("broken", null, null);
        var fine = (Entity)prefab.ShowPrefabSync("cube", null, null)!;

        ModuleEntry.ShutdownModule<PrefabCommon>();

        Assert.True(world.Logged(LogLevel.Exception, "hide hook broke"));
        Assert.False(fine.Available);
    }

    [Fact]
    public void Releasing_an_object_with_an_entity_still_shown_reports_its_node_path()
    {
        var holder = new SceneObject("holder");
        // The entity is placed under the holder and never hidden, so it is still shown when the
        // holder is released, and that is what gets reported as an error.
        prefab.ShowPrefabSync("cube", holder.Transform, null, null);
        prefab.ReleaseGameObject(holder);
        Assert.True(world.Logged(LogLevel.Error, "prefab instance no hide ,window recycle prefab instance recycle fail  NodePath:"));
    }

    [Fact]
    public void An_entity_type_that_does_not_exist_fails_the_show_with_both_errors()
    {
        var lFailures = new List<string>();
        prefab.ShowPrefabEntityFailure += e => lFailures.Add(e.ErrorMessage);
        // The asset is the one that works in the other tests, so the class name alone makes this
        // show fail.
        PrefabWorld.Module.SetTable([new cfg.PrefabTable("ghost", "prefab/cube", "No.Such.Entity", "")]);
        Assert.Null(prefab.ShowPrefabSync("ghost", null, null));
        Assert.True(world.Logged(LogLevel.Error, "Can not get Type by CustomClassName :No.Such.Entity."));
        // Single also checks that the failure event came exactly once, and returns its message for
        // the comparison.
        Assert.Contains("Can not create instance in InternalShowPrefab CreatePrefab CustomClassName:No.Such.Entity.", Assert.Single(lFailures));
    }
}

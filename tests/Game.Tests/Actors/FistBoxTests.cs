/*
 * Checks what the fist does with plain bodies and scenery in its way: a box on the item layer is
 * grabbed, held and thrown, a box on another layer is pushed, and scenery turns the fist back or
 * lets it through depending on its name. Each test builds its own ActorWorld, shows a fist at
 * height 1.2, places its objects and steps a few frames before attacking. Attack serves for both
 * halves of a throw: with empty hands it reaches for the target, and with something held it throws
 * towards it. StepUntil then runs frames until a field or animator state shows that the phase has
 * been reached.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Game.Tests.Support;

namespace Game.Tests.Actors;

public sealed class FistBoxTests
{
    /// <summary>
    /// The cube has an edge of 1.2, so a centre at height 0.6, as the tests pass, puts its
    /// underside at 0 and lets it start at rest. The layer is given by name because it decides
    /// between a grab and a push.
    /// </summary>
    static Rigidbody Box(string layer, Vector3 position)
    {
        var box = new SceneObject("box") { Tag = "box", Layer = Layers.NameToLayer(layer) };
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 1.2f, 1.2f);
        box.AddComponent<Rigidbody>().Mass = 10f;
        return box.GetComponent<Rigidbody>()!;
    }

    [Fact]
    public void A_box_at_rest_is_grabbed_onto_the_throw_layer_thrown_and_put_back_on_item_at_the_next_attack()
    {
        using var world = new ActorWorld();
        var fist = world.ShowFist(new Vector3(0, 1.2f, 0));
        var box = Box("item", new Vector3(0, 0.6f, 9));
        world.Step(3);

        world.Attack(new Vector3(0, 0.8f, 9));
        world.StepUntil(() => fist.catchObject != null, "the grab");
        Assert.Same(box.SceneObject, fist.throwObject);
        // The layer changes together with the grab, before the fist is back, so it is checked
        // ahead of the wait for the hold pose.
        Assert.Equal(Layers.NameToLayer("throw"), box.SceneObject.Layer);
        world.StepUntil(() => fist.FistAnimator!.GetCurrentStateInfo().IsName("thorw"), "the hold pose");
        Assert.True(Vector3.Distance(box.Position, fist.Transform.Position) < 3f, "the box came back with the fist");

        world.Attack(new Vector3(0, 1f, 40));
        world.StepUntil(() => fist.catchObject == null, "the throw");
        Assert.Null(fist.throwObject);
        // The throw clears throwObject but keeps the collider, because the box stays on the throw
        // layer while it flies. The next attack needs that reference to put the layer back.
        Assert.Same(box.SceneObject.GetComponent<Collider>(), fist.throwObject_collider);
        world.Step(5);
        Assert.True(box.Velocity.Z > 5f, $"thrown forward, {box.Velocity}");

        world.Attack(new Vector3(0, 1f, 20));
        // A single step is enough: the layer is restored as the attack begins, not when the fist
        // arrives or returns.
        world.Step();
        Assert.Equal(Layers.NameToLayer("item"), box.SceneObject.Layer);
        Assert.Null(fist.throwObject_collider);
    }

    [Fact]
    public void The_catch_joints_of_a_throw_hold_the_next_catch_and_let_it_go_at_its_throw()
    {
        using var world = new ActorWorld();
        var fist = world.ShowFist(new Vector3(0, 1.2f, 0));
        var first = Box("item", new Vector3(0, 0.6f, 9));
        var second = Box("item", new Vector3(3, 0.6f, 9));
        world.Step(3);
        world.Attack(new Vector3(0, 0.8f, 9));
        world.StepUntil(() => fist.catchObject != null, "the first grab");
        // Kept from the first catch so that the second can be shown to reuse the same object and
        // not build another.
        var holder = fist.catchObject!;
        world.StepUntil(() => fist.FistAnimator!.GetCurrentStateInfo().IsName("thorw"), "the first hold");
        // Thrown far to the left, which keeps the first box away from the second one waiting at x
        // = 3.
        world.Attack(new Vector3(-20, 1f, 40));
        world.StepUntil(() => fist.catchObject == null, "the first throw");
        world.StepUntil(() => fist.FistAnimator!.GetCurrentStateInfo().IsName("idle"), "the fist at rest");

        world.Attack(new Vector3(3, 0.8f, 9));
        world.StepUntil(() => fist.catchObject != null, "the second grab");
        Assert.Same(holder, fist.catchObject);
        Assert.All(holder.GetComponents<Weld>(), weld => Assert.NotNull(weld.Joint));
        // Index 1 is the weld that ties the holder to the caught body. It must now point at the
        // second box, with no connection left to the first.
        Assert.Same(second, holder.GetComponents<Weld>()[1].ConnectedBody);
        world.StepUntil(() => fist.FistAnimator!.GetCurrentStateInfo().IsName("thorw"), "the second hold");
        Assert.True(Vector3.Distance(second.Position, fist.Transform.Position) < 3f, "the second box came back with the fist");

        world.Attack(new Vector3(0, 1f, 40));
        world.StepUntil(() => fist.catchObject == null, "the second throw");
        Assert.False(holder.ActiveSelf);
        world.Step(5);
        Assert.True(second.Velocity.Z > 5f, $"thrown forward, {second.Velocity}");
    }

    [Fact]
    public void A_box_off_the_item_layer_is_pushed_away_from_the_fist_and_the_fist_returns()
    {
        using var world = new ActorWorld();
        var fist = world.ShowFist(new Vector3(0, 1.2f, 0));
        var box = Box("Default", new Vector3(0, 0.6f, 9));
        world.Step(3);

        world.Attack(new Vector3(0, 0.8f, 9));
        world.StepUntil(() => fist.FistAnimator!.GetCurrentStateInfo().IsName("attack_return"), "the return");
        world.Step(2);
        Assert.Null(fist.catchObject);
        Assert.Equal(0, box.SceneObject.Layer);
        // The threshold is ten times the 5 used for a throw, so a mere nudge from contact would
        // not pass.
        Assert.True(box.Velocity.Z > 50f, $"pushed hard along the fist's line, {box.Velocity}");
    }

    [Theory]
    [InlineData("Cube_wall")]
    [InlineData("dikuai_step")]
    [InlineData("item_tnt_1")]
    public void Scenery_by_name_turns_the_fist_back_where_it_strikes(string name)
    {
        using var world = new ActorWorld();
        var fist = world.ShowFist(new Vector3(0, 1.2f, 0));
        var wall = new SceneObject(name);
        wall.Transform.Position = new Vector3(0, 1.2f, 8);
        wall.AddComponent<BoxCollider>().Size = new Vector3(6, 3, 1);
        world.Step(3);

        world.Attack(new Vector3(0, 1.2f, 30));
        world.StepUntil(() => fist.FistAnimator!.GetCurrentStateInfo().IsName("attack_return"), "the return");
        // The wall is 1 deep around z = 8, so its near face is at 7.5. The range allows for the
        // fist's own size and for a frame or two of travel on either side of that face.
        Assert.InRange(fist.Build!.LocalPosition.Z, 5f, 9f);
    }

    [Fact]
    public void Other_scenery_does_not_stop_the_fist()
    {
        using var world = new ActorWorld();
        var fist = world.ShowFist(new Vector3(0, 1.2f, 0));
        var wall = new SceneObject("tree");
        wall.Transform.Position = new Vector3(0, 1.2f, 8);
        wall.AddComponent<BoxCollider>().Size = new Vector3(6, 3, 1);
        world.Step(3);

        world.Attack(new Vector3(0, 1.2f, 30));
        world.StepUntil(() => fist.FistAnimator!.GetCurrentStateInfo().IsName("attack_return"), "the return");
        // The target is at z = 30, well past the wall's far face at 8.5, so a value above 25 can
        // only be reached by going through.
        Assert.True(fist.Build!.LocalPosition.Z > 25f, "the fist went its whole way out");
    }
}

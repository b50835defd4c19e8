/*
 * Checks that an ignored collider pair lasts while the physics shapes beneath it are replaced,
 * disabled or destroyed. The usual path is to build Ground and Crate, record the pair with Ignore,
 * change one side, then ask the world about the current shapes and let FallsThrough show the
 * effect in motion. The host is a field, so it exists before the static helpers add objects and
 * read Physics.World.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class IgnoredPairTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Centred at -0.5 with height 1, so the top is at y = 0 and the underside at -1.
    /// </summary>
    static BoxCollider Ground()
    {
        var ground = new SceneObject("ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(40, 1, 40);
        return box;
    }

    static BoxCollider Crate(bool active = true)
    {
        var crate = new SceneObject("crate");
        // Set before the components are added, so with false the collider has never been active
        // when a test gets it.
        crate.SetActive(active);
        crate.Transform.Position = new Vector3(0, 0.5f, 0);
        crate.AddComponent<Rigidbody>();
        return crate.AddComponent<BoxCollider>();
    }

    static void Ignore(Collider a, Collider b, bool ignore = true) => Engine.Physics.Physics.IgnoreCollision(a, b, ignore);

    static PhysicsWorld World => Engine.Physics.Physics.World;

    /// <summary>
    /// Steps 90 frames, so it changes the scene and belongs after checks on the starting state. -1
    /// is the ground's underside: a crate held up stays near 0.5, one that ignores the ground drops
    /// far below.
    /// </summary>
    bool FallsThrough(Collider crate)
    {
        _host.Step(90);
        return crate.Transform.Position.Y < -1f;
    }

    /// <summary>
    /// Each name must match a case in Apply exactly. An unmatched one would change nothing, and the
    /// test would pass without testing the change.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "crate disabled and enabled", "ground disabled and enabled", "crate object deactivated and activated",
        "crate resized", "ground resized", "crate centre moved", "rigid body added to ground", "crate rigid body removed",
    };

    static void Apply(string change, BoxCollider crate, BoxCollider ground)
    {
        switch (change)
        {
            case "crate disabled and enabled": crate.Enabled = false; crate.Enabled = true; break;
            case "ground disabled and enabled": ground.Enabled = false; ground.Enabled = true; break;
            case "crate object deactivated and activated": crate.SceneObject.SetActive(false); crate.SceneObject.SetActive(true); break;
            case "crate resized": crate.Size = new Vector3(0.9f); break;
            case "ground resized": ground.Size = new Vector3(30, 1, 30); break;
            case "crate centre moved": crate.Center = new Vector3(0, 0.05f, 0); break;
            // Kinematic, so the ground stays put instead of falling along with the crate.
            case "rigid body added to ground": ground.SceneObject.AddComponent<Rigidbody>().IsKinematic = true; break;
            // Removed at once, because the caller reads the crate's shape straight afterwards with
            // no frame between.
            case "crate rigid body removed": EngineObject.DestroyImmediate(crate.SceneObject.GetComponent<Rigidbody>()); break;
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_pair_survives_a_new_shape_on_either_collider(string change)
    {
        var ground = Ground();
        var crate = Crate();
        Ignore(crate, ground);
        Apply(change, crate, ground);

        // The shapes are read only after the change, as it may have replaced them; a pair tied to
        // the old shape would fail here.
        Assert.True(World.IsIgnoring(crate.Shape!, ground.Shape!));
        // With no rigid body the crate has nothing to make it fall, so that case rests on the
        // world check alone.
        if (change != "crate rigid body removed") Assert.True(FallsThrough(crate));
    }

    [Fact]
    public void A_pair_made_while_a_collider_is_disabled_takes_effect_when_it_is_enabled()
    {
        var ground = Ground();
        var crate = Crate();
        ground.Enabled = false;
        // The pair is made while the ground is disabled, so it has to be remembered by the
        // colliders and applied on enabling.
        Ignore(crate, ground);
        ground.Enabled = true;
        Assert.True(FallsThrough(crate));
    }

    [Fact]
    public void A_pair_made_before_an_object_is_first_activated_takes_effect_when_it_is()
    {
        var ground = Ground();
        var crate = Crate(active: false);
        Ignore(crate, ground);
        crate.SceneObject.SetActive(true);
        Assert.True(FallsThrough(crate));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Turning_a_pair_off_after_a_rebuild_makes_the_colliders_collide_again(bool whileDisabled)
    {
        var ground = Ground();
        var crate = Crate();
        Ignore(crate, ground);
        // Resizing after the pair is made means that turning it off must reach the ground's
        // present shape, not the one the pair began with.
        ground.Size = new Vector3(30, 1, 30);
        if (whileDisabled) crate.Enabled = false;
        Ignore(crate, ground, false);
        // Changes nothing when the crate was never disabled, so both cases share the checks below.
        crate.Enabled = true;

        Assert.False(World.IsIgnoring(crate.Shape!, ground.Shape!));
        Assert.False(FallsThrough(crate));
        // The upper limit rules out a crate thrown upwards, the lower one a crate sunk into the
        // ground; exact rest is 0.5.
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.51f);
    }

    [Fact]
    public void Other_pairs_of_a_collider_are_kept_when_one_is_turned_off()
    {
        var ground = Ground();
        var crate = Crate();
        // Stands in the same place as the first crate, which does no harm because this test never
        // steps the world.
        var other = Crate();
        Ignore(crate, ground);
        Ignore(other, ground);
        Ignore(other, ground, false);
        ground.Enabled = false;
        ground.Enabled = true;
        // Both records are checked: the collider's own list here, and the world's shape pairs
        // below, after re-enabling the ground has applied the list again.
        Assert.Equal(new[] { crate }, ground.IgnoredColliders);
        Assert.True(World.IsIgnoring(crate.Shape!, ground.Shape!));
        Assert.False(World.IsIgnoring(other.Shape!, ground.Shape!));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroying_a_collider_drops_its_pairs(bool everActive)
    {
        var ground = Ground();
        // Many rounds on one ground make a leak show as a growing count rather than a single
        // leftover.
        for (int i = 0; i < 1000; i++)
        {
            var crate = Crate(everActive);
            Ignore(crate, ground);
            _host.Step(1);
            EngineObject.Destroy(crate.SceneObject);
            _host.Step(1);
        }
        // A collider that never ran has no destroy hook: the next pair made on its partner sweeps it out.
        Assert.True(ground.IgnoredColliders.Count <= (everActive ? 0 : 1));
        // Must be zero in both cases, even where the collider's list may still hold the last
        // crate.
        Assert.Equal(0, World.IgnoredPairCount);
    }

    [Fact]
    public void Destroying_a_collider_leaves_its_partner_colliding_with_a_new_one()
    {
        var ground = Ground();
        var crate = Crate();
        Ignore(crate, ground);
        EngineObject.DestroyImmediate(crate.SceneObject);
        // Made after the old crate is gone, in the same place, so a leftover pair on the ground
        // would let it drop through.
        var next = Crate();
        Assert.Empty(ground.IgnoredColliders);
        Assert.False(FallsThrough(next));
    }

    [Fact]
    public void Removing_a_shape_drops_its_world_pairs()
    {
        var world = new PhysicsWorld();
        var body = world.CreateBody(BodyKind.Dynamic, Vector3.Zero, Quaternion.Identity);
        var a = body.AddBox(Vector3.One);
        var other = world.CreateBody(BodyKind.Static, Vector3.Zero, Quaternion.Identity);
        var b = other.AddBox(Vector3.One);
        var c = other.AddSphere(1f);
        world.IgnoreCollision(a, b);
        world.IgnoreCollision(a, c);
        // Shape a is in both pairs, so removing it must clear two entries, not just the first
        // found.
        body.RemoveShape(a);
        Assert.Equal(0, world.IgnoredPairCount);
        // Shape a no longer belongs to a body, so this request must leave no pair behind.
        world.IgnoreCollision(a, b);
        Assert.False(world.IsIgnoring(a, b));
        Assert.Equal(0, world.IgnoredPairCount);
        world.Dispose();
    }
}

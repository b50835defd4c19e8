/*
 * Tests the physics world directly, without scene objects: contacts, queries, layer filtering,
 * kinematic motion, joints, forces, allocation and determinism. A typical test creates bodies and
 * shapes in its own world, advances it by fixed steps, then checks poses, velocities and the
 * touches gathered from ContactEntered. Handlers have to be attached before the steps whose
 * contacts they should see. Vec3Near is the tolerance comparer that the scene tests use as well.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class PhysicsWorldTests : IDisposable
{
    readonly PhysicsWorld _world = new();
    readonly List<ContactReport> _entered = new();
    /// <summary>
    /// Holds values copied from each report, in the order raised, so that they can be checked after
    /// the bodies have moved or been destroyed.
    /// </summary>
    readonly List<(int A, int B, float Impulse, Vector3 Velocity)> _touches = new();

    public PhysicsWorldTests()
    {
        // Attached in the constructor, before a test creates bodies, so no touch goes unrecorded.
        _world.ContactEntered += r => _touches.Add((r.ShapeA.Id, r.ShapeB.Id, r.Impulse.Length(), r.RelativeVelocity));
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The top face lies at y = 0. The shape is returned and not the body, since layers, ids and
    /// ignored pairs belong to shapes; the body is reached through it.
    /// </summary>
    PhysicsShape Ground(int layer = 0)
    {
        var ground = _world.CreateBody(BodyKind.Static, new Vector3(0, -0.5f, 0), Quaternion.Identity);
        var shape = ground.AddBox(new Vector3(40, 1, 40));
        shape.Layer = layer;
        return shape;
    }

    PhysicsShape Box(Vector3 at, int layer = 0, BodyKind kind = BodyKind.Dynamic, float size = 1f)
    {
        var body = _world.CreateBody(kind, at, Quaternion.Identity);
        var shape = body.AddBox(new Vector3(size));
        shape.Layer = layer;
        return shape;
    }

    /// <summary>
    /// The step length is 0.02, as the kinematic tests show: moving 0.04 per step gives a speed of
    /// 2. Fifty steps are thus one second.
    /// </summary>
    void Steps(int n) { for (int i = 0; i < n; i++) _world.Step(PhysicsWorld.DefaultStep); }

    [Fact]
    public void Dropped_box_comes_to_rest_on_the_ground_and_reports_one_touch_with_its_impact_speed()
    {
        var ground = Ground();
        var box = Box(new Vector3(0, 3, 0));
        Steps(150);
        Assert.InRange(box.Body.Position.Y, 0.47f, 0.51f);
        var touch = Assert.Single(_touches);
        // The ground was created first and has the lower id, so it is reported as shape A.
        Assert.Equal((ground.Id, box.Id), (touch.A, touch.B));
        // The box falls 2.5 before touching, which gives about sqrt(2 * 9.81 * 2.5) = 7.0
        // downwards. The report must carry this speed from before the impact, not the speed left
        // after the contact is solved.
        Assert.InRange(touch.Velocity.Y, -7.3f, -6.6f);
        Assert.InRange(touch.Impulse, 5f, 10f);
    }

    /// <summary>
    /// The box's underside hangs 0.06 above the ground with gravity off, near enough for a contact
    /// to be predicted but never closed. Only real touching may raise the event.
    /// </summary>
    [Fact]
    public void A_predicted_contact_that_never_touches_is_not_reported()
    {
        Ground();
        var box = Box(new Vector3(0, 0.56f, 0));
        box.Body.UseGravity = false;
        Steps(20);
        Assert.Empty(_touches);
    }

    /// <summary>
    /// The ray starts at y = 5 and the box's top is at y = 1, hence distance 4. With only layer 0
    /// in the mask the ray must pass through the box to the ground; layer 10 holds nothing.
    /// </summary>
    [Theory]
    [InlineData(~0, "box", 4f)]
    [InlineData(1 << 0, "ground", 0f)]
    [InlineData(1 << 8, "box", 4f)]
    [InlineData(1 << 10, "none", 0f)]
    public void Raycast_down_finds_the_nearest_shape_on_the_mask(int mask, string expected, float distance)
    {
        var ground = Ground();
        var box = Box(new Vector3(0, 0.5f, 0), layer: 8, kind: BodyKind.Static);
        bool hit = _world.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, 100f, mask, out var result);
        // The "?" name makes a hit on an unexpected shape fail the comparison instead of passing
        // for one of the known results.
        string name = !hit ? "none" : result.Shape == box ? "box" : result.Shape == ground ? "ground" : "?";
        Assert.Equal(expected, name);
        if (expected == "box")
        {
            Assert.Equal(distance, result.Distance, 3);
            Assert.Equal(new Vector3(0, 1, 0), result.Point, new Vec3Near(1e-3f));
            Assert.Equal(Vector3.UnitY, result.Normal, new Vec3Near(1e-3f));
            Assert.Same(box.Body, result.Body);
        }
    }

    /// <summary>
    /// The ground's surface is exactly 5 below the origin, so lengths of 4.9 and 5.1 fall just
    /// short of it and just beyond it.
    /// </summary>
    [Fact]
    public void Raycast_stops_at_its_distance()
    {
        Ground();
        Assert.False(_world.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, 4.9f, LayerMask.All, out _));
        Assert.True(_world.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, 5.1f, LayerMask.All, out _));
    }

    /// <summary>
    /// The three near boxes have their closest faces 1.0 from the centre, within the radius of 1.2,
    /// although their centres at 1.5 are outside. The ground and the box at x = 20 are out of
    /// reach.
    /// </summary>
    [Theory]
    [InlineData(~0, new[] { 1, 2, 3 })]
    [InlineData(1 << 9, new[] { 2 })]
    [InlineData((1 << 8) | (1 << 10), new[] { 1, 3 })]
    public void OverlapSphere_returns_the_shapes_inside_on_the_mask_in_creation_order(int mask, int[] expected)
    {
        Ground();
        Box(new Vector3(20, 5, 0), layer: 8, kind: BodyKind.Static);
        var shapes = new[]
        {
            Box(new Vector3(1.5f, 5, 0), layer: 10, kind: BodyKind.Static),
            Box(new Vector3(0, 5, 1.5f), layer: 9, kind: BodyKind.Static),
            Box(new Vector3(-1.5f, 5, 0), layer: 8, kind: BodyKind.Static),
        };
        var results = new List<PhysicsShape>();
        _world.OverlapSphere(new Vector3(0, 5, 0), 1.2f, mask, results);
        // Number n stands for shapes[3 - n], so 1, 2 and 3 are the boxes on layers 8, 9 and 10.
        // Sorting by id restores creation order: { 1, 3 } becomes shapes[0], shapes[2].
        var byOrder = expected.Select(i => shapes[3 - i]).OrderBy(s => s.Id).ToList();
        Assert.Equal(byOrder, results);
    }

    [Fact]
    public void Layers_that_do_not_collide_pass_through_and_a_layer_change_takes_effect_at_once()
    {
        _world.Matrix.Set(0, 12, false);
        Ground();
        var ghost = Box(new Vector3(-3, 2, 0), layer: 12);
        var solid = Box(new Vector3(3, 2, 0), layer: 8);
        Steps(100);
        Assert.True(ghost.Body.Position.Y < -2f);
        Assert.InRange(solid.Body.Position.Y, 0.47f, 0.51f);
        // By now the box lies at rest on the ground. The change must also end this existing
        // contact and set the box moving again, or it would stay where it is.
        solid.Layer = 12;
        Steps(60);
        Assert.True(solid.Body.Position.Y < 0f);
    }

    [Fact]
    public void Turning_a_layer_pair_off_at_run_time_parts_bodies_already_touching()
    {
        Ground();
        var box = Box(new Vector3(0, 1, 0), layer: 8);
        Steps(100);
        Assert.InRange(box.Body.Position.Y, 0.47f, 0.51f);
        // Here the shapes keep their layers and only the matrix changes, so the world itself has
        // to drop contacts that were allowed when they formed.
        _world.Matrix.Set(0, 8, false);
        Steps(30);
        Assert.True(box.Body.Position.Y < 0f);
    }

    [Fact]
    public void Ignored_pairs_do_not_touch_and_can_be_restored()
    {
        var ground = Ground();
        var box = Box(new Vector3(0, 2, 0));
        var other = Box(new Vector3(3, 2, 0));
        _world.IgnoreCollision(ground, box);
        _world.IgnoreCollision(ground, other);
        // The pair was given as ground, box and is asked for the other way round: order must not
        // matter.
        Assert.True(_world.IsIgnoring(box, ground));
        // Ten steps lower the boxes by only about 0.2 from a gap of 1.5, so the second pair is
        // restored before that box reaches the ground.
        Steps(10);
        _world.IgnoreCollision(ground, other, false);
        Steps(60);
        Assert.True(box.Body.Position.Y < 0f);
        Assert.InRange(other.Body.Position.Y, 0.47f, 0.51f);
        Assert.Equal(new[] { (ground.Id, other.Id) }, _touches.Select(t => (t.A, t.B)));
    }

    /// <summary>
    /// The fist is driven into the wall, held there, then swept across to the standing body and
    /// held again. Staying in contact over many steps must not repeat a report, so two touches are
    /// expected in all.
    /// </summary>
    [Fact]
    public void Moving_kinematic_body_reports_touching_static_and_kinematic_shapes_once()
    {
        var wall = Box(new Vector3(3, 0, 0), kind: BodyKind.Static);
        var standing = Box(new Vector3(-3, 0, 0), kind: BodyKind.Kinematic);
        var fist = Box(new Vector3(0, 0, 0), kind: BodyKind.Kinematic, size: 0.5f);
        for (int i = 1; i <= 40; i++)
        {
            // The wall's face is at x = 2.5 and the fist's half width is 0.25, so stopping at 2.5
            // leaves it 0.25 deep. That position is reached at i = 25 and held for 15 more steps.
            fist.Body.MoveKinematic(new Vector3(MathF.Min(i * 0.1f, 2.5f), 0, 0), Quaternion.Identity, PhysicsWorld.DefaultStep);
            _world.Step(PhysicsWorld.DefaultStep);
        }
        for (int i = 1; i <= 60; i++)
        {
            fist.Body.MoveKinematic(new Vector3(MathF.Max(2.5f - i * 0.1f, -2.5f), 0, 0), Quaternion.Identity, PhysicsWorld.DefaultStep);
            _world.Step(PhysicsWorld.DefaultStep);
        }
        Assert.Equal(new[] { PairOf(wall, fist), PairOf(standing, fist) }, _touches.Select(t => (t.A, t.B)));
        // The fist moves 0.1 per 0.02 step, a speed of 5, and the report must show that motion
        // although neither body is dynamic.
        Assert.True(_touches[0].Velocity.Length() > 1f);
    }

    /// <summary>
    /// Puts the lower id first, matching the order in which the world reports a pair.
    /// </summary>
    static (int, int) PairOf(PhysicsShape a, PhysicsShape b) => a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);

    [Fact]
    public void Kinematic_body_moved_by_pose_gets_the_velocity_of_its_motion_and_pushes()
    {
        Ground();
        var pusher = Box(new Vector3(-2, 0.5f, 0), kind: BodyKind.Kinematic);
        var crate = Box(new Vector3(0, 0.5f, 0));
        // Lets the crate settle first, so that the movement measured comes from the pusher.
        Steps(10);
        for (int i = 1; i <= 50; i++)
        {
            pusher.Body.MoveKinematic(new Vector3(-2 + i * 0.04f, 0.5f, 0), Quaternion.Identity, PhysicsWorld.DefaultStep);
            _world.Step(PhysicsWorld.DefaultStep);
        }
        Assert.Equal(2f, pusher.Body.Velocity.X, 2);
        // The body must arrive at the last requested pose, x = -2 + 50 * 0.04 = 0, without lagging
        // a step behind.
        Assert.InRange(pusher.Body.Position.X, -0.01f, 0.01f);
        Assert.True(crate.Body.Position.X > 0.9f);
    }

    [Fact]
    public void Welded_body_follows_a_kinematic_arm_and_falls_when_released()
    {
        var arm = Box(new Vector3(0, 5, 0), kind: BodyKind.Kinematic, size: 0.3f);
        var load = Box(new Vector3(0, 4, 0), size: 0.5f);
        // The load starts about 0.95 away from its anchor point, so the weld has to pull it into
        // place as well as carry it along.
        var weld = _world.CreateWeld(arm.Body, new Vector3(0, -0.1f, 0.3f), load.Body, Vector3.Zero);
        for (int i = 1; i <= 100; i++)
        {
            arm.Body.MoveKinematic(new Vector3(i * 0.03f, 5, 0), Quaternion.Identity, PhysicsWorld.DefaultStep);
            _world.Step(PhysicsWorld.DefaultStep);
        }
        var expected = arm.Body.Position + new Vector3(0, -0.1f, 0.3f);
        Assert.True(Vector3.Distance(expected, load.Body.Position) < 0.05f, $"{load.Body.Position} vs {expected}");
        weld.Destroy();
        Assert.Empty(load.Body.Joints);
        for (int i = 0; i < 50; i++)
        {
            // Asking for its current position keeps the arm standing still while the load falls.
            arm.Body.MoveKinematic(arm.Body.Position, Quaternion.Identity, PhysicsWorld.DefaultStep);
            _world.Step(PhysicsWorld.DefaultStep);
        }
        Assert.True(load.Body.Position.Y < 1f);
    }

    [Fact]
    public void Destroying_a_body_removes_its_joints()
    {
        var a = Box(new Vector3(0, 5, 0), kind: BodyKind.Static);
        var b = Box(new Vector3(0, 4, 0));
        var joint = _world.CreateWeld(a.Body, Vector3.Zero, b.Body, new Vector3(0, 1, 0));
        b.Body.Destroy();
        Assert.False(joint.IsValid);
        Assert.Empty(a.Body.Joints);
        Assert.Empty(_world.Joints);
        // Stepping on after the removal shows that the solver no longer reaches the destroyed body
        // or its joint.
        Steps(5);
    }

    /// <summary>
    /// In one step of 0.02 the box covers 3 units at speed 150 and 4 at 200, far more than the
    /// wall's 0.2 plus its own 0.5. Testing end positions alone could skip the wall entirely.
    /// </summary>
    [Theory]
    [InlineData(150f)]
    [InlineData(200f)]
    public void Fast_box_with_continuous_collision_does_not_tunnel_through_a_thin_wall(float speed)
    {
        var wall = _world.CreateBody(BodyKind.Static, new Vector3(0, 1, -10), Quaternion.Identity);
        wall.AddBox(new Vector3(4, 4, 0.2f));
        var box = Box(new Vector3(0, 1, 0), size: 0.5f);
        box.Body.UseGravity = false;
        box.Body.ContinuousCollision = true;
        box.Body.Velocity = new Vector3(0, 0, -speed);
        Steps(20);
        Assert.True(box.Body.Position.Z > -10f, $"z = {box.Body.Position.Z}");
        Assert.Single(_touches);
        Assert.True(_touches[0].Impulse > speed * 0.2f);
    }

    /// <summary>
    /// With mass 2 and step 0.02, Force gives 2 * 0.02 / 2 = 0.02, Acceleration 2 * 0.02 = 0.04,
    /// Impulse 2 / 2 = 1, and VelocityChange 2 as it is.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 2f, 0.02f)]
    [InlineData(ForceMode.Acceleration, 2f, 0.04f)]
    [InlineData(ForceMode.Impulse, 2f, 1f)]
    [InlineData(ForceMode.VelocityChange, 2f, 2f)]
    public void Forces_change_velocity_at_the_next_step_by_mode(ForceMode mode, float amount, float expectedChange)
    {
        var box = Box(new Vector3(0, 5, 0));
        box.Body.UseGravity = false;
        box.Body.Mass = 2f;
        // Damping is removed so that the velocity stays at the exact expected value.
        box.Body.Damping = (0f, 0f);
        box.Body.AddForce(new Vector3(amount, 0, 0), mode);
        // The force is stored until the next step, so the velocity must not change yet.
        Assert.Equal(0f, box.Body.Velocity.X);
        Steps(1);
        Assert.Equal(expectedChange, box.Body.Velocity.X, 4);
        // A second step must leave the velocity alone: the stored force is used up by the first.
        Steps(1);
        Assert.Equal(expectedChange, box.Body.Velocity.X, 4);
    }

    /// <summary>
    /// The speed follows 10 * (1 - gap / 10): a gap of 9.5 leaves 0.5, and 11 lies outside the
    /// radius and gives 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(5f, 5f)]
    [InlineData(9.5f, 0.5f)]
    [InlineData(11f, 0f)]
    public void Explosion_force_falls_off_linearly_with_distance(float gap, float expectedSpeed)
    {
        // Adding the half width puts the near face at the gap, which shows that distance is
        // measured to the surface and not to the centre.
        var box = Box(new Vector3(gap + 0.5f, 5, 0));
        box.Body.UseGravity = false;
        box.Body.Damping = (0f, 0f);
        box.Body.AddExplosionForce(10f, new Vector3(0, 5, 0), 10f, 0f, ForceMode.VelocityChange);
        Steps(1);
        Assert.Equal(expectedSpeed, box.Body.Velocity.X, 3);
    }

    [Fact]
    public void Frozen_axes_hold_and_freezes_all_is_only_true_for_every_axis()
    {
        var box = Box(new Vector3(0, 5, 0));
        box.Body.Freeze = FreezeAxes.PositionY | FreezeAxes.Rotation;
        Assert.False(box.Body.FreezesAll);
        // Pushes along a free and a frozen axis together. In 0.2 seconds x moves about 0.2, while
        // y must withstand both the push and gravity.
        box.Body.AddForce(new Vector3(1, 1, 0), ForceMode.VelocityChange);
        Steps(10);
        Assert.Equal(5f, box.Body.Position.Y, 3);
        Assert.True(box.Body.Position.X > 0.1f);
        box.Body.Freeze = FreezeAxes.All;
        Assert.True(box.Body.FreezesAll);
    }

    [Fact]
    public void Destroying_a_body_inside_a_contact_report_is_safe()
    {
        Ground();
        var box = Box(new Vector3(0, 1, 0));
        // Runs after the constructor's handler, since delegates are called in the order added, so
        // the touch is recorded before the box is destroyed. The box has the higher id and is
        // therefore ShapeB.
        _world.ContactEntered += r => r.ShapeB.Body.Destroy();
        Steps(60);
        Assert.False(box.Body.IsValid);
        Assert.Single(_world.Bodies);
    }

    [Fact]
    public void Regression_fresh_bodies_landing_in_a_warm_world_allocate_nothing_in_the_steps_of_their_first_touches()
    {
        Ground();
        // Four stacks of three, each box touching the ground or the one below and its neighbours: islands merge.
        PhysicsBody[] Row() => Enumerable.Range(0, 12).Select(i => Box(new Vector3(-3f + 2f * (i % 4) + 0.3f * (i / 4), 0.8f + 1.2f * (i / 4), 0)).Body).ToArray();
        // A first row lands and goes, so what the world itself keeps (its pools, lists, compiled code) is warm.
        var first = Row();
        Steps(120);
        foreach (var body in first) body.Destroy();
        Steps(1);
        var row = Row();
        // Emptied and given room beforehand, because growth of the test's own list during the
        // measured steps would count as an allocation.
        _touches.Clear();
        _touches.Capacity = 64;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Steps(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Each box lands on something created before it, the ground or a lower tier, so it must
        // appear as shape B in at least one touch.
        Assert.All(row, b => Assert.Contains(_touches, t => t.B == b.Shapes[0].Id));
        Assert.All(row, b => Assert.InRange(b.Position.Y, 0.4f, 3f));
    }

    /// <summary>
    /// Each run builds its own world, so equal hashes mean that the result depends on the scripted
    /// calls alone and not on anything kept between runs.
    /// </summary>
    [Fact]
    public void Same_scripted_scene_gives_the_same_state_hash_in_three_runs()
    {
        var hashes = Enumerable.Range(0, 3).Select(_ => ScriptedRun()).ToArray();
        Assert.All(hashes, h => Assert.Equal(hashes[0], h));
    }

    static ulong ScriptedRun()
    {
        using var world = new PhysicsWorld();
        var ground = world.CreateBody(BodyKind.Static, new Vector3(0, -0.5f, 0), Quaternion.Identity);
        ground.AddBox(new Vector3(40, 1, 40));
        var bodies = new List<PhysicsBody>();
        for (int i = 0; i < 20; i++)
        {
            // Poses come from the index alone, with no random source. Body 5, for example, starts
            // at (0.6, 4.5, 0.8) and is a sphere because its index is odd.
            var b = world.CreateBody(BodyKind.Dynamic, new Vector3(i % 4 * 0.6f, 1 + i * 0.7f, i % 3 * 0.4f), Quaternion.CreateFromYawPitchRoll(i, i * 0.5f, 0));
            if (i % 2 == 0) b.AddBox(new Vector3(0.5f)); else b.AddSphere(0.3f);
            bodies.Add(b);
        }
        for (int step = 0; step < 300; step++)
        {
            // Both disturbances are tied to step numbers and come before that step's simulation,
            // so they fall at the same point in each run.
            if (step == 100) bodies[5].AddForce(new Vector3(4, 8, 1), ForceMode.Impulse);
            if (step == 150) bodies[3].AddExplosionForce(300f, new Vector3(0, 0, 0), 6f);
            world.Step(PhysicsWorld.DefaultStep);
        }
        return world.StateHash();
    }
}

/// <summary>Compares vectors within a tolerance.</summary>
public sealed class Vec3Near(float tolerance) : IEqualityComparer<Vector3>
{
    /// <summary>
    /// A distance equal to the tolerance still counts as equal.
    /// </summary>
    public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;
    /// <summary>
    /// Vectors that compare equal must share a hash code, and nearness gives no way to group them,
    /// so one constant serves for all.
    /// </summary>
    public int GetHashCode(Vector3 obj) => 0;
}

/// <summary>
/// Uses a world without the shared touch recorder, so its one test attaches its own handler and
/// lists only the id pairs it needs.
/// </summary>
public sealed class ContactTrackingRegressionTests : IDisposable
{
    readonly PhysicsWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Regression_adding_a_shape_to_a_touching_body_drops_the_arbiters_jitter_removed_silently()
    {
        var ground = _world.CreateBody(BodyKind.Static, new Vector3(0, -0.5f, 0), Quaternion.Identity);
        ground.AddBox(new Vector3(40, 1, 40));
        var box = _world.CreateBody(BodyKind.Dynamic, new Vector3(0, 0.5f, 0), Quaternion.Identity);
        box.AddBox(Vector3.One);
        var entered = new List<(int, int)>();
        _world.ContactEntered += r => entered.Add((r.ShapeA.Id, r.ShapeB.Id));
        // Gives the box time to form its contact with the ground, which the shape change then
        // removes.
        for (int i = 0; i < 20; i++) _world.Step(PhysicsWorld.DefaultStep);
        // Rebuilding the shapes removes the box's arbiter without an end event; the next new pair reuses it.
        box.AddSphere(0.2f, new Vector3(0, 0.6f, 0));
        // Takes the box out of reach, so the next pair to form with the ground is the one with the
        // other box.
        box.Position = new Vector3(0, 30, 0);
        var other = _world.CreateBody(BodyKind.Dynamic, new Vector3(5, 0.5f, 0), Quaternion.Identity);
        other.AddBox(Vector3.One);
        for (int i = 0; i < 5; i++) _world.Step(PhysicsWorld.DefaultStep);
        // If the reused arbiter still counted as touching, this pair would look old and its enter
        // event would be missing.
        Assert.Contains((ground.Shapes[0].Id, other.Shapes[0].Id), entered);
    }
}

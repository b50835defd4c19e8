/*
 * Runs the scene side of the physics engine through a headless host, checking that components,
 * transforms and the physics world stay in agreement. Scene objects get Rigidbody, collider and
 * Weld components, the host's Step or StepUntil advances frames, and the assertions read back
 * transforms, bodies, recorded collisions or query results. The world is reached through the
 * static Physics facade, so the host field is built before a test makes objects and is disposed
 * after it. xUnit creates a new class instance per test case, which gives each case its own host.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class PhysicsSceneTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The box is 1 high and centred at y = -0.5, so its top face lies at y = 0 and heights in the
    /// tests can be read as heights above ground. Having no Rigidbody, it acts as a static
    /// collider.
    /// </summary>
    static SceneObject Ground()
    {
        var ground = new SceneObject("ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
        return ground;
    }

    /// <summary>
    /// The collider keeps its default size, which the tests treat as a unit cube: a crate resting
    /// on the ground has its centre near y = 0.5.
    /// </summary>
    static SceneObject Crate(Vector3 at, string name = "crate")
    {
        var crate = new SceneObject(name);
        crate.Transform.Position = at;
        crate.AddComponent<Rigidbody>();
        crate.AddComponent<BoxCollider>();
        return crate;
    }

    /// <summary>
    /// Copies plain values out of the collision during the callback, so the assertions made many
    /// frames later do not depend on the Collision object.
    /// </summary>
    sealed class Recorder : Script, ICollisionHandler
    {
        public readonly List<(string Other, bool HasBody, float Impulse, Vector3 Velocity, Vector3 Point)> Hits = new();

        public void OnCollisionEnter(Collision c) =>
            Hits.Add((c.SceneObject.Name, c.Rigidbody != null, c.Impulse.Length(), c.RelativeVelocity, c.GetContact(0).Point));
    }

    [Fact]
    public void Dynamic_body_falls_moves_its_transform_and_rests_on_a_static_collider()
    {
        Ground();
        var crate = Crate(new Vector3(0, 3, 0));
        var recorder = crate.AddComponent<Recorder>();
        // StepUntil gives up after 600 frames, so a body that never falls asleep fails here
        // instead of looping on.
        Assert.True(_host.StepUntil(() => crate.GetComponent<Rigidbody>()!.IsSleeping, maxFrames: 600));
        // The ideal rest height is half the crate, 0.5. The range leaves 0.03 for sinking into the
        // ground and 0.01 for hovering.
        Assert.InRange(crate.Transform.Position.Y, 0.47f, 0.51f);
        // Exactly one hit up to sleep: bouncing or settling must not raise the enter callback
        // again.
        var hit = Assert.Single(recorder.Hits);
        Assert.Equal("ground", hit.Other);
        Assert.False(hit.HasBody);
        Assert.True(hit.Impulse > 5f);
        Assert.InRange(hit.Point.Y, -0.05f, 0.05f);
    }

    /// <summary>
    /// Expected steps are 50 frames * 0.02 * scale / 0.02. At scale 0.25 that is 12.5, of which 12
    /// whole steps run; at 0 none do.
    /// </summary>
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.25f, 12)]
    [InlineData(0f, 0)]
    public void Physics_steps_follow_scaled_time(float timeScale, int expectedSteps)
    {
        _host.FrameDelta = 0.02f;
        GameTime.TimeScale = timeScale;
        // Only the difference in the counter is tested, so steps run earlier do not matter.
        long before = Engine.Physics.Physics.World.StepCount;
        var crate = Crate(new Vector3(0, 100, 0));
        _host.Step(50);
        // One extra step is allowed because the time left over between frames can round up into
        // another whole step.
        Assert.InRange(Engine.Physics.Physics.World.StepCount - before, expectedSteps, expectedSteps + 1);
        // With no step run the height must be bit-for-bit unchanged, hence the exact comparison.
        if (timeScale == 0f) Assert.Equal(100f, crate.Transform.Position.Y);
        else Assert.True(crate.Transform.Position.Y < 100f);
    }

    [Fact]
    public void Writing_the_transform_of_a_dynamic_body_teleports_it()
    {
        // The crate has been falling for ten frames when its transform is written. The write must
        // win over the pose the body would otherwise copy back, and the one following frame of
        // falling may lower it by less than 0.5.
        var crate = Crate(new Vector3(0, 10, 0));
        _host.Step(10);
        crate.Transform.Position = new Vector3(5, 20, 0);
        _host.Step(1);
        Assert.InRange(crate.Transform.Position.Y, 19.5f, 20f);
        Assert.Equal(5f, crate.Transform.Position.X, 3);
    }

    [Fact]
    public void Regression_a_body_enabled_again_keeps_its_sync_cue_and_still_follows_its_transform()
    {
        var crate = Crate(new Vector3(0, 10, 0));
        var rb = crate.GetComponent<Rigidbody>()!;
        _host.Step(2);
        var cue = rb.SyncCue;
        // Two rounds show that the second disable and enable behaves like the first. The targets x
        // = 4 and x = 8 differ, so a pose left over from round one cannot pass round two.
        for (int round = 1; round <= 2; round++)
        {
            rb.Enabled = false;
            _host.Step(1);
            rb.Enabled = true;
            Assert.Same(cue, rb.SyncCue);
            crate.Transform.Position = new Vector3(round * 4, 20, 0);
            _host.Step(1);
            // Body is read from the component again in each round, because enabling gives the
            // Rigidbody a new physics body.
            Assert.Equal(round * 4f, rb.Body!.Position.X, 3);
            Assert.InRange(rb.Body.Position.Y, 19.5f, 20f);
        }
    }

    /// <summary>
    /// Measures the bytes allocated by creating a bare body directly in the world and by enabling
    /// the component, and requires them to be equal. Any extra allocation on the enable path, even
    /// one small object, breaks the equality.
    /// </summary>
    [Fact]
    public void Regression_enabling_a_holder_again_costs_no_more_than_its_new_physics_body()
    {
        var holder = new SceneObject("holder");
        var rb = holder.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        _host.Step(2);
        var world = Engine.Physics.Physics.World;
        // Starting at the maximum lets the first round's measurement replace it through Math.Min.
        long bare = long.MaxValue, enable = long.MaxValue;
        // The cheapest of a few rounds, so the runtime's own first-call work is not counted.
        for (int round = 0; round < 3; round++)
        {
            // Disabling happens before the first reading and the frame step after the last one, so
            // neither is counted in the two measurements.
            rb.Enabled = false;
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Kinematic like the holder's own body and likewise without shapes, so both
            // measurements cover the same kind of creation.
            world.CreateBody(BodyKind.Kinematic, Vector3.Zero, Quaternion.Identity).Destroy();
            bare = Math.Min(bare, GC.GetAllocatedBytesForCurrentThread() - before);
            before = GC.GetAllocatedBytesForCurrentThread();
            rb.Enabled = true;
            enable = Math.Min(enable, GC.GetAllocatedBytesForCurrentThread() - before);
            _host.Step(1);
        }
        Assert.Equal(bare, enable);
    }

    /// <summary>
    /// No frame is stepped between the writes and the assertions: setting Position or Rotation must
    /// reach both the body and the transform at once.
    /// </summary>
    [Fact]
    public void Setting_the_body_pose_moves_body_and_object_together()
    {
        var crate = Crate(new Vector3(0, 10, 0));
        var rb = crate.GetComponent<Rigidbody>()!;
        rb.Velocity = Vector3.Zero;
        rb.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        rb.Position = new Vector3(2, 3, 4);
        Assert.Equal(new Vector3(2, 3, 4), crate.Transform.Position);
        Assert.Equal(new Vector3(2, 3, 4), rb.Body!.Position, new Vec3Near(1e-5f));
        Assert.True(Quat.Angle(rb.Body.Rotation, crate.Transform.Rotation) < 0.01f);
    }

    /// <summary>
    /// The pusher advances 0.04 per 0.02 frame, a speed of 2, and travels from x = -2 to 0. Its
    /// front face ends at 0.5, so a pushed unit crate has its centre near 1; 0.9 leaves room for
    /// contact slack.
    /// </summary>
    [Fact]
    public void Moved_kinematic_body_carries_its_motion_into_what_it_pushes()
    {
        Ground();
        var pusher = Crate(new Vector3(-2, 0.5f, 0), "pusher");
        pusher.GetComponent<Rigidbody>()!.IsKinematic = true;
        var crate = Crate(new Vector3(0, 0.5f, 0));
        _host.FrameDelta = 0.02f;
        for (int i = 1; i <= 50; i++)
        {
            pusher.Transform.Position = new Vector3(-2 + i * 0.04f, 0.5f, 0);
            _host.Step(1);
        }
        Assert.Equal(2f, pusher.GetComponent<Rigidbody>()!.Velocity.X, 1);
        Assert.True(crate.Transform.Position.X > 0.9f);
    }

    /// <summary>
    /// Moves and turns the body for 20 frames, then leaves the transform alone. The velocity
    /// derived from the motion must become exactly zero, not merely small, and the body must end on
    /// the transform, here near (-1.254, 0.72, 0.34).
    /// </summary>
    [Fact]
    public void A_kinematic_body_whose_transform_stops_comes_to_rest_exactly_on_it()
    {
        Ground();
        var pusher = Crate(new Vector3(-2, 0.5f, 0), "pusher");
        var rb = pusher.GetComponent<Rigidbody>()!;
        rb.IsKinematic = true;
        for (int i = 1; i <= 20; i++)
        {
            pusher.Transform.SetPositionAndRotation(new Vector3(-2 + i * 0.0373f, 0.5f + i * 0.011f, i * 0.017f),
                Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(0.3f, 1f, 0.2f)), i * 0.071f));
            _host.Step(1);
        }
        // These frames have no transform write, which gives the body time to complete its last
        // move and then see that its target stands still.
        _host.Step(3);
        Assert.Equal(Vector3.Zero, rb.Velocity);
        Assert.Equal(Vector3.Zero, rb.AngularVelocity);
        Assert.Equal(pusher.Transform.Position, rb.Body!.Position, new Vec3Near(1e-6f));
    }

    /// <summary>
    /// Only the parent's transform is written, so the body must notice a change in world pose that
    /// its own local position does not show. Moving the holder by (5, 0, 2) takes a crate resting
    /// at (0, 0.5, 0) to (5, 0.5, 2), still above the 40-wide ground.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Moving_the_parent_of_a_resting_body_teleports_the_body_with_it(bool kinematic)
    {
        Ground();
        var holder = new SceneObject("holder");
        var crate = Crate(new Vector3(0, 0.5f, 0));
        var rb = crate.GetComponent<Rigidbody>()!;
        rb.IsKinematic = kinematic;
        crate.Transform.SetParent(holder.Transform);
        _host.Step(180);
        holder.Transform.Position = new Vector3(5, 0, 2);
        _host.Step(3);
        Assert.Equal(new Vector3(5, 0.5f, 2), rb.Body!.Position, new Vec3Near(0.05f));
    }

    [Fact]
    public void A_static_collider_follows_its_parent_each_time_it_moves_and_after_being_enabled_again()
    {
        var holder = new SceneObject("holder");
        var post = new SceneObject("post");
        post.AddComponent<BoxCollider>();
        post.Transform.SetParent(holder.Transform);
        // The ray starts at y = 5 and points down; the hit must belong to the post itself. With
        // the collider half a unit wide on each side, a hit at x means the post really stands
        // there.
        bool HitAt(float x) =>
            Engine.Physics.Physics.Raycast(new Vector3(x, 5, 0), -Vector3.UnitY, out var hit, 10f) && hit.Collider?.SceneObject == post;
        foreach (float x in new[] { 4f, -3f })
        {
            holder.Transform.Position = new Vector3(x, 0, 0);
            _host.Step(3);
            Assert.True(HitAt(x));
            // The origin is where the post began, so a hit here would mean its shape had stayed
            // behind.
            Assert.False(HitAt(0f));
        }
        // Switching the object off and on must leave it still following its parent, which the move
        // to x = 7 then tests.
        post.SetActive(false);
        post.SetActive(true);
        holder.Transform.Position = new Vector3(7, 0, 0);
        _host.Step(3);
        Assert.True(HitAt(7f));
    }

    [Fact]
    public void Queries_see_each_change_of_a_colliders_layer_back_and_forth()
    {
        var ground = Ground();
        _host.Step(1);
        bool Hit(int layer) => Engine.Physics.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _, 10f, 1 << layer);
        foreach (int layer in new[] { 3, 0, 3 })
        {
            ground.Layer = layer;
            // Asked before the next frame is stepped, so the new layer has to reach the queries at
            // once. The second query uses the other layer and fails if the old one still answers.
            Assert.True(Hit(layer));
            Assert.False(Hit(layer == 0 ? 3 : 0));
            _host.Step(1);
        }
    }

    [Fact]
    public void Reparenting_keeps_world_poses_and_the_body_does_not_jump()
    {
        Ground();
        var crate = Crate(new Vector3(0, 0.5f, 0));
        _host.Step(30);
        var before = crate.Transform.Position;
        var holder = new SceneObject("holder");
        // The holder is both offset and turned, so a local pose worked out without either of them
        // would shift the crate noticeably.
        holder.Transform.Position = new Vector3(3, 1, 2);
        holder.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        crate.Transform.SetParent(holder.Transform);
        _host.Step(5);
        Assert.True(Vector3.Distance(before, crate.Transform.Position) < 0.01f);
    }

    [Fact]
    public void Destroying_an_object_removes_its_bodies_and_joints()
    {
        var anchor = new SceneObject("anchor");
        anchor.AddComponent<SphereCollider>();
        var crate = Crate(new Vector3(0, 2, 0));
        var child = new SceneObject("child");
        child.Transform.SetParent(crate.Transform);
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
        child.AddComponent<SphereCollider>().Radius = 0.3f;
        var world = Engine.Physics.Physics.World;
        // One body belongs to the anchor's lone collider and one to the crate. The child's sphere
        // adds a second shape to the crate's body, not a third body.
        Assert.Equal(2, world.Bodies.Count);
        Assert.Equal(2, crate.GetComponent<Rigidbody>()!.Body!.Shapes.Count);
        world.CreateWeld(anchor.GetComponent<SphereCollider>()!.Shape!.Body, Vector3.Zero, crate.GetComponent<Rigidbody>()!.Body!, Vector3.Zero);
        EngineObject.Destroy(crate);
        // The counts are checked after a frame has run, which gives the destruction time to be
        // carried out. Only the anchor's body may remain, and the weld must go with the crate
        // although its other end survives.
        _host.Step(1);
        Assert.Single(world.Bodies);
        Assert.Empty(world.Joints);
    }

    /// <summary>
    /// The foot's lowest point is 1.25 below the crate's centre against 0.5 for the box, so the
    /// foot lands first. The hit must reach the handler on the foot and the one on the object that
    /// owns the body.
    /// </summary>
    [Fact]
    public void Collider_on_a_child_joins_its_parents_body_and_collision_handlers_of_both_objects_hear_it()
    {
        Ground();
        var crate = Crate(new Vector3(0, 2, 0));
        var foot = new SceneObject("foot");
        foot.Transform.SetParent(crate.Transform);
        foot.Transform.LocalPosition = new Vector3(0, -1, 0);
        foot.AddComponent<SphereCollider>().Radius = 0.25f;
        var onFoot = foot.AddComponent<Recorder>();
        var onBody = crate.AddComponent<Recorder>();
        _host.Step(120);
        Assert.Contains(onFoot.Hits, h => h.Other == "ground");
        Assert.Contains(onBody.Hits, h => h.Other == "ground");
        Assert.Same(crate.GetComponent<Rigidbody>(), foot.GetComponent<SphereCollider>()!.AttachedRigidbody);
    }

    /// <summary>
    /// The crate covers the ground under the ray, so the first case reaches the ground only if the
    /// mask skips the crate. The last mask matches neither object and must give no hit.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Default" }, "ground")]
    [InlineData(new[] { "item" }, "crate")]
    [InlineData(new[] { "monster" }, "none")]
    public void Facade_raycast_uses_layer_masks_and_returns_the_collider(string[] layers, string expected)
    {
        Ground();
        var crate = Crate(new Vector3(0, 0.5f, 0));
        crate.Layer = Layers.NameToLayer("item");
        _host.Step(1);
        bool hit = Engine.Physics.Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var result, 50f, Layers.GetMask(layers));
        Assert.Equal(expected, hit ? result.Collider!.SceneObject.Name : "none");
        if (expected == "crate") Assert.Same(crate.GetComponent<Rigidbody>(), result.Rigidbody);
    }

    [Fact]
    public void Facade_overlap_sphere_and_ignore_collision()
    {
        var ground = Ground();
        var a = Crate(new Vector3(0, 0.5f, 0), "a");
        var b = Crate(new Vector3(0.5f, 3, 0), "b");
        // No frame has run yet, so new colliders must already be visible to queries. The sphere
        // spans y from -0.5 to 1.5: it reaches the ground and a, while b starts at 2.5. The result
        // is compared in creation order.
        var found = Engine.Physics.Physics.OverlapSphere(new Vector3(0, 0.5f, 0), 1f);
        Assert.Equal(new[] { "ground", "a" }, found.Select(c => c.SceneObject.Name));
        // Crate b overlaps a horizontally, so both pairs must be ignored for it to drop through; a
        // must stay in place while b passes.
        Engine.Physics.Physics.IgnoreCollision(b.GetComponent<BoxCollider>()!, ground.GetComponent<BoxCollider>()!);
        Engine.Physics.Physics.IgnoreCollision(b.GetComponent<BoxCollider>()!, a.GetComponent<BoxCollider>()!);
        _host.Step(120);
        Assert.True(b.Transform.Position.Y < -1f);
        Assert.InRange(a.Transform.Position.Y, 0.45f, 0.51f);
    }
}

public sealed class WeldSceneTests : IDisposable
{
    /// <summary>
    /// The frame lasts one physics step, so moving the fist 0.03 per frame amounts to a speed of
    /// 1.5.
    /// </summary>
    readonly HeadlessHost _host = new() { FrameDelta = 0.02f };

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The chain is fist, holder, box: the holder has a Rigidbody without a collider and carries
    /// both welds. Destroying it must remove both joints and let the box fall.
    /// </summary>
    [Fact]
    public void Welded_box_follows_a_kinematic_fist_through_a_holder_and_is_released_when_the_holder_goes()
    {
        var fist = new SceneObject("fist");
        fist.Transform.Position = new Vector3(0, 5, 0);
        fist.AddComponent<Rigidbody>().IsKinematic = true;
        fist.AddComponent<SphereCollider>().Radius = 0.2f;
        var box = new SceneObject("box");
        box.Transform.Position = new Vector3(0, 4.9f, 0.3f);
        box.AddComponent<Rigidbody>();
        box.AddComponent<BoxCollider>().Size = new Vector3(0.3f);
        // The shapes overlap from the start: the box's near face is 0.15 from the fist's centre,
        // inside the radius of 0.2. Without this the contact would push against the weld.
        Engine.Physics.Physics.IgnoreCollision(fist.GetComponent<SphereCollider>()!, box.GetComponent<BoxCollider>()!);

        var holder = new SceneObject("Generated Catch Joints");
        holder.Transform.Position = fist.Transform.Position;
        holder.AddComponent<Rigidbody>();
        var toFist = holder.AddComponent<Weld>();
        // This equals the box's starting offset from the fist, (0, 4.9, 0.3) minus (0, 5, 0), so
        // the weld holds the box where it already is.
        toFist.ConnectedAnchor = new Vector3(0, -0.1f, 0.3f);
        toFist.ConnectedBody = fist.GetComponent<Rigidbody>();
        holder.AddComponent<Weld>().ConnectedBody = box.GetComponent<Rigidbody>();

        for (int i = 1; i <= 100; i++)
        {
            fist.Transform.Position = new Vector3(i * 0.03f, 5, 0);
            _host.Step(1);
        }
        var expected = fist.Transform.Position + new Vector3(0, -0.1f, 0.3f);
        Assert.True(Vector3.Distance(expected, box.Transform.Position) < 0.08f, $"{box.Transform.Position} vs {expected}");
        EngineObject.Destroy(holder);
        _host.Step(60);
        Assert.Empty(Engine.Physics.Physics.World.Joints);
        // The scene has no ground, so a released box falls freely from about 4.9 to below 0 within
        // the 60 frames.
        Assert.True(box.Transform.Position.Y < 0f);
    }
}

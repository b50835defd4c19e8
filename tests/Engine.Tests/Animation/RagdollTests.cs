/*
 * Exercises the ragdoll in both of its states: standing, where kinematic twins follow the animated
 * bones, and falling, where the simulation moves the twins and the visible bones follow. Ground
 * and Box build the surroundings, and HitReceiver turns a hard contact into a fall, so the
 * collision tests run from contact to callback to SwitchToFalling. Other tests push a lone probe
 * body to count impact steps, or check clean-up, bone-wide settings and allocations. Frames last
 * 0.02 s, and the expected step counts and speeds rest on that.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Physics;

namespace Engine.Tests.Animation;

public sealed class RagdollTests : IDisposable
{
    /// <summary>
    /// Lies between the two box tests: 2 kg at 40 m/s carries a momentum of 80, while 2 kg at 1.5
    /// m/s carries only 3.
    /// </summary>
    const float FallAtImpulse = 35f;
    readonly HeadlessHost _host = new() { FrameDelta = 0.02f };

    public void Dispose() => _host.Dispose();

    /// <summary>Goes limp when a contact's impulse passes the threshold, as a monster does.</summary>
    sealed class HitReceiver : Script, IRagdollCollisionReceiver
    {
        public float MaxImpulse;
        public readonly List<string> Others = new();

        public void OnBoneCollision(RagdollBone bone, Collision collision)
        {
            // Names are recorded before the threshold check, so weak contacts and those during the
            // fall are listed too.
            Others.Add(collision.SceneObject.Name);
            float impulse = collision.Impulse.Length();
            MaxImpulse = MathF.Max(MaxImpulse, impulse);
            var ragdoll = bone.Ragdoll;
            // The IsFalling check lets the pushes below be given once per fall, however many hard
            // contacts follow.
            if (impulse <= FallAtImpulse || ragdoll.IsFalling) return;
            ragdoll.SwitchToFalling();
            // Normalizing leaves only the direction, about (0, -0.83, 0.55), down and forward. All
            // bones get this push, and the struck bone gets a further one on the next line.
            ragdoll.ImpactAll(new RagdollImpact(Vector3.Normalize(new Vector3(0, -15, 10)), 0.175f, ForceMode.Acceleration));
            ragdoll.Impact(bone.Rigidbody, new RagdollImpact(Vector3.Normalize(new Vector3(0, -15, 10)), 0.25f, ForceMode.VelocityChange));
        }
    }

    static void Ground()
    {
        var ground = new SceneObject("ground");
        // A box 1 high centred at -0.5 has its top at y = 0, the height the other positions in
        // these tests are measured from.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(60, 1, 60);
    }

    static Rigidbody Box(Vector3 at, Vector3 velocity, float mass)
    {
        var box = new SceneObject("box");
        box.Transform.Position = at;
        var rb = box.AddComponent<Rigidbody>();
        rb.Mass = mass;
        // At 40 m/s the box moves 0.8 per step, twice its own size, and could pass through a thin
        // limb between two steps without continuous collision.
        rb.ContinuousCollision = true;
        box.AddComponent<BoxCollider>().Size = new Vector3(0.4f);
        rb.Velocity = velocity;
        return rb;
    }

    [Fact]
    public void Thrown_box_hits_a_standing_ragdoll_which_goes_limp_and_falls_with_its_visuals()
    {
        Ground();
        var ragdoll = HumanoidRig.Create("monster", Vector3.Zero);
        var receiver = ragdoll.SceneObject.AddComponent<HitReceiver>();
        _host.Step(5);
        var pelvis = ragdoll.Transform.Find("pelvis")!;
        Assert.False(ragdoll.IsFalling);
        // Six metres at 40 m/s take 0.15 s, about 8 frames of the 50 allowed.
        Box(new Vector3(0, 1.3f, -6), new Vector3(0, 0, 40), mass: 2f);
        Assert.True(_host.StepUntil(() => ragdoll.IsFalling, maxFrames: 50));
        Assert.True(receiver.MaxImpulse > FallAtImpulse, $"impulse {receiver.MaxImpulse}");
        _host.Step(150);
        Assert.True(pelvis.Position.Y < 0.5f, $"pelvis at {pelvis.Position}");
        // Once limp, the visible pelvis must sit where its twin is.
        Assert.True(Vector3.Distance(pelvis.Position, ragdoll.FindBone(pelvis)!.Transform.Position) < 1e-3f);
        // Any of these names would mean that the ragdoll had collided with its own limbs.
        Assert.DoesNotContain(receiver.Others, name => name.Contains("leg") || name.Contains("arm") || name == "spine");
    }

    [Fact]
    public void Slowly_rolling_box_does_not_make_a_standing_ragdoll_fall()
    {
        Ground();
        var ragdoll = HumanoidRig.Create("monster", Vector3.Zero);
        var receiver = ragdoll.SceneObject.AddComponent<HitReceiver>();
        // With a half size of 0.2 the box starts resting on the ground, just in front of the feet.
        var box = Box(new Vector3(0, 0.2f, -0.45f), new Vector3(0, 0, 1.5f), mass: 2f);
        _host.Step(150);
        // Proves that the box did touch the ragdoll; without this the test would also pass if it
        // had missed.
        Assert.Contains("box", receiver.Others);
        Assert.False(ragdoll.IsFalling);
        Assert.True(receiver.MaxImpulse < FallAtImpulse);
        Assert.All(ragdoll.Bones, b => Assert.True(b.Rigidbody.IsKinematic));
    }

    [Fact]
    public void Standing_twins_follow_the_animated_bones_with_the_velocity_of_their_motion()
    {
        var ragdoll = HumanoidRig.Create("monster", Vector3.Zero);
        var head = ragdoll.Transform.Find("pelvis/spine/head")!;
        var twin = ragdoll.FindBone(head)!;
        // The twin hangs under a different root than the ragdoll, so moving the ragdoll object
        // does not carry it along by parenting.
        Assert.NotSame(ragdoll.SceneObject, twin.SceneObject.Transform.Root.SceneObject);
        for (int i = 1; i <= 10; i++)
        {
            // 0.02 per 0.02 s frame is 1 m/s, the velocity the twin must report.
            ragdoll.Transform.Position = new Vector3(0.02f * i, 0, 0);
            _host.Step(1);
        }
        Assert.Equal(1f, twin.Rigidbody.Velocity.X, 2);
        // The tolerance is a little over one frame's travel of 0.02, so a twin one step behind
        // still passes.
        Assert.True(Vector3.Distance(head.Position, twin.Rigidbody.Body!.Position) < 0.03f);
    }

    /// <summary>
    /// The probe gains 1 m/s per push, so its final speed is the number of steps pushed. Step times
    /// start just below zero and count while they are below the duration: 0.02 admits the times
    /// near 0 and 0.02, giving 2, and 0.175 admits those from 0 to 0.16, giving 9.
    /// </summary>
    [Theory]
    [InlineData(0.001f, 0, 1)]
    [InlineData(0.02f, 0, 2)]
    [InlineData(0.175f, 0, 9)]
    [InlineData(0.001f, 3, 1)]
    public void Impact_acts_on_whole_steps_from_just_below_zero_after_the_wait(float duration, int waitSteps, int expectedSteps)
    {
        var ragdoll = HumanoidRig.Create("monster", new Vector3(0, 10, 0));
        var probe = new SceneObject("probe");
        var rb = probe.AddComponent<Rigidbody>();
        probe.AddComponent<SphereCollider>();
        // Without gravity and damping nothing but the impact changes the probe's velocity, so it
        // can be compared with a whole number.
        rb.UseGravity = false;
        rb.Damping = (0f, 0f);
        _host.Step(1);
        ragdoll.Impact(rb, new RagdollImpact(Vector3.UnitX, duration, ForceMode.VelocityChange, WaitSteps: waitSteps));
        _host.Step(waitSteps);
        // The waiting steps must pass without a push; for the rows with no wait this just confirms
        // that the probe is at rest.
        Assert.Equal(0f, rb.Velocity.X);
        _host.Step(20);
        Assert.Equal(expectedSteps, rb.Velocity.X, 3);
    }

    [Fact]
    public void Impact_delay_counts_scaled_seconds_before_the_first_push()
    {
        var ragdoll = HumanoidRig.Create("monster", new Vector3(0, 10, 0));
        var probe = new SceneObject("probe");
        var rb = probe.AddComponent<Rigidbody>();
        probe.AddComponent<SphereCollider>();
        rb.UseGravity = false;
        rb.Damping = (0f, 0f);
        _host.Step(1);
        ragdoll.Impact(rb, new RagdollImpact(Vector3.UnitX, 0.001f, ForceMode.VelocityChange, Delay: 0.05f));
        // Three steps make 0.06 s, and a 0.05 s delay has still given no push; the next two steps
        // must bring exactly one.
        _host.Step(3);
        Assert.Equal(0f, rb.Velocity.X);
        _host.Step(2);
        Assert.Equal(1f, rb.Velocity.X, 3);
    }

    [Fact]
    public void Destroying_the_ragdoll_object_destroys_its_reference_root_wherever_it_was_moved()
    {
        var ragdoll = HumanoidRig.Create("monster", Vector3.Zero);
        var fist = new SceneObject("fist");
        var root = ragdoll.ReferenceRoot!;
        root.Transform.SetParent(fist.Transform);
        ragdoll.SwitchToFalling();
        _host.Step(3);
        // The root is now neither under the fist nor under the ragdoll, so only the ragdoll's own
        // reference to it can lead to its destruction.
        root.Transform.SetParent(null);
        _host.Step(3);
        // Moving the root between parents must neither lose nor duplicate a body.
        Assert.Equal(11, Engine.Physics.Physics.World.Bodies.Count);
        EngineObject.Destroy(ragdoll.SceneObject);
        _host.Step(1);
        Assert.True(root.IsDestroyed);
        Assert.Empty(Engine.Physics.Physics.World.Bodies);
        Assert.Empty(Engine.Physics.Physics.World.Joints);
    }

    [Fact]
    public void Destroying_only_the_ragdoll_component_also_removes_its_bodies()
    {
        var ragdoll = HumanoidRig.Create("monster", Vector3.Zero);
        var root = ragdoll.ReferenceRoot!;
        // The scene object survives here, so the clean-up has to come from the component.
        EngineObject.Destroy(ragdoll);
        _host.Step(1);
        Assert.True(root.IsDestroyed);
        Assert.Empty(Engine.Physics.Physics.World.Bodies);
    }

    [Fact]
    public void Layer_ignore_and_lock_operations_reach_every_bone()
    {
        var ragdoll = HumanoidRig.Create("monster", Vector3.Zero);
        var other = new SceneObject("fist");
        var fistCollider = other.AddComponent<BoxCollider>();
        int thrown = Layers.NameToLayer("throw");
        ragdoll.SetLayer(thrown);
        ragdoll.IgnoreCollisionWith(fistCollider);
        ragdoll.LockJoints(true);
        Assert.All(ragdoll.Bones, b => Assert.Equal(thrown, b.SceneObject.Layer));
        Assert.All(ragdoll.Bones, b => Assert.True(Engine.Physics.Physics.World.IsIgnoring(b.Collider.Shape!, fistCollider.Shape!)));
        // Of the 11 bones one is the root and has no joint, which leaves 10 to lock; the pattern
        // also skips the missing joint.
        Assert.Equal(10, ragdoll.Bones.Count(b => b.Joint is { Locked: true }));
    }

    [Fact]
    public void Regression_grabbing_and_throwing_a_fresh_ragdoll_allocates_nothing_once_an_earlier_one_has_gone()
    {
        var fist = new SceneObject("fist").AddComponent<SphereCollider>();
        fist.Transform.Position = new Vector3(5, 1, 0);
        // Runs on both ragdolls, so whatever is allocated just once on this path is paid for by
        // the first and not measured with the second.
        void GrabAndThrow(Ragdoll ragdoll)
        {
            ragdoll.IgnoreCollisionWith(fist);
            ragdoll.SwitchToFalling();
            ragdoll.ImpactAll(new RagdollImpact(new Vector3(0, 2, 5), 0.1f, ForceMode.VelocityChange));
            ragdoll.Impact(ragdoll.Bones[0].Rigidbody, new RagdollImpact(Vector3.UnitY, 0.1f, ForceMode.Impulse));
        }
        var first = HumanoidRig.Create("first", Vector3.Zero);
        _host.Step(2);
        GrabAndThrow(first);
        _host.Step(2);
        // The first ragdoll must be gone before the second is built, so that what it used can be
        // taken over.
        EngineObject.Destroy(first.SceneObject);
        _host.Step(2);
        // A level's next monster: built (which may allocate), then grabbed and thrown in play.
        var second = HumanoidRig.Create("second", Vector3.Zero);
        _host.Step(2);
        // Counts this thread's allocations only. Building and stepping stay before this read, and
        // the asserts on the bones come after the second one.
        long before = GC.GetAllocatedBytesForCurrentThread();
        GrabAndThrow(second);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(second.Bones, b => Assert.True(Engine.Physics.Physics.World.IsIgnoring(b.Collider.Shape!, fist.Shape!)));
        // Exactly the second ragdoll's colliders remain in the fist's list; entries of the
        // destroyed one would make it longer.
        Assert.Equal(second.Bones.Count, fist.IgnoredColliders.Count);
    }

    [Fact]
    public void Falling_ragdoll_comes_to_rest_on_the_ground_without_touching_itself()
    {
        Ground();
        var ragdoll = HumanoidRig.Create("monster", new Vector3(0, 1, 0));
        var receiver = ragdoll.SceneObject.AddComponent<HitReceiver>();
        ragdoll.SwitchToFalling();
        // A sideways push topples the body, so it doesn't just drop straight down.
        ragdoll.ImpactAll(new RagdollImpact(new Vector3(3, 0, 2), 0.001f, ForceMode.VelocityChange));
        _host.Step(400);
        // The ground is the only thing it may touch, so a contact between two of its own bones
        // fails here.
        Assert.All(receiver.Others, name => Assert.Equal("ground", name));
        Assert.All(ragdoll.Bones, b => Assert.True(b.Rigidbody.Velocity.Length() < 0.5f, $"{b.Name} {b.Rigidbody.Velocity}"));
        // Each twin must end near the ground's top at y = 0, neither sunk in nor propped up.
        Assert.All(ragdoll.Bones, b => Assert.InRange(b.Transform.Position.Y, -0.05f, 0.6f));
    }
}

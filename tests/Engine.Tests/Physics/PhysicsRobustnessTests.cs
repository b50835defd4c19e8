/*
 * Feeds physics awkward input and mid-life changes through scene components: non-finite forces,
 * empty sizes, disabled colliders, switched body kinds and rebuilt shapes. Each test builds a
 * small scene, steps the shared host where motion matters, and checks where things rest or what
 * queries return. Resting heights are measured from y = 0, the top of Ground.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Tests.Physics;

public sealed class PhysicsRobustnessTests : IDisposable
{
    /// <summary>
    /// A frame is 0.02 seconds, so Step(80) runs 1.6 seconds of the scene.
    /// </summary>
    readonly HeadlessHost _host = new() { FrameDelta = 0.02f };

    public void Dispose() => _host.Dispose();

    static SceneObject Ground()
    {
        var ground = new SceneObject("ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
        return ground;
    }

    [Fact]
    public void Non_finite_forces_and_bad_queries_are_ignored()
    {
        Ground();
        var box = new SceneObject("box");
        box.Transform.Position = new Vector3(0, 2, 0);
        var rb = box.AddComponent<Rigidbody>();
        box.AddComponent<BoxCollider>();
        rb.AddForce(new Vector3(float.NaN, 0, 0), ForceMode.Impulse);
        // The force is valid and only the point is infinite, so the point needs its own check.
        rb.AddForceAtPosition(Vector3.UnitX, new Vector3(float.PositiveInfinity, 0, 0));
        rb.AddTorque(new Vector3(0, float.NegativeInfinity, 0));
        _host.Step(10);
        // A NaN taken in by any of the calls above would have spread to the position by now.
        Assert.True(float.IsFinite(box.Transform.Position.X));
        Assert.False(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.Zero, out _));
        Assert.False(Engine.Physics.Physics.Raycast(new Vector3(float.NaN, 0, 0), Vector3.UnitY, out _));
        // This ray starts above the ground and points down at it, so only the negative length can
        // make it miss.
        Assert.False(Engine.Physics.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _, -1f));
        Assert.Empty(Engine.Physics.Physics.OverlapSphere(Vector3.Zero, -1f));
        Assert.Empty(Engine.Physics.Physics.OverlapSphere(new Vector3(float.NaN, 0, 0), 1f));
    }

    [Fact]
    public void Zero_sized_colliders_still_build_and_step()
    {
        var box = new SceneObject("flat");
        box.AddComponent<Rigidbody>();
        // Size zero, radius zero and height -1 all sit on one body, so both its shapes and its
        // mass have to be worked out from nothing usable.
        box.AddComponent<BoxCollider>().Size = Vector3.Zero;
        box.AddComponent<SphereCollider>().Radius = 0f;
        box.AddComponent<CapsuleCollider>().Height = -1f;
        _host.Step(5);
        Assert.True(float.IsFinite(box.Transform.Position.Y));
    }

    [Fact]
    public void Queries_skip_colliders_that_were_disabled_or_destroyed()
    {
        var ground = Ground();
        var crate = new SceneObject("crate");
        crate.Transform.Position = new Vector3(0, 2, 0);
        crate.AddComponent<BoxCollider>();
        // The crate lies between the ray's start and the ground, so hitting the ground proves that
        // it was skipped.
        crate.SetActive(false);
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit));
        Assert.Same(ground, hit.Collider!.SceneObject);
        // Destroyed at once, as the next ray is cast without stepping a frame.
        EngineObject.DestroyImmediate(ground);
        Assert.False(Engine.Physics.Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out _));
    }

    [Fact]
    public void Regression_a_body_made_kinematic_then_dynamic_reports_each_touch_once()
    {
        Ground();
        var box = new SceneObject("box");
        box.Transform.Position = new Vector3(0, 1, 0);
        var rb = box.AddComponent<Rigidbody>();
        // Kinematic while the collider and the listener are added, then dynamic, so contact
        // reporting has to survive the switch without being registered twice.
        rb.IsKinematic = true;
        box.AddComponent<BoxCollider>();
        var hits = new List<string>();
        box.AddComponent<HitList>().Hits = hits;
        rb.IsKinematic = false;
        _host.Step(80);
        // The exact list catches both a missed touch and a repeated one.
        Assert.Equal(new[] { "ground" }, hits);
    }

    sealed class HitList : Script, ICollisionHandler
    {
        public List<string> Hits = new();
        public void OnCollisionEnter(Collision collision) => Hits.Add(collision.SceneObject.Name);
    }

    /// <summary>
    /// Direction 0 and 2 lay the capsule along X and Z, where it rests on its side at its radius,
    /// 0.3. Direction 1 stands it along Y, resting at half its height, 2 / 2 = 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0.3f)]
    [InlineData(1, 1.0f)]
    [InlineData(2, 0.3f)]
    public void Capsule_axis_decides_how_it_rests(int direction, float restingCenterHeight)
    {
        Ground();
        var capsule = new SceneObject("capsule");
        capsule.Transform.Position = new Vector3(0, 2, 0);
        var rb = capsule.AddComponent<Rigidbody>();
        // Without this an upright capsule could topple and end at 0.3 like the others.
        rb.Freeze = FreezeAxes.Rotation;
        var collider = capsule.AddComponent<CapsuleCollider>();
        collider.Radius = 0.3f;
        collider.Height = 2f;
        collider.Direction = direction;
        _host.Step(120);
        Assert.Equal(restingCenterHeight, capsule.Transform.Position.Y, 1);
    }

    [Fact]
    public void Convex_mesh_collider_rests_on_its_hull_and_scale_applies()
    {
        Ground();
        var rock = new SceneObject("rock");
        rock.Transform.Position = new Vector3(0, 3, 0);
        // The scale doubles the 0.5 box to a side of 1, which rests at 0.5; a hull built without
        // the scale would rest at 0.25.
        rock.Transform.LocalScale = new Vector3(2f);
        // Set before the MeshCollider is added, as this is the only mesh the object has to build a
        // hull from.
        rock.AddComponent<MeshRenderer>().Mesh = MeshPrimitives.Box(new Vector3(0.5f));
        rock.AddComponent<Rigidbody>().Freeze = FreezeAxes.Rotation;
        rock.AddComponent<MeshCollider>();
        _host.Step(150);
        Assert.Equal(0.5f, rock.Transform.Position.Y, 1);
    }

    [Fact]
    public void Changing_a_collider_size_after_enable_rebuilds_its_shape()
    {
        var ground = Ground();
        var collider = ground.GetComponent<BoxCollider>()!;
        var before = collider.Shape;
        collider.Size = new Vector3(40, 3, 40);
        Assert.NotSame(before, collider.Shape);
        // Height 3 around the centre at -0.5 puts the top at -0.5 + 1.5 = 1, with no step needed
        // to see it.
        Assert.Equal(1f, collider.Bounds.Max.Y, 3);
    }

    [Fact]
    public void A_disabled_ragdoll_removes_its_bodies_and_builds_them_again_standing_when_enabled()
    {
        var ragdoll = HumanoidRig.Create("monster", Vector3.Zero);
        ragdoll.SwitchToFalling();
        ragdoll.Enabled = false;
        // No ground is made here, so the world's bodies and joints are the ragdoll's alone.
        Assert.Empty(Engine.Physics.Physics.World.Bodies);
        ragdoll.Enabled = true;
        Assert.Equal(11, Engine.Physics.Physics.World.Bodies.Count);
        // One joint fewer than the bodies, as when each bone but the root is tied to a parent.
        Assert.Equal(10, Engine.Physics.Physics.World.Joints.Count);
        // The earlier fall isn't resumed: the new bodies start standing, with each bone kinematic
        // until the ragdoll is switched again.
        Assert.False(ragdoll.IsFalling);
        Assert.All(ragdoll.Bones, b => Assert.True(b.Rigidbody.IsKinematic));
    }
}

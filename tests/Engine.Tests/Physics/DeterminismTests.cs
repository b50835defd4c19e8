/*
 * Checks that physics repeats bit for bit by comparing world state hashes. ScriptedScene runs
 * ragdolls, boxes and an exploding mesh through a headless host and the static Physics.World,
 * while StackHitAfterDiscardedBodies steps a PhysicsWorld of its own. Both are scripted by frame
 * or step number, so nothing depends on real time, and each builds its scene afresh on every call.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Tests.Physics;

public sealed class DeterminismTests
{
    sealed class Limp : Script, IRagdollCollisionReceiver
    {
        public void OnBoneCollision(RagdollBone bone, Collision collision)
        {
            // Weak touches are dropped, and so are hits on a ragdoll already falling, so later
            // contacts can't switch it or push it again through this script.
            if (collision.Impulse.Length() <= 35f || bone.Ragdoll.IsFalling) return;
            bone.Ragdoll.SwitchToFalling();
            bone.Ragdoll.ImpactAll(new RagdollImpact(new Vector3(0, -0.83f, 0.55f), 0.175f, ForceMode.Acceleration));
        }
    }

    static ulong ScriptedScene()
    {
        using var host = new HeadlessHost { FrameDelta = 1f / 60f };
        // The shared generator outlives each host. Without a fresh seed the second run would go on
        // from where the first stopped drawing.
        SharedRandom.Seed(11);
        var ground = new SceneObject("ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(60, 1, 60);
        for (int i = 0; i < 2; i++) HumanoidRig.Create("monster " + i, new Vector3(i * 1.5f, 0, 0)).SceneObject.AddComponent<Limp>();
        var boxes = new List<Rigidbody>();
        for (int i = 0; i < 5; i++)
        {
            var box = new SceneObject("box " + i);
            box.Transform.Position = new Vector3(i - 2, 0.5f + i * 0.6f, 3);
            boxes.Add(box.AddComponent<Rigidbody>());
            box.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
        }
        var exploder = new SceneObject("exploder").AddComponent<MeshExploder>();
        var target = new SceneObject("target");
        target.Transform.Position = new Vector3(3, 1, 1);
        target.AddComponent<MeshRenderer>().Mesh = MeshPrimitives.Sphere(0.4f, 12, 8);
        for (int frame = 0; frame < 300; frame++)
        {
            if (frame == 10)
            {
                boxes[0].Teleport(new Vector3(0, 1.2f, -6), Quaternion.Identity);
                // At 45 units a second the box covers 0.75 in a sixtieth of a second, more than
                // its own 0.5 side, so without continuous collision it could pass through what it
                // should hit.
                boxes[0].ContinuousCollision = true;
                boxes[0].Velocity = new Vector3(0, 0, 45);
            }
            if (frame == 40) exploder.Explode(target);
            // By now the first box has been shot and the target exploded, so the blast acts on a
            // scene already disturbed.
            if (frame == 60) foreach (var b in boxes) b.AddExplosionForce(300f, new Vector3(0, 0, 3), 10f);
            host.Step(1);
        }
        // Read before the using declaration disposes the host at the end of the method.
        return Engine.Physics.Physics.World.StateHash();
    }

    [Fact]
    public void A_fixed_scripted_scene_gives_the_same_state_hash_in_three_runs()
    {
        var hashes = new[] { ScriptedScene(), ScriptedScene(), ScriptedScene() };
        Assert.Equal(hashes[0], hashes[1]);
        Assert.Equal(hashes[0], hashes[2]);
    }

    [Fact]
    public void A_scene_steps_the_same_whatever_order_the_broad_phase_finds_its_pairs_in()
    {
        // Zero discards is the baseline; 3 and 11 shift the later shapes by different amounts.
        var hashes = new[] { 0, 3, 11 }.Select(StackHitAfterDiscardedBodies).ToArray();
        Assert.All(hashes, h => Assert.Equal(hashes[0], h));
    }

    [Fact]
    public void The_contact_warm_up_leaves_the_live_world_and_later_scenes_as_they_were()
    {
        // The host gives the test a live world to count bodies in. The stack scene steps its own
        // world, so comparing the count before and after shows what the warm-up alone did to the
        // live one.
        using var host = new HeadlessHost();
        ulong before = StackHitAfterDiscardedBodies(0);
        int bodies = Engine.Physics.Physics.World.Bodies.Count;
        PhysicsWorld.WarmUp();
        Assert.Equal(bodies, Engine.Physics.Physics.World.Bodies.Count);
        Assert.Equal(before, StackHitAfterDiscardedBodies(0));
    }

    // Bodies made and removed first leave the scene's shapes on other broad-phase slots, so its pairs come in another
    // order: the order a new process's hash seed shuffles too.
    static ulong StackHitAfterDiscardedBodies(int discarded)
    {
        using var world = new PhysicsWorld();
        var discards = new List<PhysicsBody>();
        for (int i = 0; i < discarded; i++)
        {
            // Placed at 50, well clear of the ground, which reaches only 20 from the centre, so
            // the discards never touch the scene.
            var d = world.CreateBody(BodyKind.Dynamic, new Vector3(50 + i, 0, 50), Quaternion.Identity);
            d.AddSphere(0.1f);
            discards.Add(d);
        }
        // The step runs even with no discards, so each variant has taken the same number of steps
        // when the real scene is built.
        world.Step(PhysicsWorld.DefaultStep);
        foreach (var d in discards) d.Destroy();

        var ground = world.CreateBody(BodyKind.Static, new Vector3(0, -0.5f, 0), Quaternion.Identity);
        ground.AddBox(new Vector3(40, 1, 40));
        var boxes = new List<PhysicsBody>();
        for (int i = 0; i < 24; i++)
        {
            // Integer division gives the row and the remainder the column, making three columns of
            // eight. Box 7 is in column 1, row 2, at x 0.55 and y 0.3 + 2 * 0.52 = 1.34. Sides of
            // 0.5 leave small gaps, so nothing starts overlapped.
            var box = world.CreateBody(BodyKind.Dynamic, new Vector3(i % 3 * 0.55f, 0.3f + i / 3 * 0.52f, 0), Quaternion.Identity);
            box.AddBox(new Vector3(0.5f));
            boxes.Add(box);
        }
        // Chains the first six boxes, the two lowest rows, with five joints, each anchored at the
        // centre of the later box, so joints are solved along with contacts.
        for (int i = 1; i < 6; i++) world.CreateBallSocket(boxes[i - 1], boxes[i], boxes[i].Position, Vector3.UnitY, 45, -20, 20);
        var hammer = world.CreateBody(BodyKind.Kinematic, new Vector3(-3, 1.5f, 0), Quaternion.Identity);
        hammer.AddBox(new Vector3(0.6f));
        for (int step = 0; step < 300; step++)
        {
            // The stack has 100 steps to settle first. The hammer then moves 0.08 a step from x =
            // -3 to 12.92 at step 299, right through the columns at 0 to 1.1.
            if (step >= 100) hammer.MoveKinematic(new Vector3(-3 + (step - 100) * 0.08f, 1.5f, 0), Quaternion.Identity, PhysicsWorld.DefaultStep);
            world.Step(PhysicsWorld.DefaultStep);
        }
        return world.StateHash();
    }
}

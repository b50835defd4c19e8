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
            if (collision.Impulse.Length() <= 35f || bone.Ragdoll.IsFalling) return;
            bone.Ragdoll.SwitchToFalling();
            bone.Ragdoll.ImpactAll(new RagdollImpact(new Vector3(0, -0.83f, 0.55f), 0.175f, ForceMode.Acceleration));
        }
    }

    static ulong ScriptedScene()
    {
        using var host = new HeadlessHost { FrameDelta = 1f / 60f };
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
                boxes[0].ContinuousCollision = true;
                boxes[0].Velocity = new Vector3(0, 0, 45);
            }
            if (frame == 40) exploder.Explode(target);
            if (frame == 60) foreach (var b in boxes) b.AddExplosionForce(300f, new Vector3(0, 0, 3), 10f);
            host.Step(1);
        }
        return Engine.Physics.Physics.World.StateHash();
    }

    [Fact]
    public void A_fixed_scripted_scene_gives_the_same_state_hash_in_three_runs()
    {
        var hashes = new[] { ScriptedScene(), ScriptedScene(), ScriptedScene() };
        Assert.Equal(hashes[0], hashes[1]);
        Assert.Equal(hashes[0], hashes[2]);
    }
}

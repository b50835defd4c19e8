/*
 * Measures one host step of a populated 3D level against one step of the same host while it is
 * still empty. Run times the empty frame first, then builds the ground, ragdolls, boxes, emitter
 * and cameras, lets the scene run for a while and times the full frame. The order matters, because
 * objects added to the host stay in it for the later steps.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Cameras;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;

namespace Bench;

/// <summary>
/// A whole headless frame of a 3D level: 10 standing ragdolls animated by animators, 50 boxes, a particle
/// emitter, follow cameras and mesh renderers; time and bytes per frame against an empty frame.
/// </summary>
public static class Scene3DFrameBench
{
    [Benchmark("scene3d-frame")]
    public static void Run()
    {
        Log.WriteToConsole = false;
        using var host = new HeadlessHost { FrameDelta = 1f / 60f };
        var empty = Measure.Run("empty headless frame", 2000, () => host.Step(1));

        var ground = new SceneObject("ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(100, 1, 100);
        ground.AddComponent<MeshRenderer>().Mesh = MeshPrimitives.Box(new Vector3(100, 1, 100));
        var clip = new AnimationClip("idle", 1f, loop: true).AddEvent(0.5f, "Step");
        var arm = clip.Track("pelvis/spine/left upper arm");
        arm.Rotations.Add((0f, Quaternion.Identity));
        // The arm swings to 0.6 radians at half time and back to identity at 1 second, so the
        // looping clip joins without a jump.
        arm.Rotations.Add((0.5f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.6f)));
        arm.Rotations.Add((1f, Quaternion.Identity));
        var controller = new AnimatorController();
        controller.AddState("idle", clip);
        for (int i = 0; i < 10; i++)
        {
            // Two rows of five: i = 7 gives x = 2 * 2.5 - 5 = 0 and z = 1 * 3 = 3.
            var ragdoll = HumanoidRig.Create("monster " + i, new Vector3(i % 5 * 2.5f - 5f, 0, i / 5 * 3f));
            ragdoll.SceneObject.AddComponent<Animator>().Controller = controller;
        }
        var cube = MeshPrimitives.Box(new Vector3(0.6f));
        for (int i = 0; i < 50; i++)
        {
            var box = new SceneObject("box " + i);
            // Five layers of ten: i = 23 gives x = -1.5 and y = 0.3 + 2 * 0.7 = 1.7. The lowest
            // layer touches the ground's top at y = 0, and 0.6-high boxes spaced 0.7 apart start
            // with a gap of 0.1.
            box.Transform.Position = new Vector3(i % 10 - 4.5f, 0.3f + i / 10 * 0.7f, 6f);
            box.AddComponent<Rigidbody>();
            box.AddComponent<BoxCollider>().Size = new Vector3(0.6f);
            box.AddComponent<MeshRenderer>().Mesh = cube;
        }
        var sparks = new SceneObject("sparks").AddComponent<ParticleEmitter>();
        sparks.Loop = true;
        sparks.Rate = 60f;
        var main = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var follow = new SceneObject("follow").AddComponent<VirtualCamera>();
        follow.Follow = follow.LookAt = ground.Transform;
        new SceneObject("other").AddComponent<VirtualCamera>().Priority = 5;
        // 300 steps of 1/60 second are 5 simulated seconds, so the boxes' first fall is not part
        // of the timing.
        host.Step(300);
        var full = Measure.Run("3D level frame (physics, animators, particles, cameras, draw list)", 2000, () => host.Step(1));
        Measure.Print(empty);
        Measure.Print(full, empty);
        GC.KeepAlive(main);
    }
}

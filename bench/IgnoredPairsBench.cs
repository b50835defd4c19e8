using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Physics;
using PhysicsFacade = Engine.Physics.Physics;

namespace Bench;

/// <summary>
/// A kinematic fist ignoring every bone of 10 falling ragdolls: the physics step with those 110 pairs in the
/// filter, and re-enabling the fist (its shape is made again and its pairs reapplied), each against the same
/// scene without pairs.
/// </summary>
public static class IgnoredPairsBench
{
    [Benchmark("ignore-pairs")]
    public static void Run()
    {
        Log.WriteToConsole = false;
        var (stepBare, toggleBare) = Measure(ignore: false);
        var (stepPairs, togglePairs) = Measure(ignore: true);
        Bench.Measure.Print(stepBare);
        Bench.Measure.Print(stepPairs, stepBare);
        Bench.Measure.Print(toggleBare);
        Bench.Measure.Print(togglePairs, toggleBare);
    }

    static (Sample Step, Sample Toggle) Measure(bool ignore)
    {
        using var host = new HeadlessHost();
        PhysicsFacade.World.AllowSleep = false;
        var ground = new SceneObject("ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(100, 1, 100);
        var fist = new SceneObject("fist");
        fist.Transform.Position = new Vector3(0, 1, 1.5f);
        fist.AddComponent<Rigidbody>().IsKinematic = true;
        var glove = fist.AddComponent<SphereCollider>();
        glove.Radius = 0.4f;
        for (int i = 0; i < 10; i++)
        {
            var ragdoll = HumanoidRig.Create("ragdoll " + i, new Vector3(i % 5 * 2.5f - 5f, 0.5f + i / 5 * 0.3f, i / 5 * 3f));
            ragdoll.SwitchToFalling();
            if (ignore) ragdoll.IgnoreCollisionWith(glove);
        }
        string pairs = ignore ? "110 pairs" : "no pairs";
        var step = Bench.Measure.Run($"physics step, fist with {pairs}", 600, () => PhysicsFacade.Simulate(PhysicsWorld.DefaultStep), warmup: 200);
        var toggle = Bench.Measure.Run($"fist disabled and enabled, {pairs}", 2000, () => { glove.Enabled = false; glove.Enabled = true; });
        return (step, toggle);
    }
}

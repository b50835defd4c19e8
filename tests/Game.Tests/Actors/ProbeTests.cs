/*
 * Prints measurements of a grabbed monster being thrown at a second one, for distances of 10, 15
 * and 20, and asserts nothing about them. Probe runs the grab and throw, while an ImpulseProbe on
 * each bone of the target reports its collisions and keeps the largest impulse.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using QX;

namespace Game.Tests.Actors;

public sealed class ProbeTests
{
    [Theory]
        [InlineData(10f)]
    [InlineData(15f)]
    [InlineData(20f)]
        public void Probe(float apart)
    {
        using var world = new ActorWorld();
        var fist = world.ShowFist(new Vector3(0, 1.2f, 0));
        var a = world.ShowMonster(new Vector3(-3, 0, 10), color: 1);
        // The offset follows (0.6, 0.8), which has length 1, so the monsters stand exactly "apart"
        // from each other: 10 gives an offset of (6, 8) and puts B at (3, 0, 18).
        var b = world.ShowMonster(new Vector3(-3 + apart * 0.6f, 0, 10 + apart * 0.8f), color: 2);
        world.Step(5);
        world.Attack(a.Role!.Find("pelvis")!.Position);
        world.StepUntil(() => fist.FistAnimator!.GetCurrentStateInfo().IsName("thorw"), "the hold pose");
        var skin = fist.Build!.GetChild(1);
        Console.WriteLine($"glove {skin.Name} {skin.Position} bone {fist.hitted!.Name} {fist.hitted.Transform.Position} catch {fist.catchObject!.Transform.Position}");
        foreach (var bone in a.ragdollAnimator!.Bones) Console.WriteLine($"  {bone.Name} {bone.Transform.Position}");
        Console.WriteLine($"apart {apart} A pelvis {a.ragdollAnimator!.Bones[0].Transform.Position} B pelvis {b.Role!.Find("pelvis")!.Position}");
        // Attached after the hold is reached, so contacts during the first attack are not
        // recorded.
        foreach (var bone in b.ragdollAnimator!.Bones) bone.SceneObject.AddComponent<ImpulseProbe>();
        world.Attack(b.Role!.Find("pelvis")!.Position);
        // Runs at most 90 frames and ends early once B dies; every third frame is printed to keep
        // the trace short.
        for (int i = 0; i < 90 && !b.IsDie(); i++)
        {
            world.Step();
            if (i % 3 == 0) Console.WriteLine($"{i} A {a.ragdollAnimator!.Bones[0].Transform.Position} v {a.ragdollAnimator!.Bones[0].Rigidbody.Velocity.Length():F1}");
        }
        Console.WriteLine("B dead " + b.IsDie() + " max impulse " + ImpulseProbe.Max);
    }
}

public sealed class ImpulseProbe : Script, Engine.Physics.ICollisionHandler
{
    public static float Max;
    public void OnCollisionEnter(Engine.Physics.Collision c) { Console.WriteLine($"  hit {SceneObject.Name} by {c.SceneObject.Name} impulse {c.Impulse.Length():F1} rel {c.RelativeVelocity.Length():F1}"); Max = MathF.Max(Max, c.Impulse.Length()); }
}

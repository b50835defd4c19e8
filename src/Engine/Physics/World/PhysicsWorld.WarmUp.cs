using System.Numerics;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    static bool s_warmedUp;

    /// <summary>
    /// Once per process, steps a small throwaway world in which bodies of each shape kind touch, so the contact
    /// paths the ahead-compiled images leave to the JIT (the native solver's vector code, its arbiter and contact
    /// collections over its own types) are compiled here rather than in the frame of a level's first touch.
    /// </summary>
    public static void WarmUp()
    {
        if (s_warmedUp) return;
        s_warmedUp = true;
        using var world = new PhysicsWorld();
        world.CreateBody(BodyKind.Static, Vector3.Zero, Quaternion.Identity).AddBox(new Vector3(20f, 1f, 20f));
        var box = world.CreateBody(BodyKind.Dynamic, new Vector3(0f, 0.95f, 0f), Quaternion.Identity);
        box.AddBox(Vector3.One);
        world.CreateBody(BodyKind.Dynamic, new Vector3(0.9f, 1.4f, 0f), Quaternion.Identity).AddSphere(0.5f);
        world.CreateBody(BodyKind.Dynamic, new Vector3(-0.9f, 1f, 0f), Quaternion.Identity).AddCapsule(0.3f, 1.2f);
        var kinematic = world.CreateBody(BodyKind.Kinematic, new Vector3(0f, 1.9f, 0f), Quaternion.Identity);
        kinematic.AddCapsule(0.3f, 1f, axis: 0);
        // Enough touching pairs for the native collections to grow and sort the way a busy level makes them.
        var row = new PhysicsBody[24];
        for (int i = 0; i < row.Length; i++)
        {
            row[i] = world.CreateBody(BodyKind.Dynamic, new Vector3(-6f + 0.5f * i, 0.7f, 3f), Quaternion.Identity);
            row[i].AddBox(new Vector3(0.45f, 0.45f, 0.45f));
        }
        for (int i = 0; i < 5; i++)
        {
            kinematic.MoveKinematic(new Vector3(0.05f * i, 1.9f, 0f), Quaternion.Identity, DefaultStep);
            // Parted pairs take the removal paths too.
            if (i == 3)
                foreach (var body in row) body.Teleport(body.Position + new Vector3(0f, 5f, 0f), Quaternion.Identity);
            world.Step(DefaultStep);
        }
    }
}

using System.Numerics;
using Engine;
using Engine.Physics;

namespace Bench;

/// <summary>
/// Frames of 50 boxes, those on the ground tossed up every 45 frames, so touches begin and are reported every few frames, against frames
/// of the same boxes at rest; and an overlap query that finds several shapes against a raycast. Bytes per op: goal 0.
/// </summary>
public static class ContactFrameBench
{
    const int TossEvery = 45;

    [Benchmark("contact-frame")]
    public static void Run()
    {
        Log.WriteToConsole = false;
        using var host = new HeadlessHost { FrameDelta = 1f / 60f };
        var ground = new SceneObject("ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(100, 1, 100);
        var boxes = new List<Rigidbody>();
        for (int i = 0; i < 50; i++)
        {
            var box = new SceneObject("box " + i);
            box.Transform.Position = new Vector3(i % 10 - 4.5f, 0.3f + i / 10 * 0.7f, 0f);
            boxes.Add(box.AddComponent<Rigidbody>());
            box.AddComponent<BoxCollider>().Size = new Vector3(0.6f);
        }
        host.Step(300);
        var resting = Measure.Run("frame, 50 boxes at rest", 2000, () => host.Step());

        var random = new Random(7);
        int frame = 0;
        var tossed = Measure.Run("frame, boxes on the ground tossed every 45 frames", 9000, () =>
        {
            if (frame++ % TossEvery == 0)
                foreach (var body in boxes)
                {
                    if (body.Transform.Position.Y > 1f) continue;
                    body.WakeUp();
                    body.Velocity = new Vector3(random.NextSingle() * 0.4f - 0.2f, 4f, random.NextSingle() * 0.4f - 0.2f);
                }
            host.Step();
        }, warmup: 4500);

        var found = new List<Collider>();
        var ray = Measure.Run("raycast down onto the boxes", 20000, () => Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out _));
        var overlap = Measure.Run("overlap sphere, r 3, sorted hits", 20000, () => { found.Clear(); Physics.OverlapSphere(new Vector3(0, 0.5f, 0), 3f, found); });
        Measure.Print(resting);
        Measure.Print(tossed, resting);
        Measure.Print(ray);
        Measure.Print(overlap, ray);
        Console.WriteLine($"overlap sphere finds {found.Count} shapes");
    }
}

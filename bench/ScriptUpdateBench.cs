/*
 * Times a host step that updates 10,000 scripts against a loop of as many virtual calls, where
 * both bodies only increment a counter. The difference is thus the cost of the engine's frame and
 * its script dispatch.
 */
using Engine;

namespace Bench;

/// <summary>A frame with 10,000 updating scripts against a bare loop of 10,000 virtual calls.</summary>
public static class ScriptUpdateBench
{
    private const int Scripts = 10_000;

    [Benchmark("scripts-update")]
    public static void Run()
    {
        using var host = new HeadlessHost(new HeadlessOptions { ContentRoot = Path.GetTempPath() });
        for (int i = 0; i < Scripts; i++) new SceneObject("s" + i).AddComponent<Counter>();
        // One untimed step takes the new scripts through their first frame before measuring.
        host.Step();

        var bare = new Plain[Scripts];
        for (int i = 0; i < Scripts; i++) bare[i] = new PlainCounter();

        var reference = Measure.Run("bare loop, 10,000 virtual calls", 2000, () =>
        {
            foreach (var p in bare) p.Tick();
        });
        var frame = Measure.Run("GameLoop.Step, 10,000 scripts", 2000, () => host.Step());
        Measure.Print(reference);
        Measure.Print(frame, reference);
    }

    private sealed class Counter : Script
    {
        public int Frames;
        protected override void Update() => Frames++;
    }

    /// <summary>
    /// The array is typed as this abstract base, so the bare loop calls Tick virtually.
    /// </summary>
    private abstract class Plain
    {
        public abstract void Tick();
    }

    private sealed class PlainCounter : Plain
    {
        public int Frames;
        public override void Tick() => Frames++;
    }
}

/*
 * Builds a line marquee and an arc marquee by hand and times whole host frames twice over the same
 * objects, first with neither started and then with both running, so the difference is the cost of
 * the motion. Line and Arc each assemble a node tree under an inactive root and activate it once
 * its references are assigned. The stopped case has to be measured first, because nothing here
 * stops a marquee again once Run has started it.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QX;
using QX.Comp;

namespace Bench;

/// <summary>Frames of a running marquee (a line pointer crossing four grids with a rate label, an arc swinging) against
/// the same frames with both stopped: the steady state of a settlement window left open. Goal: 0 bytes.</summary>
public static class MarqueeBench
{
    [Benchmark("marquee")]
    public static void Run()
    {
        // The block disposes the host before qx.ResetState runs, so the reset does not happen
        // under a live host.
        using (var host = DebugPanelBench.Start())
        {
            var line = Line(out var control);
            var arc = Arc();
            host.Step();
            var still = Measure.Run("frame, marquees stopped", 3000, () => host.Step());
            control.StartRun();
            arc.PlayRun();
            var running = Measure.Run("frame, line and arc marquees running", 6000, () => host.Step());
            Measure.Print(still);
            Measure.Print(running, still);
        }
        qx.ResetState();
    }

    static RectTransform Node(string name, Transform? parent)
    {
        var go = new SceneObject(name, typeof(RectTransform));
        if (parent != null) go.Transform.SetParent(parent, false);
        return (RectTransform)go.Transform;
    }

    static MarqueeLine Line(out MarqueeControl control)
    {
        var root = Node("Line", null);
        // The root stays inactive while components are added, so they become active with grids,
        // pointer, rates and label already set.
        root.SceneObject.SetActive(false);
        var grids = Node("Grids", root);
        // Centres 100 apart equal the width of 100, so neighbouring grids touch and the pointer
        // crosses no gaps.
        foreach (float x in new[] { -150f, -50f, 50f, 150f })
        {
            var g = Node("Grid", grids);
            g.SizeDelta = new Vector2(100, 50);
            g.LocalPosition = new Vector3(x, 0, 0);
        }
        var line = root.SceneObject.AddComponent<MarqueeLine>();
        line.nodeGridParent = grids;
        line.nodeRun = Node("Pointer", root);
        control = root.SceneObject.AddComponent<MarqueeControl>();
        // One rate for each of the four grids above; change both together.
        control.lRates = [1, 2, 3, 5];
        control.lblMultiple = Node("Rate", root).SceneObject.AddComponent<Text>();
        root.SceneObject.SetActive(true);
        return line;
    }

    static MarqueeArc Arc()
    {
        var root = Node("Arc", null);
        root.SceneObject.SetActive(false);
        var grids = Node("Grids", root);
        // Unlike in Line, the grids get only a size here and no position; the arc's shape is given
        // by iArcRadius.
        for (int i = 0; i < 4; i++) Node("Grid", grids).SizeDelta = new Vector2(78, 40);
        var arc = root.SceneObject.AddComponent<MarqueeArc>();
        arc.nodeGridParent = grids;
        arc.nodeRun = Node("Pointer", root);
        arc.iArcRadius = 200f;
        root.SceneObject.SetActive(true);
        return arc;
    }
}

/*
 * Assembles a marquee under one root object: a parent with its grids, a pointer, then the line and
 * control components, which tests drive through the read-only fields.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QX.Comp;

namespace Framework.Tests.Fixtures;

/// <summary>A shown marquee line: grids 100 wide at the given x positions, a pointer, and its control with the rates.</summary>
public sealed class MarqueeRow
{
    public readonly MarqueeControl control;
    public readonly MarqueeLine line;
    public readonly Transform run;

    public MarqueeRow(int[] rates, params float[] gridXs)
    {
        var root = new SceneObject("Marquee", typeof(RectTransform));
        // The root stays inactive until the grids, pointer and rates are assigned, so nothing that
        // runs on activation sees a half-built marquee.
        root.SetActive(false);
        var grids = Child("Grids", root.Transform);
        foreach (float x in gridXs)
        {
            var g = Child("Grid", grids);
            g.SizeDelta = new Vector2(100, 50);
            g.LocalPosition = new Vector3(x, 0, 0);
        }
        run = Child("Pointer", root.Transform);
        line = root.AddComponent<MarqueeLine>();
        line.nodeGridParent = grids;
        line.nodeRun = run;
        control = root.AddComponent<MarqueeControl>();
        // Rates are matched to grids by index, so pass one for each x position.
        control.lRates = rates;
        control.sMobClickOrigin = "settle";
        root.SetActive(true);
    }

    static RectTransform Child(string name, Transform parent)
    {
        var go = new SceneObject(name, typeof(RectTransform));
        go.Transform.SetParent(parent, false);
        return (RectTransform)go.Transform;
    }
}

using System.Numerics;
using Engine;
using Engine.Effects;
using Engine.UI;

namespace Bench;

/// <summary>200 UI particles in flight to an attractor, a whole frame each (simulation, canvas rebuild, draw list),
/// against the same frame with the effect hidden. Goal: 0 bytes per frame.</summary>
public static class UiParticlesBench
{
    [Benchmark("ui-particles")]
    public static void Run()
    {
        using var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = 540, ScreenHeight = 960 });
        new SceneObject("EventSystem", typeof(EventSystem));
        var canvas = new SceneObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        var target = Place(new SceneObject("ImgGold", typeof(RectTransform)), canvas, new Vector2(400, 880), new Vector2(60, 60));
        var effect = Place(new SceneObject("effect_money_add", typeof(RectTransform)), canvas, new Vector2(270, 480), new Vector2(10, 10));
        effect.SceneObject.SetActive(false);
        var emitter = effect.SceneObject.AddComponent<UiParticleEmitter>();
        emitter.Count = 200;
        emitter.Target = target;
        // A new burst as soon as one lands keeps 200 particles on screen almost all the time.
        emitter.Finished.Add(emitter.Play);
        host.Step(3);

        var empty = Measure.Run("frame with the effect hidden", 20000, () => host.Step());
        effect.SceneObject.SetActive(true);
        var frame = Measure.Run("frame with 200 UI particles", 20000, () => host.Step());
        Console.WriteLine($"particles alive at the end: {emitter.AliveCount}");
        Measure.Print(empty);
        Measure.Print(frame, empty);
    }

    static RectTransform Place(SceneObject so, SceneObject parent, Vector2 at, Vector2 size)
    {
        var rt = (RectTransform)so.Transform;
        rt.SetParent(parent.Transform, false);
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.SizeDelta = size;
        rt.AnchoredPosition = at;
        return rt;
    }
}

/*
 * Times two ways of moving the same 200 transforms, each call advancing them by 1/60 s. The host
 * is never stepped here, so the tweens advance only in the second run, through Tweener.Step.
 */
using System.Numerics;
using Engine;
using Engine.Tweens;

namespace Bench;

/// <summary>200 running tweens stepped per frame, against 200 hand-written eased lerps of the same transforms.</summary>
public static class TweenBench
{
    [Benchmark("tweens")]
    public static void Run()
    {
        using var host = new HeadlessHost();
        var transforms = new Transform[200];
        for (int i = 0; i < transforms.Length; i++)
        {
            transforms[i] = new SceneObject("t" + i).Transform;
            // Endless loops keep the tweens running through 20,000 steps, about 333 s of tween
            // time; a single 1 s pass would be over after 60.
            transforms[i].LocalMoveTo(new Vector3(100, i, 0), 1f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo);
        }
        float time = 0f;
        var reference = Measure.Run("200 eased lerps by hand", 20000, () =>
        {
            time += 1f / 60f;
            float t = Easing.Evaluate(Ease.OutBack, time % 1f);
            for (int i = 0; i < transforms.Length; i++) transforms[i].LocalPosition = Vector3.Lerp(Vector3.Zero, new Vector3(100, i, 0), t);
        });
        var step = Measure.Run("200 tweens, one scheduler step", 20000, () => Tweener.Step(1f / 60f, 1f / 60f));
        Measure.Print(reference);
        Measure.Print(step, reference);
    }
}

/*
 * Runs the tweens that move, turn, scale, punch, shake and colour scene objects inside a
 * HeadlessHost, which advances time by a fixed FrameDelta for each Step. A test starts a tween,
 * steps to a chosen moment and compares the pose or colour with the expected one. With the usual
 * frame of 0.1 s, a tween of one second takes ten steps.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class TransformTweenTests
{
    static HeadlessHost Host() => new(new HeadlessOptions { FrameDelta = 0.1f });

    /// <summary>
    /// The pose is not zero, so a tween that returns to zero instead of its start is caught.
    /// </summary>
    static Transform Box()
    {
        var t = new SceneObject("box").Transform;
        t.LocalPosition = new Vector3(1, 2, 3);
        t.LocalEulerAngles = new Vector3(0, 30, 0);
        return t;
    }

    /// <summary>
    /// Must match the position set in Box.
    /// </summary>
    static readonly Vector3 Rest = new(1, 2, 3);

    /// <summary>
    /// The punch and shake rows expect the position from Box, since those tweens have to come back
    /// to where they began.
    /// </summary>
    [Theory]
    [InlineData("move", 5f, 0f, 0f)]
    [InlineData("local move", -4f, 8f, 1f)]
    [InlineData("scale", 2f, 3f, 4f)]
    [InlineData("punch position", 1f, 2f, 3f)]
    [InlineData("shake position", 1f, 2f, 3f)]
    public void Position_and_scale_tweens_end_on_their_values(string kind, float x, float y, float z)
    {
        using var host = Host();
        var t = Box();
        var end = new Vector3(x, y, z);
        Tween tween = kind switch
        {
            "move" => t.MoveTo(end, 1f),
            "local move" => t.LocalMoveTo(end, 1f),
            "scale" => t.ScaleTo(end, 1f),
            "punch position" => t.PunchLocalPosition(new Vector3(0, 2, 0), 1f),
            _ => t.ShakeLocalPosition(1.5f, 1f),
        };
        tween.SetEase(Ease.OutQuad);
        host.Step(5);
        Assert.NotEqual(end, kind == "scale" ? t.LocalScale : t.LocalPosition);
        // Eleven steps in all, one more than the second needs, so rounding in the summed frame
        // times can't leave the tween unfinished.
        host.Step(6);
        var value = kind == "scale" ? t.LocalScale : t.LocalPosition;
        Assert.True(Vector3.Distance(end, value) < 1e-3f, $"{kind} ended at {value}");
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// The third number is the share of the one-second turn at which the angle is read. From 0 to
    /// -720, a share of 0.3 gives -216. At the end of 0 to 450 the expected 90 is the same rotation
    /// as 450.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 180f)]     // the straight way back down through 180, not 20 degrees across 360
    [InlineData(0f, 450f, 0.5f, 225f)]
    [InlineData(0f, -720f, 0.3f, -216f)]
    [InlineData(0f, 450f, 1f, 90f)]
    public void Turns_run_the_straight_way_past_360(float from, float to, float at, float expected)
    {
        using var host = Host();
        var t = new SceneObject("wheel").Transform;
        t.LocalEulerAngles = new Vector3(0, 0, from);
        t.RotateTo(new Vector3(0, 0, to), 1f);
        host.Step((int)MathF.Round(at * 10));
        Assert.True(Quat.Angle(Quat.Euler(new Vector3(0, 0, expected)), t.LocalRotation) < 1e-2f,
            $"at {at}: {t.LocalEulerAngles.Z} instead of {expected}");
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, 4)]
    [InlineData(true, 10)]
    public void A_punch_swings_within_its_strength_and_returns_exactly_to_the_start(bool rotation, int swings)
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameDelta = 0.01f });
        var t = Box();
        var startAngles = t.LocalRotation;
        var strength = new Vector3(0, 0, 40);
        var tween = rotation ? t.PunchLocalRotation(strength, 1f, swings) : t.PunchLocalPosition(strength, 1f, swings);
        float peak = 0f, low = 0f;
        // 99 frames of 0.01 s stop just short of the end, so the whole swing is sampled while the
        // tween still runs.
        for (int i = 0; i < 99; i++)
        {
            host.Step();
            float offset = rotation ? t.LocalEulerAngles.Z : t.LocalPosition.Z - Rest.Z;
            // Angles read back may lie between 180 and 360, so 350 is taken as a swing of -10.
            if (rotation && offset > 180f) offset -= 360f;
            peak = MathF.Max(peak, offset);
            low = MathF.Min(low, offset);
        }
        Assert.InRange(peak, 0.5f * 40f, 40f);
        // A single swing need not cross to the other side, so only the rows with more are checked
        // for it.
        if (swings > 1) Assert.True(low < -5f, $"never swung back: {low}");
        host.Step(2);
        Assert.False(tween.IsActive);
        Assert.True(Vector3.Distance(Rest, t.LocalPosition) < 1e-3f);
        Assert.True(Quat.Angle(startAngles, t.LocalRotation) < 1e-3f);
    }

    [Fact]
    public void A_shake_follows_the_shared_random_seed_and_dies_down_to_its_start()
    {
        // Each run gets its own host, seed and box, so the two paths can differ only if the shake
        // draws on something else.
        Vector3[] Path()
        {
            using var host = Host();
            SharedRandom.Seed(11);
            var t = Box();
            t.ShakeLocalRotation(new Vector3(10, 0, 10), 1f, jolts: 8);
            var path = new Vector3[12];
            for (int i = 0; i < path.Length; i++) { host.Step(); path[i] = t.LocalEulerAngles; }
            return path;
        }
        var a = Path();
        Assert.Equal(a, Path());
        // A small negative angle may read as just under 360, so a real jolt must be more than 1
        // degree away from both ends.
        Assert.Contains(a, e => MathF.Abs(e.X) > 1f && MathF.Abs(e.X) < 359f);
        // The twelfth frame lies after the end of the one-second shake, so the last entry has to
        // be the start pose.
        Assert.True(Quat.Angle(Quat.Euler(new Vector3(0, 30, 0)), Quat.Euler(a[^1])) < 1e-3f);
    }

    [Fact]
    public void Mesh_colour_and_alpha_run_to_their_ends()
    {
        using var host = Host();
        var mesh = new SceneObject("crate").AddComponent<MeshRenderer>();
        mesh.Color = new Color(1, 1, 1, 1);
        mesh.ColorTo(new Color(1, 0, 0, 1), 1f);
        host.Step(5);
        Assert.Equal(0.5f, mesh.Color.G, 2);
        host.Step(6);
        Assert.Equal(new Color(1, 0, 0, 1), mesh.Color);
        // With the time scale at 0 only a tween on unscaled time can go on. Six frames of 0.1 s
        // cover its 0.5 s.
        mesh.FadeTo(0f, 0.5f).SetUnscaledTime();
        GameTime.TimeScale = 0f;
        host.Step(6);
        // Set back before the assertion, so a failed check does not leave game time stopped.
        GameTime.TimeScale = 1f;
        Assert.Equal(new Color(1, 0, 0, 0), mesh.Color);
    }

    [Fact]
    public void A_punch_on_a_destroyed_object_stops_quietly()
    {
        using var host = Host();
        var t = Box();
        t.PunchLocalPosition(Vector3.One, 1f);
        host.Step(2);
        // The object goes after 0.2 s of a one-second punch, so the tween has to end itself and
        // leave the active list.
        EngineObject.Destroy(t.SceneObject);
        host.Step(3);
        Assert.Equal(0, Tweener.ActiveCount);
    }

    [Fact]
    public void Looping_punches_shakes_and_colours_step_without_allocating()
    {
        using var host = Host();
        for (int i = 0; i < 30; i++)
        {
            var t = Box();
            t.PunchLocalRotation(new Vector3(0, 0, 20), 0.5f).SetLoops(-1);
            t.ShakeLocalPosition(0.5f, 0.7f).SetLoops(-1, LoopType.Yoyo);
            t.SceneObject.AddComponent<MeshRenderer>().ColorTo(new Color(1, 0, 0, 1), 0.3f).SetLoops(-1, LoopType.Yoyo);
        }
        // The first frames may still allocate while things are set up, so they are left out of the
        // measurement.
        host.Step(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // 300 frames are 30 s, in which the 0.5 s punch loops about 60 times, so restarts are
        // measured as well as plain frames.
        host.Step(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Three endless tweens on each of 30 boxes make 90, so none has dropped out, which would
        // have made the allocation check too easy.
        Assert.Equal(90, Tweener.ActiveCount);
    }
}

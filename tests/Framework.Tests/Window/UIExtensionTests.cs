/*
 * Tests the fade and move routines that change alpha, scale, position, text, fill and slider
 * values over time. A routine is started on an empty script component, and the host then steps it
 * in fixed frames of 0.1 s, so step counts translate directly into seconds. The tests check which
 * clock a routine follows, when its callback runs relative to the final value, and that it lands
 * exactly on its target. One test calls MoveNext by hand to measure allocations without the host.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;
using QX;

namespace Framework.Tests.Window;

public sealed class UIExtensionTests : IDisposable
{
    readonly HeadlessHost _host = new(new HeadlessOptions { FrameDelta = 0.1f });
    readonly Runner _runner;

    /// <summary>
    /// Has no behaviour of its own; routines need a component to run on.
    /// </summary>
    sealed class Runner : Script { }

    public UIExtensionTests()
    {
        // The time scale is global, so it is set here and again on disposal to keep the tests
        // independent of each other.
        GameTime.TimeScale = 1f;
        _runner = new SceneObject("Runner", typeof(RectTransform)).AddComponent<Runner>();
    }

    public void Dispose()
    {
        GameTime.TimeScale = 1f;
        _host.Dispose();
    }

    Routine Run(IEnumerator routine) => _runner.StartRoutine(routine);

    /// <summary>
    /// The alpha fade ignores the time scale and finishes in both of its rows. The scale fade
    /// finishes at time scale 1 but keeps its starting value of 1 at time scale 0.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 0f)]
    [InlineData(true, 0f, 0f)]
    [InlineData(false, 1f, 0f)]
    [InlineData(false, 0f, 1f)]
    public void Real_routines_run_at_time_scale_0_and_scaled_ones_stand_still(bool bAlpha, float timeScale, float expectedAfter)
    {
        var group = _runner.SceneObject.AddComponent<CanvasGroup>();
        GameTime.TimeScale = timeScale;
        var t = _runner.Transform;
        var routine = bAlpha ? Run(UIExtension.FadeToAlpha(group, 0f, 0.3f)) : Run(UIExtension.FadeToScale(t, Vector3.Zero, 0.3f));
        // Six steps make 0.6 s, twice the duration, so a routine that is still running afterwards
        // is standing still and not merely late.
        _host.Step(6);
        float value = bAlpha ? group.Alpha : t.LocalScale.X;
        Assert.Equal(expectedAfter, value, 3);
        // An expected value of 0 is the target, so it also means that the routine has ended; the
        // frozen row must still be running.
        Assert.Equal(expectedAfter == 0f, !routine.IsRunning);
    }

    [Fact]
    public void A_duration_of_0_ends_on_the_first_step_with_the_target()
    {
        var group = _runner.SceneObject.AddComponent<CanvasGroup>();
        bool bDone = false;
        var routine = Run(UIExtension.FadeToAlpha(group, 0.25f, 0f, () => bDone = true));
        // Starting the routine changes nothing yet. The target, the callback and the end all
        // arrive with the first step.
        Assert.Equal(1f, group.Alpha);
        _host.Step();
        Assert.Equal(0.25f, group.Alpha);
        Assert.True(bDone);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void The_eased_move_calls_back_before_landing_and_the_curve_move_after()
    {
        var t = _runner.Transform;
        var target = new Vector3(10, 0, 0);
        var elsewhere = new Vector3(99, 0, 0);
        // The callback moves the node away, which reveals the order: here the target is written
        // after the callback and wins.
        Run(UIExtension.FadeToMove(t, target, 0.2f, TEase.EaseType.linear, () => t.LocalPosition = elsewhere));
        _host.Step(6);
        Assert.Equal(target, t.LocalPosition);

        t.LocalPosition = Vector3.Zero;
        // This overload writes the target first and calls back last, so the position set by the
        // callback remains.
        Run(UIExtension.FadeToMove(t, target, 0.2f, () => t.LocalPosition = elsewhere));
        _host.Step(6);
        Assert.Equal(elsewhere, t.LocalPosition);
    }

    [Fact]
    public void A_linear_eased_move_of_2_s_is_halfway_after_1_s()
    {
        var t = _runner.Transform;
        Run(UIExtension.FadeToMove(t, new Vector3(10, 0, 0), 2f, TEase.EaseType.linear));
        var positions = new List<float>();
        // Thirty steps cover 3 s of a 2 s move. The halfway point is searched for in the list, so
        // the test does not depend on the exact frame that the routine starts counting from.
        for (int i = 0; i < 30; i++)
        {
            _host.Step();
            positions.Add(t.LocalPosition.X);
        }
        Assert.Contains(positions, x => Math.Abs(x - 5f) < 0.01f);
        Assert.Equal(10f, positions[^1], 3);
    }

    [Fact]
    public void A_curve_above_1_overshoots_and_still_ends_on_the_target_and_a_lone_y_curve_runs_linearly()
    {
        var t = _runner.Transform;
        // The curve reaches 2 at half time, which puts X near 20 on its way to 10, and it returns
        // to 1 at the end.
        var bump = new AnimationCurve(new CurveKey(0f, 0f), new CurveKey(0.5f, 2f), new CurveKey(1f, 1f));
        float highest = 0f;
        Run(UIExtension.FadeToMove(t, new Vector3(10, 0, 0), 1f, null, bump));
        for (int i = 0; i < 20; i++)
        {
            _host.Step();
            highest = MathF.Max(highest, t.LocalPosition.X);
        }
        Assert.True(highest > 10f);
        Assert.Equal(10f, t.LocalPosition.X, 3);

        t.LocalPosition = Vector3.Zero;
        // Here the curve for X is null and the one for Y is given. Y must then stay within 0 to
        // 10, as the bump would have carried it to about 20.
        Run(UIExtension.FadeToMove(t, new Vector3(10, 10, 0), 1f, null, null, bump));
        for (int i = 0; i < 20; i++)
        {
            _host.Step();
            Assert.InRange(t.LocalPosition.Y, 0f, 10f);
        }
    }

    [Fact]
    public void A_counting_label_shows_whole_numbers_towards_the_value_and_ends_on_it()
    {
        var label = _runner.SceneObject.AddComponent<Text>();
        Run(UIExtension.FadeTextToValue(label, 1000, 1f, 250));
        var seen = new List<string>();
        for (int i = 0; i < 20; i++)
        {
            _host.Step();
            seen.Add(label.Content);
        }
        // Intermediate values are rounded before display, so no fraction may appear while the
        // label counts.
        Assert.All(seen, s => Assert.DoesNotContain(".", s));
        Assert.Equal(TMath.FormatCurrency(1000, true, 0), seen[^1]);
    }

    [Fact]
    public void A_world_text_fade_of_0_s_sets_the_alpha_on_its_first_step_and_keeps_the_colour()
    {
        var text = _runner.SceneObject.AddComponent<WorldText>();
        text.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        // Only the alpha is a target, so red, green and blue must come through unchanged even when
        // the fade ends on its first step.
        Run(UIExtension.FadeToColorByAlpha(text, 0.5f, 0f));
        _host.Step();
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), text.Color);
    }

    [Fact]
    public void A_step_after_the_first_allocates_nothing()
    {
        var group = _runner.SceneObject.AddComponent<CanvasGroup>();
        var routine = UIExtension.FadeToAlpha(group, 0f, 10f);
        // Two calls get the setup and the first pass out of the way before measuring. The duration
        // of 10 s keeps the routine from ending inside the measured loop.
        routine.MoveNext();
        routine.MoveNext();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) routine.MoveNext();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Fill_slider_rotation_bezier_and_anchored_moves_end_exactly_on_their_targets()
    {
        var image = _runner.SceneObject.AddComponent<Image>();
        image.FillAmount = 1f;
        var sliderGo = new SceneObject("Slider", typeof(RectTransform));
        var slider = sliderGo.AddComponent<Slider>();
        var rotated = new SceneObject("Rotated").Transform;
        var curved = new SceneObject("Curved").Transform;
        var anchored = (RectTransform)new SceneObject("Anchored", typeof(RectTransform)).Transform;
        int done = 0;
        Run(UIExtension.FadeToImageFill(image, 0.25f, 0.3f, () => done++));
        Run(UIExtension.SmoothValue(slider, 0.75f, 0.3f, () => done++));
        Run(UIExtension.FadeToEulerAngles(rotated, new Vector3(0, 90, 0), 0.3f));
        Run(UIExtension.FadeToMove(curved, new Vector3(4, 0, 0), 0.3f, new Vector3(2, 6, 0)));
        // An anchored position has two components, so the 99 given for Z has no effect on the
        // result.
        Run(UIExtension.FadeToMove(anchored, new Vector3(30, 40, 99), 0.3f));
        // Eight steps make 0.8 s, well past the 0.3 s of each routine, so the values read below
        // are final ones.
        _host.Step(8);
        Assert.Equal(2, done);
        Assert.Equal(0.25f, image.FillAmount);
        Assert.Equal(0.75f, slider.Value);
        Assert.Equal(90f, rotated.LocalEulerAngles.Y, 2);
        Assert.Equal(new Vector3(4, 0, 0), curved.LocalPosition);
        Assert.Equal(new System.Numerics.Vector2(30, 40), anchored.AnchoredPosition);
    }

    [Fact]
    public void The_world_move_without_curves_swings_around_the_origin_and_lands_on_the_target()
    {
        var t = new SceneObject("Swing").Transform;
        t.Position = new Vector3(10, 0, 0);
        Run(UIExtension.FadeToMoveByWorldPosition(t, new Vector3(0, 0, 10), 1f));
        _host.Step(5);
        // Halfway along a straight line the distance from the origin would be about 7.07. A length
        // that stays at 10 shows that the node follows an arc around the origin.
        Assert.Equal(10f, t.Position.Length(), 2);
        _host.Step(10);
        Assert.Equal(new Vector3(0, 0, 10), t.Position);
    }
}

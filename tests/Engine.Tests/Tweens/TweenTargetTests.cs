/*
 * Checks the tween shortcuts on transforms, images, canvas groups and scene objects inside the
 * frame loop of a headless host. Each test starts tweens on fresh objects, steps the host by
 * frames of 0.1 s and compares the property with the value due at that time. Tweens without
 * SetEase are expected to run linearly, so five frames of a 1 s tween mean half way.
 */
using System.Numerics;
using Engine.Tweens;
using Engine.UI;

namespace Engine.Tests.Tweens;

public class TweenTargetTests
{
    static HeadlessHost Host() => new(new HeadlessOptions { FrameDelta = 0.1f });

    [Theory]
    [InlineData(false, 1f, 0.5f)]     // scaled, normal speed: half-way after 5 frames of 0.1 s
    [InlineData(false, 0f, 1f)]       // scaled at time scale 0: frozen at the start
    [InlineData(true, 0f, 0.5f)]      // unscaled at time scale 0: runs on
    public void Time_bases_in_the_frame_loop(bool unscaled, float timeScale, float expectedScale)
    {
        using var host = Host();
        var t = new SceneObject("box").Transform;
        // The time scale is static, so the test sets it back to 1 at its end.
        GameTime.TimeScale = timeScale;
        t.ScaleTo(0f, 1f).SetUnscaledTime(unscaled);
        host.Step(5);
        Assert.Equal(expectedScale, t.LocalScale.X, 2);
        GameTime.TimeScale = 1f;
    }

    [Fact]
    public void Rotation_runs_past_360_without_taking_the_short_way()
    {
        using var host = Host();
        var t = new SceneObject("wheel").Transform;
        var angles = new List<float>();
        t.RotateTo(new Vector3(0, 0, 720), 1f);
        // Rounding to whole degrees removes the small error of turning the rotation back into
        // Euler angles.
        for (int i = 0; i < 10; i++) { host.Step(); angles.Add(MathF.Round(t.LocalEulerAngles.Z)); }
        // 72 degrees a frame: the angle wraps every five frames, never steps backwards within a turn.
        Assert.Equal([72f, 144f, 216f, 288f, 0f, 72f, 144f, 216f, 288f, 0f], angles.Select(a => (a + 360f) % 360f));
    }

    [Fact]
    public void Ui_properties_tween_from_their_current_values()
    {
        using var host = Host();
        var so = new SceneObject("img", typeof(RectTransform));
        var image = so.AddComponent<Image>();
        var group = so.AddComponent<CanvasGroup>();
        var rt = (RectTransform)so.Transform;
        image.Type = ImageType.Filled;
        image.FillAmount = 0f;
        image.FillTo(1f, 1f);
        image.FadeTo(0f, 1f);
        // The delay is as long as the first five frames, so the group still has alpha 1 at the
        // first check.
        group.FadeTo(0.5f, 1f).SetDelay(0.5f);
        rt.AnchorMoveTo(new Vector2(100, 0), 1f).SetEase(Ease.InQuad);
        host.Step(5);
        Assert.Equal(0.5f, image.FillAmount, 2);
        Assert.Equal(0.5f, image.Color.A, 2);
        Assert.Equal(1f, group.Alpha, 2);
        // InQuad squares the progress: 0.5 * 0.5 * 100 = 25.
        Assert.Equal(25f, rt.AnchoredPosition.X, 1);
        host.Step(5);
        // After 1 s the group has played 0.5 s of its 1 s, half way from 1 to 0.5.
        Assert.Equal(0.75f, group.Alpha, 2);
    }

    [Fact]
    public void Killing_an_object_s_tweens_and_destroying_a_target_stop_them()
    {
        using var host = Host();
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        a.Transform.MoveTo(new Vector3(10, 0, 0), 1f);
        b.Transform.MoveTo(new Vector3(10, 0, 0), 1f);
        host.Step(2);
        // KillTweens returns how many tweens it stopped; b's tween is not among them.
        Assert.Equal(1, a.KillTweens());
        EngineObject.Destroy(b);
        // Killing leaves a at x = 2, where two frames had brought it, while three more would have
        // made it 5. The same frames let the destroyed b drop its tween, which the zero count
        // confirms.
        host.Step(3);
        Assert.Equal(2f, a.Transform.Position.X, 2);
        Assert.Equal(0, Tweener.ActiveCount);
    }
}

/*
 * Checks a TweenAnimation component through whole frames of a headless host, from its creation to
 * its end, restart or kill. Platform builds an object whose component holds the given steps, by
 * default one Slide to x = 10 in 1 s. Each host step is 0.1 s, so with a linear slide the x
 * position equals the number of frames played. Expected positions are worked out from that, while
 * Tweener.ActiveCount shows how many tweens are left running in the shared Tweener.
 */
using System.Numerics;
using Engine.Tweens;
using Engine.UI;

namespace Engine.Tests.Tweens;

public class TweenAnimationTests
{
    static HeadlessHost Host() => new(new HeadlessOptions { FrameDelta = 0.1f });

    /// <summary>
    /// Without steps the platform gets one default Slide, so it can never be built with an empty
    /// list.
    /// </summary>
    static TweenAnimation Platform(bool playOnEnable = true, params TweenStep[] steps)
    {
        var so = new SceneObject("platform");
        // The object is inactive while the component is set up, because enabling is what starts
        // play. Added to an active object, the component would be enabled before PlayOnEnable and
        // Steps had their values.
        so.SetActive(false);
        var animation = so.AddComponent<TweenAnimation>();
        animation.PlayOnEnable = playOnEnable;
        animation.Steps.AddRange(steps.Length > 0 ? steps : [Slide()]);
        so.SetActive(true);
        return animation;
    }

    static TweenStep Slide(int loops = 1) => new()
    {
        Kind = TweenStepKind.LocalMove, To = new Vector4(10, 0, 0, 0), Duration = 1f, Ease = Ease.Linear, Loops = loops,
    };

    [Fact]
    public void A_restart_begins_again_from_the_pose_of_the_first_making()
    {
        using var host = Host();
        var a = Platform();
        host.Step(5);
        Assert.Equal(5f, a.Transform.LocalPosition.X, 3);
        a.Restart();
        // No frame has run since the restart, so Restart itself must put the pose back.
        Assert.Equal(0f, a.Transform.LocalPosition.X);
        host.Step(3);
        Assert.Equal(3f, a.Transform.LocalPosition.X, 3);
        // With the 3 frames before, this makes 1.3 s, which is past the 1 s slide, so the tween
        // has ended by itself.
        host.Step(10);
        Assert.False(a.IsCreated);
        // Moved by something else after it ended, it still restarts from where it first began.
        a.Transform.LocalPosition = new Vector3(-7, 0, 0);
        a.Restart();
        host.Step(2);
        // Starting from 0, two frames give 2. A start taken from the moved pose would give -7 + 17
        // * 0.2 = -3.6.
        Assert.Equal(2f, a.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void It_is_made_once_until_killed_and_a_kill_leaves_the_pose_where_it_stands()
    {
        using var host = Host();
        var a = Platform(playOnEnable: false);
        a.CreateTween();
        // The second call must keep the tween already made; a second one would raise the active
        // count to 2.
        a.CreateTween();
        Assert.True(a.IsCreated);
        Assert.Equal(1, Tweener.ActiveCount);
        host.Step(3);
        Assert.Equal(0f, a.Transform.LocalPosition.X);      // made paused
        a.Play();
        host.Step(4);
        Assert.Equal(4f, a.Transform.LocalPosition.X, 3);
        a.Kill();
        // These frames would carry x on to 7 if the kill had missed the tween.
        host.Step(3);
        Assert.False(a.IsCreated);
        Assert.Equal(0, Tweener.ActiveCount);
        Assert.Equal(4f, a.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Disabling_kills_and_enabling_plays_again_from_the_start()
    {
        using var host = Host();
        // An endless slide cannot finish by itself, so only the disabling can bring the active
        // count to 0.
        var a = Platform(true, Slide(loops: -1));
        host.Step(4);
        a.SceneObject.SetActive(false);
        Assert.Equal(0, Tweener.ActiveCount);
        a.SceneObject.SetActive(true);
        host.Step(2);
        // Two frames from the start give 2; play resumed from where it was disabled would give 6.
        Assert.Equal(2f, a.Transform.LocalPosition.X, 3);
    }

    [Theory]
    [InlineData(TweenStepKind.Rotate, 0.5f, 270f)]           // a 540-degree swing, half way: 270, not the short way
    [InlineData(TweenStepKind.PunchRotation, 1f, 0f)]
    [InlineData(TweenStepKind.ShakeRotation, 1f, 0f)]
    public void Rotation_steps_follow_the_straight_way_and_punches_come_back(TweenStepKind kind, float at, float expectedZ)
    {
        using var host = Host();
        // The time reached is at * 10 frames of 0.1 s. As 540 degrees is the same pose as 180, the
        // short way would stand at 90 half way instead of 270.
        var a = Platform(true, new TweenStep { Kind = kind, To = new Vector4(0, 0, 540, 0), Duration = 1f, Ease = Ease.Linear });
        host.Step((int)(at * 10));
        // Orientations are compared, not Euler angles, since 270 and -90 degrees describe the same
        // rotation.
        Assert.True(Quat.Angle(Quat.Euler(0, 0, expectedZ), a.Transform.LocalRotation) < 1e-2f, $"{a.Transform.LocalEulerAngles}");
    }

    [Fact]
    public void Steps_read_from_a_prefab_drive_their_targets_with_delays_loops_and_eases()
    {
        using var host = Host();
        var template = PrefabFile.Read("""
            {"name":"target","children":[{"name":"skin_target","components":[{"type":"Image"},{"type":"CanvasGroup"}]}],
             "components":[{"type":"TweenAnimation","fields":{"UnscaledTime":true,"Steps":[
               {"Kind":"Rotate","Target":{"node":"target/skin_target"},"UseFrom":true,"From":[0,0,-30,0],"To":[0,0,30,0],
                "Duration":1,"Ease":"Linear","Loops":-1,"LoopType":"Yoyo"},
               {"Kind":"Fade","Target":{"node":"target/skin_target"},"To":[0,0,0,0],"Duration":0.5,"Delay":0.5,"Ease":"Linear"},
               {"Kind":"Scale","To":[2,2,2,0],"Duration":1,"Ease":"Linear"}]}}]}
            """, "test")!;
        var live = EngineObject.Instantiate(template);
        var skin = live.Transform.Find("skin_target")!;
        // Scaled time stands still from here, so the steps can move only through the component's
        // UnscaledTime field. The scale is static, hence the finally block that puts it back to 1
        // even when an assertion throws.
        GameTime.TimeScale = 0f;
        try
        {
            host.Step(15);
            // Yoyo: up from -30 to 30 in 1 s, then half way back down.
            Assert.True(Quat.Angle(Quat.Euler(0, 0, 0), skin.LocalRotation) < 1e-2f, $"{skin.LocalEulerAngles}");
            // The fade waits 0.5 s and runs 0.5 s, so it is over by 1.5 s. The target has both a
            // CanvasGroup and an Image, and the group is the one to fade; the image keeps its
            // alpha of 1.
            Assert.Equal(0f, skin.SceneObject.GetComponent<CanvasGroup>()!.Alpha, 3);
            Assert.Equal(1f, skin.SceneObject.GetComponent<Image>()!.Color.A);
            // The Scale step names no target and so acts on the component's own object.
            Assert.Equal(2f, live.Transform.LocalScale.X, 3);
        }
        finally { GameTime.TimeScale = 1f; }
    }

    [Fact]
    public void A_step_with_nothing_to_change_is_skipped_with_a_warning()
    {
        using var host = Host();
        using var log = Log.Capture();
        // The platform has no Image for Fill to change, and the last step is null. Both are passed
        // over, and the slide between them must still run.
        var a = Platform(true, new TweenStep { Kind = TweenStepKind.Fill, To = Vector4.Zero }, Slide(), null!);
        host.Step(5);
        Assert.Equal(5f, a.Transform.LocalPosition.X, 3);
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("TweenAnimation")));
    }

    [Fact]
    public void Endless_steps_and_restarts_allocate_nothing_once_warm()
    {
        using var host = Host();
        var pulse = new SceneObject("pulse", typeof(RectTransform));
        pulse.AddComponent<Image>();
        var a = Platform(true,
            Slide(loops: -1),
            new TweenStep { Kind = TweenStepKind.PunchPosition, To = Vector4.One, Duration = 0.5f, Loops = -1 },
            new TweenStep { Kind = TweenStepKind.Color, Target = pulse, To = new Vector4(1, 0, 0, 1), Loops = -1, LoopType = LoopType.Yoyo });
        // Two rounds of play with a restart between them come before the measuring, so that
        // first-use allocations are not counted.
        host.Step(10);
        a.Restart();
        host.Step(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Each round lasts 3 s, so the slide wraps about three times and the 0.5 s punch about
        // six, which puts loop ends and restarts inside the measured span.
        for (int i = 0; i < 20; i++)
        {
            host.Step(30);
            a.Restart();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One tween for each step: 20 restarts have left no extra ones behind.
        Assert.Equal(3, Tweener.ActiveCount);
    }
}

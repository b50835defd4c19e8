/*
 * Checks the Tweener by stepping it by hand, without a host or scene, so that scaled and unscaled
 * time can be given separately. Most tests tween a value from 0 to 10 in 1 s with frames of 0.1 s,
 * which makes a linear value equal to the frame count. The setters write to _value or to a Box,
 * and the tests read them back. As the Tweener is static, it is reset before and after each test.
 */
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class TweenTests : IDisposable
{
    const float Frame = 0.1f;
    float _value;

    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before every one and Dispose
    /// after it.
    /// </summary>
    public TweenTests() => Tweener.Reset();

    public void Dispose() => Tweener.Reset();

    void Set(float v) => _value = v;

    /// <summary>
    /// Both clocks advance by 0.1 s a frame unless a test passes its own; scaled: 0f imitates a
    /// stopped time scale.
    /// </summary>
    static void Step(int frames, float scaled = Frame, float unscaled = Frame)
    {
        for (int i = 0; i < frames; i++) Tweener.Step(scaled, unscaled);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 10f)]
    public void At_time_scale_0_only_unscaled_tweens_advance(bool unscaled, float expected)
    {
        Tweener.To(Set, 0f, 10f, 1f).SetUnscaledTime(unscaled);
        Step(10, scaled: 0f);
        Assert.Equal(expected, _value, 3);
    }

    [Theory]
    [InlineData(Ease.Linear, 5, 5f)]
    [InlineData(Ease.InQuad, 5, 2.5f)]
    [InlineData(Ease.OutQuad, 10, 10f)]
    public void Ease_shapes_the_value(Ease ease, int frames, float expected)
    {
        Tweener.To(Set, 0f, 10f, 1f).SetEase(ease);
        Step(frames);
        Assert.Equal(expected, _value, 3);
    }

    [Fact]
    public void Delay_waits_then_plays_and_completion_fires_once()
    {
        int done = 0;
        // The tween spans 1.5 s in all, 0.5 s of waiting and 1 s of play. Frame 4 is still in the
        // delay, frame 10 is half way through play, and frame 20 is past the end.
        var t = Tweener.To(Set, 0f, 10f, 1f).SetDelay(0.5f).OnComplete(() => done++);
        Step(4);
        Assert.Equal(0f, _value);
        Assert.True(t.IsActive);
        Assert.False(t.IsStarted);
        Step(6);
        Assert.Equal(5f, _value, 3);
        Step(10);
        Assert.Equal(10f, _value, 3);
        Assert.Equal(1, done);
        Assert.False(t.IsActive);
    }

    [Theory]
    [InlineData(LoopType.Restart, 15, 5f)]
    [InlineData(LoopType.Yoyo, 15, 5f)]
    [InlineData(LoopType.Yoyo, 12, 8f)]
    [InlineData(LoopType.Restart, 12, 2f)]
    [InlineData(LoopType.Yoyo, 20, 0f)]
    [InlineData(LoopType.Restart, 30, 10f)]
    public void Loops_restart_or_yoyo(LoopType type, int frames, float expected)
    {
        // Two loops of 1 s each. At 1.2 s Restart is 0.2 into its second run, giving 2, while Yoyo
        // is on its way back, giving 10 - 2 = 8. Once over, the last value is held: 0 for Yoyo, 10
        // for Restart even at 3 s.
        Tweener.To(Set, 0f, 10f, 1f).SetLoops(2, type);
        Step(frames);
        Assert.Equal(expected, _value, 3);
    }

    [Fact]
    public void Endless_loops_never_complete()
    {
        bool done = false;
        var t = Tweener.To(Set, 0f, 10f, 1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => done = true);
        // That is 100 s, or 100 loops of 1 s.
        Step(1000);
        Assert.True(t.IsActive);
        Assert.False(done);
    }

    [Fact]
    public void Kill_by_target_stops_its_tweens_only()
    {
        var other = new Box();
        var mine = new Box();
        // Only the setter is passed, so the tween is found later through the object its delegate
        // is bound to. That is why mine and other are separate Box objects.
        Tweener.To(mine.Set, 0f, 10f, 1f);
        Tweener.To(other.Set, 0f, 10f, 1f);
        Step(2);
        Assert.Equal(1, Tweener.Kill(mine));
        Step(3);
        Assert.Equal(2f, mine.Value, 3);
        Assert.Equal(5f, other.Value, 3);
        Assert.False(Tweener.IsTweening(mine));
        Assert.True(Tweener.IsTweening(other));
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_fires_completion()
    {
        bool done = false;
        var t = Tweener.To(Set, 0f, 10f, 1f).OnComplete(() => done = true);
        Step(2);
        t.Kill(complete: true);
        // Two frames had brought the value to 2 only; the jump to 10 comes from the kill, with no
        // further step.
        Assert.Equal(10f, _value, 3);
        Assert.True(done);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void A_stale_handle_does_nothing_after_its_record_is_reused()
    {
        var old = Tweener.To(Set, 0f, 1f, 0.1f);
        // The 0.1 s tween is over after these frames, so its record is free for the next tween
        // while old still refers to it.
        Step(2);
        var box = new Box();
        var fresh = Tweener.To(box.Set, 0f, 10f, 1f);
        // Were this kill to reach the new tween through the shared record, fresh would stop at 0.
        old.Kill();
        Step(5);
        Assert.True(fresh.IsActive);
        Assert.Equal(5f, box.Value, 3);
    }

    [Fact]
    public void Sequence_plays_members_in_order_with_inserts_and_callbacks()
    {
        var a = new Box();
        var b = new Box();
        var log = new List<string>();
        // Appended tweens follow one another and callbacks take no time, so the length is 1 + 1 =
        // 2 s. The callback inserted at 0.5 s fires before "after a" at 1 s, although it is added
        // later.
        var seq = Tweener.Sequence()
            .Append(Tweener.To(a.Set, 0f, 10f, 1f))
            .AppendCallback(() => log.Add("after a"))
            .Append(Tweener.To(b.Set, 0f, 10f, 1f))
            .InsertCallback(0.5f, () => log.Add("half"))
            .OnComplete(() => log.Add("done"));
        Assert.Equal(2f, seq.Duration, 4);
        Step(5);
        Assert.Equal(5f, a.Value, 3);
        Assert.Equal(0f, b.Value, 3);
        Assert.Equal(["half"], log);
        Step(10);
        Assert.Equal(10f, a.Value, 3);
        Assert.Equal(5f, b.Value, 3);
        Assert.Equal(["half", "after a"], log);
        Step(10);
        Assert.Equal(["half", "after a", "done"], log);
        // The sequence has taken its member tweens with it; none is left running on its own.
        Assert.Equal(0, Tweener.ActiveCount);
    }

    [Fact]
    public void Sequence_restart_loop_replays_callbacks_each_loop()
    {
        int calls = 0;
        var box = new Box();
        // One loop is 0.45 + 0.5 = 0.95 s and three are 2.85 s, well within the 4 s stepped. The
        // callback lies at 0.45 s, between two frames, so it must fire when a step passes over it.
        Tweener.Sequence().AppendInterval(0.45f).AppendCallback(() => calls++).Append(Tweener.To(box.Set, 0f, 1f, 0.5f)).SetLoops(3);
        Step(40);
        Assert.Equal(3, calls);
        Assert.Equal(1f, box.Value, 3);
    }

    [Theory]
    [InlineData(5, 5f)]
    [InlineData(15, 5f)]
    [InlineData(20, 0f)]
    public void Yoyo_sequence_plays_its_members_back(int frames, float expected)
    {
        var box = new Box();
        // The zero interval adds no time, so the sequence lasts 1 s a loop. At 1.5 s the second
        // loop has played the member half way back, to 5, and at 2 s all the way, to 0.
        Tweener.Sequence().AppendInterval(0f).Append(Tweener.To(box.Set, 0f, 10f, 1f)).SetLoops(2, LoopType.Yoyo);
        Step(frames);
        Assert.Equal(expected, box.Value, 3);
    }

    [Fact]
    public void Nested_sequence_and_delayed_member_keep_their_timing()
    {
        var a = new Box();
        var b = new Box();
        var inner = Tweener.Sequence().Append(Tweener.To(b.Set, 0f, 10f, 1f));
        // The delay counts towards the member's length: 0.5 + 1 + 1 = 2.5 s. At 1 s, a has played
        // for 0.5 s and the inner sequence has not begun.
        var outer = Tweener.Sequence().Append(Tweener.To(a.Set, 0f, 10f, 1f).SetDelay(0.5f)).Append(inner);
        Assert.Equal(2.5f, outer.Duration, 4);
        Step(10);
        Assert.Equal(5f, a.Value, 3);
        Assert.Equal(0f, b.Value, 3);
        Step(16);
        Assert.Equal(10f, a.Value, 3);
        Assert.Equal(10f, b.Value, 3);
        Assert.False(outer.IsActive);
    }

    [Fact]
    public void Throwing_callback_is_logged_and_play_goes_on()
    {
        using var log = Log.Capture();
        // This tween ends at about 0.2 s, so its exception is thrown while the other tween still
        // has most of its way to go.
        var t = Tweener.To(Set, 0f, 10f, 0.2f).OnComplete(() => throw new InvalidOperationException("boom"));
        var box = new Box();
        Tweener.To(box.Set, 0f, 10f, 1f);
        Step(10);
        Assert.Equal(10f, box.Value, 3);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Exception);
        // The failing callback must not keep its own tween alive either.
        Assert.False(t.IsActive);
    }

    [Fact]
    public void A_warm_step_allocates_nothing()
    {
        var boxes = Enumerable.Range(0, 50).Select(_ => new Box()).ToArray();
        // At 100 s a loop, the 103 frames cover only 10.3 s, so no loop end falls inside the
        // measurement; it is the plain advance of 50 tweens that is measured.
        foreach (var b in boxes) Tweener.To(b.Set, 0f, 1f, 100f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo);
        Step(3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Holds one tweened value and gives the tween a target object of its own.
    /// </summary>
    sealed class Box
    {
        public float Value;
        public void Set(float v) => Value = v;
    }
}

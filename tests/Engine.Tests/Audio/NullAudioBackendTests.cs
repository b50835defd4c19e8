/*
 * Tests the silent back end directly, through the voice numbers that Play returns. It makes no
 * sound but keeps a position per voice from the host's frame clock, here 0.1 s per frame. In most
 * tests the back end isn't installed in AudioDevice, so they call Update themselves to retire
 * ended voices. The last two tests cover which back end AudioDevice hands out after a new host, a
 * null assignment or a reset.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class NullAudioBackendTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly NullAudioBackend _audio = new();

    public NullAudioBackendTests() => _host.FrameDelta = 0.1f;

    public void Dispose() => _host.Dispose();

    static AudioClip Clip(float seconds) => new("clip", 100, 1, new short[(int)MathF.Round(seconds * 100)]);

    [Fact]
    public void Plays_are_recorded_with_their_settings()
    {
        var clip = Clip(1f);
        int a = _audio.Play(clip, 0.5f, loop: false);
        int b = _audio.Play(clip, 3f, loop: true);

        // Zero is what Play returns when it starts nothing, so a real voice must have another
        // number.
        Assert.NotEqual(0, a);
        Assert.NotEqual(a, b);
        // The record holds the volume after clamping: 3 was asked for and 1 is kept.
        Assert.Equal([(a, 0.5f, false), (b, 1f, true)], _audio.Plays.Select(p => (p.Voice, p.Volume, p.Loop)));
        Assert.All(_audio.Plays, p => Assert.Same(clip, p.Clip));
    }

    [Fact]
    public void Position_follows_the_frame_clock_holds_while_paused_and_ends_with_the_clip()
    {
        int voice = _audio.Play(Clip(1f), 1f, loop: false);
        _host.Step(4);
        Assert.Equal(0.4f, _audio.GetPosition(voice), 3);

        _audio.Pause(voice);
        // A paused voice is not playing, yet it keeps its place and its position of 0.4 s.
        Assert.False(_audio.IsPlaying(voice));
        Assert.True(_audio.IsPaused(voice));
        _host.Step(5);
        Assert.Equal(0.4f, _audio.GetPosition(voice), 3);

        _audio.Resume(voice);
        _host.Step(3);
        Assert.True(_audio.IsPlaying(voice));
        Assert.Equal(0.7f, _audio.GetPosition(voice), 3);

        // Ten unpaused frames, 4 + 3 + 3, reach the end of the 1 s clip. The voice stops playing
        // at once but is counted until Update removes it.
        _host.Step(3);
        Assert.False(_audio.IsPlaying(voice));
        _audio.Update();
        Assert.Equal(0, _audio.VoiceCount);
        Assert.Equal(0f, _audio.GetPosition(voice));
    }

    [Fact]
    public void A_looping_voice_wraps_and_plays_until_stopped()
    {
        int voice = _audio.Play(Clip(0.5f), 1f, loop: true);
        // 0.7 s into a looping 0.5 s clip is position 0.2, and Update must leave such a voice
        // alone.
        _host.Step(7);
        _audio.Update();
        Assert.True(_audio.IsPlaying(voice));
        Assert.Equal(0.2f, _audio.GetPosition(voice), 3);

        _audio.Stop(voice);
        Assert.False(_audio.IsPlaying(voice));
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_is_clamped(float asked, float kept)
    {
        int voice = _audio.Play(Clip(1f), 1f, loop: false);
        _audio.SetVolume(voice, asked);
        _audio.Play(Clip(1f), asked, loop: false);
        // Reads the newest play, the one started with the asked volume; NaN becomes 0.
        Assert.Equal(kept, _audio.Plays[^1].Volume);
    }

    [Fact]
    public void A_stopped_or_finished_voice_reaches_nothing_once_a_new_play_takes_its_place()
    {
        var clip = Clip(0.3f);
        int stopped = _audio.Play(clip, 1f, loop: false);
        _audio.Stop(stopped);
        int finished = _audio.Play(clip, 1f, loop: false);
        // Four frames outlast the 0.3 s clip, so Update retires this voice by its end, while the
        // first one was ended by Stop.
        _host.Step(4);
        _audio.Update();
        int playing = _audio.Play(Clip(1f), 0.5f, loop: true);
        _host.Step(2);

        // Both old numbers are now stale. Calls with them must change nothing, even if the new
        // voice uses the same storage.
        foreach (int old in new[] { stopped, finished })
        {
            _audio.SetVolume(old, 0f);
            _audio.Pause(old);
            _audio.Stop(old);
            Assert.False(_audio.IsPlaying(old));
            Assert.Equal(0f, _audio.GetPosition(old));
        }
        Assert.True(_audio.IsPlaying(playing));
        // Still advancing after two frames, so neither the stale Pause nor the stale Stop reached
        // it.
        Assert.Equal(0.2f, _audio.GetPosition(playing), 3);
        Assert.Equal(1, _audio.VoiceCount);

        _audio.Stop(playing);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // With no voice left, one more play and stop must get by without allocating.
        _audio.Stop(_audio.Play(clip, 1f, loop: false));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Unknown_voices_and_missing_clips_are_ignored()
    {
        Assert.Equal(0, _audio.Play(null!, 1f, false));
        // Covers the number for no voice, a negative one and one that was not handed out; the
        // queries answer false and 0 and do not throw.
        foreach (int voice in new[] { 0, -3, 999 })
        {
            _audio.Stop(voice);
            _audio.Pause(voice);
            _audio.Resume(voice);
            _audio.SetVolume(voice, 1f);
            Assert.False(_audio.IsPlaying(voice));
            Assert.Equal(0f, _audio.GetPosition(voice));
        }
        Assert.Empty(_audio.Plays);
    }

    [Fact]
    public void A_new_host_starts_with_a_fresh_silent_back_end()
    {
        AudioDevice.Backend = _audio;
        // The constructor alone must replace the back end that was set a line earlier.
        using var host = new HeadlessHost();
        Assert.IsType<NullAudioBackend>(AudioDevice.Backend);
        Assert.NotSame(_audio, AudioDevice.Backend);
    }

    [Fact]
    public void The_device_falls_back_to_a_silent_back_end()
    {
        // Assigning null is allowed and leaves a silent back end in place, so readers of the
        // property don't get null.
        AudioDevice.Backend = null!;
        Assert.IsType<NullAudioBackend>(AudioDevice.Backend);
        AudioDevice.Backend = _audio;
        Assert.Same(_audio, AudioDevice.Backend);
        AudioDevice.Reset();
        Assert.NotSame(_audio, AudioDevice.Backend);
    }
}

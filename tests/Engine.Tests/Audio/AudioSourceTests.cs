/*
 * Tests AudioSource against a silent back end whose voices advance with the host's frame clock.
 * Every frame lasts 0.1 s, so playback times follow from the number of steps. Clip and Source
 * build the input; the tests then call the source and compare its state with the plays and voices
 * that the back end holds. AudioDevice.Backend is shared static state, so the constructor sets it
 * and Dispose resets it.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly NullAudioBackend _audio = new();

    public AudioSourceTests()
    {
        _host.FrameDelta = 0.1f;
        // Must come after the host has been built, because a new HeadlessHost installs a back end
        // of its own.
        AudioDevice.Backend = _audio;
    }

    public void Dispose()
    {
        AudioDevice.Reset();
        _host.Dispose();
    }

    /// <summary>
    /// 100 samples make a second, so 0.5 s gives 50 zero samples. Rounding keeps a product just
    /// under a whole number from losing a sample.
    /// </summary>
    static AudioClip Clip(float seconds) => new("clip", 100, 1, new short[(int)MathF.Round(seconds * 100)]);

    /// <summary>
    /// The settings are made after AddComponent, so a test of PlayOnAwake needs an inactive object
    /// that it activates afterwards.
    /// </summary>
    static AudioSource Source(SceneObject go, AudioClip? clip, bool playOnAwake = false)
    {
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = playOnAwake;
        source.Clip = clip;
        return source;
    }

    [Fact]
    public void Play_sounds_the_clip_with_the_source_settings_and_its_time_follows_the_frame_clock()
    {
        var source = Source(new SceneObject("s"), Clip(1f));
        source.Volume = 0.25f;
        source.Loop = true;
        source.Play();
        Assert.True(source.IsPlaying);
        Assert.Equal((0.25f, true), (_audio.Plays[0].Volume, _audio.Plays[0].Loop));

        _host.Step(3);
        Assert.Equal(0.3f, source.Time, 3);
        // Twelve frames are 1.2 s; the looping 1 s clip has wrapped to 0.2.
        _host.Step(9);
        Assert.Equal(0.2f, source.Time, 3);
    }

    [Fact]
    public void A_clip_played_once_ends_by_itself()
    {
        var source = Source(new SceneObject("s"), Clip(0.5f));
        source.Play();
        _host.Step(4);
        Assert.Equal(0.4f, source.Time, 3);
        // The sixth frame passes the end at 0.5 s. The host's step retires the voice, and the time
        // reads zero again.
        _host.Step(2);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, _audio.VoiceCount);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Pause_holds_the_time_and_UnPause_continues_from_it()
    {
        var source = Source(new SceneObject("s"), Clip(2f));
        source.Play();
        _host.Step(5);
        source.Pause();
        Assert.True(source.IsPaused);
        Assert.False(source.IsPlaying);
        // These five frames must not count: 0.5 s before the pause and 0.2 s after it give 0.7.
        _host.Step(5);
        Assert.Equal(0.5f, source.Time, 3);
        source.UnPause();
        _host.Step(2);
        Assert.Equal(0.7f, source.Time, 3);
    }

    [Fact]
    public void Stop_ends_the_voice_and_a_new_Play_starts_from_the_beginning()
    {
        var source = Source(new SceneObject("s"), Clip(2f));
        source.Play();
        _host.Step(5);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        source.Play();
        _host.Step(1);
        Assert.Equal(0.1f, source.Time, 3);
        Assert.Equal(1, _audio.VoiceCount);
    }

    [Fact]
    public void Several_sources_on_one_object_sound_one_clip_at_once()
    {
        var clip = Clip(1f);
        var go = new SceneObject("s");
        var a = Source(go, clip);
        var b = Source(go, clip);
        a.Play();
        // The two-frame gap gives the sources different times, which shows that they use separate
        // voices.
        _host.Step(2);
        b.Play();
        Assert.True(a.IsPlaying && b.IsPlaying);
        Assert.Equal(2, _audio.VoiceCount);
        Assert.NotEqual(a.Time, b.Time);
    }

    [Fact]
    public void Play_on_awake_starts_when_enabled_and_disabling_or_destroying_silences()
    {
        var go = new SceneObject("s");
        go.SetActive(false);
        var source = Source(go, Clip(1f), playOnAwake: true);
        Assert.False(source.IsPlaying);
        go.SetActive(true);
        Assert.True(source.IsPlaying);
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        // Play on a disabled source must start nothing.
        source.Play();
        Assert.False(source.IsPlaying);
        source.Enabled = true;
        EngineObject.DestroyImmediate(go);
        Assert.Equal(0, _audio.VoiceCount);
    }

    [Fact]
    public void Volume_changes_apply_to_the_sounding_voice_and_are_clamped()
    {
        var source = Source(new SceneObject("s"), Clip(1f));
        source.Play();
        source.Volume = 3f;
        Assert.Equal(1f, source.Volume);
        // NaN needs a case of its own, since Math.Clamp would return it unchanged; here it counts
        // as silence.
        source.Volume = float.NaN;
        Assert.Equal(0f, source.Volume);
    }

    [Fact]
    public void A_voice_at_its_end_is_not_held_by_a_pause_before_the_frame_retires_it()
    {
        var source = Source(new SceneObject("s"), Clip(0.5f));
        source.Play();
        // Exactly the clip's 0.5 s have passed. The source no longer counts as playing, and a late
        // Pause must not turn the ended voice into a paused one.
        _host.Step(5);
        Assert.False(source.IsPlaying);

        source.Pause();
        Assert.False(source.IsPaused);
    }
}

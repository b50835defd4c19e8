/*
 * Checks playback rules for sounds and music: repeat intervals, looping, callbacks, pausing, the
 * stored switches and the release of nodes. The constructor writes the audio content before the
 * framework starts, and disposal stops the framework before removing it. Tests play sounds by id
 * through the audio facade, step simulated time, and read what the recording backend played or
 * what the agent's nodes hold. A first play has to load its clip, so tests that need exact timing
 * begin with PlayUntilHeard.
 */
using Engine;
using Framework.Tests.Fixtures;
using Framework.Tests.Support;
using QX;
using static Framework.Tests.Fixtures.AudioContent;

namespace Framework.Tests.Behaviour;

public sealed class AudioTests : IDisposable
{
    readonly FrameworkHost _fw = new();
    readonly TempContent _content = new();

    public AudioTests()
    {
        AudioContent.Write(_content);
        _fw.Start();
    }

    public void Dispose()
    {
        _fw.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// Looked up anew at each use, so it follows the current framework instance; it works only
    /// after the framework has started.
    /// </summary>
    static AudioCommonAgent Agent => qx.instance!.Transform.Find("AudioCommon")!.SceneObject.GetComponent<AudioCommonAgent>()!;

    /// <summary>
    /// Assumes 60 frames a second: 0.4 s becomes 24 steps. Rounding keeps float error from losing a
    /// frame.
    /// </summary>
    void StepSeconds(float seconds) => _fw.Step((int)MathF.Round(seconds * 60f));

    /// <summary>Plays and steps until the clip sounds (its first play loads it).</summary>
    void PlayUntilHeard(string sId, bool bLoop = false, Action? callback = null)
    {
        // Counts earlier plays first, so the wait ends on a new play even if the id has sounded
        // before.
        int before = PlaysOf(sId);
        qx.audio.Play(sId, bLoop, callback);
        Assert.True(_fw.Host.StepUntil(() => PlaysOf(sId) > before, maxFrames: 60), sId + " never played");
    }

    [Theory]
    [InlineData("multi_p", 0.4f, 0.6f)]
    [InlineData("multi_s", 0.9f, 1.1f)]
    [InlineData("multi_abc", 0.9f, 1.1f)]
    public void A_repeat_of_a_multiple_sound_waits_for_its_interval(string sId, float fSkippedAt, float fAllowedAt)
    {
        PlayUntilHeard(sId);
        StepSeconds(fSkippedAt);
        // Inside the interval, so it is refused. The refusal does not restart the interval: for
        // multi_p the next try comes about 0.2 s later and is accepted, although 0.4 s after a
        // real play was too soon.
        qx.audio.Play(sId, false, null);
        _fw.Step();
        Assert.Equal(1, PlaysOf(sId));

        StepSeconds(fAllowedAt - fSkippedAt);
        qx.audio.Play(sId, false, null);
        _fw.Step();
        Assert.Equal(2, PlaysOf(sId));
    }

    [Theory]
    [InlineData("multi")]
    [InlineData("multi_s")]
    [InlineData("normal")]
    public void A_sound_played_again_after_its_last_play_ended_allocates_nothing(string sId)
    {
        int calls = 0;
        // Created once, since a capturing lambda written inside the measured loop would allocate
        // by itself.
        Action callback = () => calls++;
        PlayUntilHeard(sId, callback: callback);
        StepSeconds(1.5f);
        // A second warm-up play, so that the reuse path has run once before measuring starts.
        qx.audio.Play(sId, false, callback);
        StepSeconds(1.5f);
        // Makes the later play count cover the three measured plays only.
        Backend.ClearRecord();

        // Counts the allocations of this thread alone, so work on other threads does not disturb
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 3; i++)
        {
            qx.audio.Play(sId, false, callback);
            StepSeconds(1.5f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(3, PlaysOf(sId));
        // Two calls from the warm-up plays plus three from the loop.
        Assert.Equal(5, calls);
        Assert.Empty(Agent.dPlayingAudio);
    }

    [Fact]
    public void Looping_plays_are_never_limited_and_make_no_interval_entry()
    {
        PlayUntilHeard("multi_p", bLoop: true);
        // Repeats in the same frame would be refused for a sound that does not loop; here all
        // three plays go through.
        qx.audio.Play("multi_p", true, null);
        qx.audio.Play("multi_p", true, null);
        Assert.Equal(3, PlaysOf("multi_p"));
        Assert.Empty(Agent.dPlayingAudio);
    }

    [Fact]
    public void Background_music_always_loops()
    {
        PlayUntilHeard("bgm");
        // The play was requested without a loop, yet the backend received one.
        Assert.True(Backend.Plays.Single(p => p.Clip.Name == "bgm").Loop);
        Assert.Equal(0.5f, Backend.Plays[0].Volume);
    }

    [Fact]
    public void Background_music_stays_silent_with_music_off_and_its_callback_never_runs()
    {
        qx.audio.CloseMusic();
        bool bCalled = false;
        qx.audio.Play("bgm", false, () => bCalled = true);
        StepSeconds(3f);
        Assert.Equal(0, PlaysOf("bgm"));
        Assert.False(bCalled);
        // The music switch leaves the sound switch alone.
        Assert.True(qx.audio.IsSoundOpen());
    }

    [Fact]
    public void Refused_plays_never_call_back()
    {
        int iCalls = 0;
        PlayUntilHeard("multi_p");
        // Each refusal has its own reason: this one comes within the interval, the next has sound
        // switched off, and the last has an unknown id. The larger step tells the first apart if
        // the count is not 0.
        qx.audio.Play("multi_p", false, () => iCalls += 100);
        qx.audio.CloseSound();
        qx.audio.Play("multi", false, () => iCalls++);
        qx.audio.Play("nope", false, () => iCalls++);
        StepSeconds(3f);
        Assert.Equal(0, iCalls);
    }

    [Fact]
    public void An_unknown_id_warns_except_the_default_click_sound()
    {
        qx.audio.Play("nope", false, null);
        // Just as unknown as the other id, but exempt from the warning.
        qx.audio.Play("DefaultBtnClicked", false, null);
        Assert.True(_fw.Logged(LogLevel.Warning, "play audio fail  not found audio nope"));
        Assert.False(_fw.Logged(LogLevel.Warning, "not found audio DefaultBtnClicked"));
    }

    [Fact]
    public void A_row_of_no_known_type_logs_the_engine_error_and_plays_nothing()
    {
        // The id is known here, so the failure comes from the row's type and is logged as an
        // error, not as the warning for an unknown id.
        qx.audio.Play("untyped", false, null);
        StepSeconds(0.5f);
        Assert.True(_fw.Logged(LogLevel.Error, "can not found audio type Node"));
        Assert.Equal(0, PlaysOf("untyped"));
    }

    [Fact]
    public void The_callback_runs_once_when_the_clip_has_played_in_real_time()
    {
        int iCalls = 0;
        PlayUntilHeard("multi", callback: () => iCalls++);
        // With scaled time frozen the callback still comes between 0.9 and 1.1 s, so the wait
        // follows unscaled time.
        GameTime.TimeScale = 0f;
        StepSeconds(0.9f);
        Assert.Equal(0, iCalls);
        StepSeconds(0.2f);
        Assert.Equal(1, iCalls);
        StepSeconds(2f);
        Assert.Equal(1, iCalls);
        // Once finished, the node must have left the shared list of nodes.
        Assert.DoesNotContain(AudioNode.AllAudioNode, n => n.sAudioTableId == "multi");
    }

    [Fact]
    public void A_looping_sound_calls_back_once_after_its_first_pass_and_keeps_playing()
    {
        int iCalls = 0;
        PlayUntilHeard("normal", bLoop: true, callback: () => iCalls++);
        // Long enough for several passes of the clip, so a callback on each pass would count more
        // than once.
        StepSeconds(3.5f);
        Assert.Equal(1, iCalls);
        Assert.True(Agent.audioNodeNormal!.audioSource!.IsPlaying);
    }

    [Fact]
    public void A_stopped_multiple_sound_plays_again_at_once_and_the_stopped_play_never_calls_back()
    {
        int iCalls = 0;
        PlayUntilHeard("multi_p", callback: () => iCalls++);
        StepSeconds(0.2f);
        // At 0.2 s the interval is still running, so the immediate replay shows that stopping also
        // ends the interval.
        qx.audio.Stop("multi_p");
        qx.audio.Play("multi_p", false, null);
        Assert.Equal(2, PlaysOf("multi_p"));
        // Outlasts the clip. The second play has no callback, so any count would come from the
        // stopped one.
        StepSeconds(2f);
        Assert.Equal(0, iCalls);
    }

    [Fact]
    public void A_paused_sound_holds_its_callback_until_resumed()
    {
        int iCalls = 0;
        PlayUntilHeard("normal", callback: () => iCalls++);
        StepSeconds(0.5f);
        qx.audio.Pause("normal");
        // Longer than the rest of the clip, so a timer that kept running during the pause would
        // fire here.
        StepSeconds(2f);
        Assert.Equal(0, iCalls);
        qx.audio.Resume("normal");
        // Playing time is now 0.5 + 0.4 = 0.9 s, still short of the end; the next 0.2 s takes it
        // to 1.1 s and past it.
        StepSeconds(0.4f);
        Assert.Equal(0, iCalls);
        StepSeconds(0.2f);
        Assert.Equal(1, iCalls);
    }

    [Fact]
    public void PauseAll_leaves_the_music_playing_and_ResumeAll_continues_the_sounds()
    {
        PlayUntilHeard("bgm");
        int iCalls = 0;
        PlayUntilHeard("multi", callback: () => iCalls++);
        qx.audio.PauseAll();
        Assert.True(Agent.audioNodeBack!.audioSource!.IsPlaying);
        StepSeconds(2f);
        Assert.Equal(0, iCalls);
        qx.audio.ResumeAll();
        // The sound was paused right after it started, so nearly its whole length is still to be
        // played.
        StepSeconds(1.1f);
        Assert.Equal(1, iCalls);
    }

    [Fact]
    public void The_switches_are_stored_and_read_back_by_a_new_module()
    {
        qx.audio.CloseSound();
        qx.audio.CloseMusic();
        Assert.False(qx.audio.IsSoundAndMusicOpen());
        // Drops the module so that the next access builds a new one, which has to read the
        // switches from storage.
        ModuleEntry.ShutdownModule<AudioCommon>();
        Assert.False(qx.audio.IsSoundOpen());
        Assert.False(qx.audio.IsMusicOpen());
        qx.audio.OpenSoundAndMusicOpen();
        Assert.True(qx.localStorage.GetObject<bool>("IsSoundOpen_Local", false, false));
        Assert.True(qx.localStorage.GetObject<bool>("IsMusicOpen_Local", false, false));
    }

    [Fact]
    public void Closing_the_music_stops_it_and_opening_starts_it_again_from_the_beginning()
    {
        PlayUntilHeard("bgm");
        // Moves the music away from its start, so a time of 0 after reopening proves a restart and
        // not a resume.
        StepSeconds(1f);
        qx.audio.CloseMusic();
        Assert.False(Agent.audioNodeBack!.audioSource!.IsPlaying);
        qx.audio.OpenMusic();
        Assert.True(Agent.audioNodeBack.audioSource.IsPlaying);
        Assert.Equal(0f, Agent.audioNodeBack.audioSource.Time, 3);
    }

    [Fact]
    public void StopAll_silences_everything_and_returns_the_multiple_nodes()
    {
        PlayUntilHeard("bgm");
        PlayUntilHeard("multi");
        PlayUntilHeard("normal");
        qx.audio.StopAll();
        Assert.False(Agent.audioNodeBack!.audioSource!.IsPlaying);
        Assert.False(Agent.audioNodeNormal!.audioSource!.IsPlaying);
        // The nodes for music and normal sounds stay in the list after stopping, while the one
        // used for "multi" has left it; a leftover node would appear as "other".
        Assert.Equal(["bgm", "normal"], AudioNode.AllAudioNode.Select(n => n == Agent.audioNodeBack ? "bgm" : n == Agent.audioNodeNormal ? "normal" : "other"));
    }
}

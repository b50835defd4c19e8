/*
 * Plays named sounds through qx.audio on a running host and checks how often their finish callback
 * fires and how many plays start around pausing, stopping and muting. The constructor writes the
 * audio content before it starts the host, and the tests move time on with StepSeconds. A test of
 * a finished sound first steps two seconds; a test of a pending load acts before any step. Results
 * come from callback counters, PlaysOf and the host's log.
 */
using Engine;
using Framework.Tests.Fixtures;
using Framework.Tests.Support;
using QX;
using static Framework.Tests.Fixtures.AudioContent;

namespace Framework.Tests.Regression;

public sealed class AudioRegressionTests : IDisposable
{
    readonly FrameworkHost _fw = new();
    readonly TempContent _content = new();

    public AudioRegressionTests()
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
    /// Turns seconds into frames at 60 a second, rounded to the nearest frame: 0.3 gives 18 frames
    /// and 2 gives 120.
    /// </summary>
    void StepSeconds(float seconds) => _fw.Step((int)MathF.Round(seconds * 60f));

    [Fact]
    public void ResumeAll_does_not_call_a_finished_sound_back_a_second_time()
    {
        int iCalls = 0;
        qx.audio.Play("normal", false, () => iCalls++);
        StepSeconds(2f);
        Assert.Equal(1, iCalls);

        // The play has already reported its end; the two seconds that follow give a wrongly
        // resumed one time to report again.
        qx.audio.ResumeAll();
        StepSeconds(2f);
        Assert.Equal(1, iCalls);
    }

    [Theory]
    [InlineData("normal", false)]
    [InlineData("normal", true)]
    [InlineData("multi", false)]
    [InlineData("multi", true)]
    public void PauseAll_and_ResumeAll_do_not_call_a_finished_sound_back_a_second_time(string sId, bool bFromCallback)
    {
        int iCalls = 0;
        qx.audio.Play(sId, false, () =>
        {
            iCalls++;
            // When bFromCallback is set, the pause and resume run while the sound is still
            // reporting its end; the pair after the first two seconds covers a sound that is
            // already over.
            if (!bFromCallback) return;
            qx.audio.PauseAll();
            qx.audio.ResumeAll();
        });
        StepSeconds(2f);
        qx.audio.PauseAll();
        qx.audio.ResumeAll();
        StepSeconds(2f);
        Assert.Equal(1, iCalls);
    }

    [Fact]
    public void ResumeAll_passes_over_a_cleared_node()
    {
        qx.audio.Play("normal", false, null);
        StepSeconds(0.3f);
        qx.audio.CloseSound();
        qx.audio.OpenSound();
        qx.audio.ResumeAll();
        StepSeconds(2f);
        Assert.Empty(_fw.Logs.Of(LogLevel.Exception));
    }

    [Fact]
    public void Resume_of_one_sound_does_not_call_a_finished_play_back_again()
    {
        int iCalls = 0;
        qx.audio.Play("normal", false, () => iCalls++);
        StepSeconds(2f);
        qx.audio.Resume("normal");
        StepSeconds(2f);
        Assert.Equal(1, iCalls);
    }

    [Theory]
    [InlineData("multi")]
    [InlineData("normal")]
    [InlineData("bgm")]
    public void A_sound_stopped_while_its_clip_loads_does_not_start_when_the_load_completes(string sId)
    {
        bool bCalled = false;
        qx.audio.Play(sId, false, () => bCalled = true);
        // No frame has been stepped yet, so the load is still pending when the stop arrives.
        qx.audio.Stop(sId);
        StepSeconds(3f);
        Assert.Equal(0, PlaysOf(sId));
        Assert.False(bCalled);

        // The clip is loaded by now, so this play counts without a step, and it shows that the
        // earlier stop does not block later plays.
        qx.audio.Play(sId, false, null);
        Assert.Equal(1, PlaysOf(sId));
    }

    [Fact]
    public void A_sound_muted_while_its_clip_loads_does_not_start_when_the_load_completes()
    {
        qx.audio.Play("normal", false, null);
        qx.audio.Play("multi", false, null);
        qx.audio.CloseSound();
        StepSeconds(1f);
        // Sound opens again only after the load has had a second to complete, so a count of zero
        // means the requests were dropped, not held back.
        qx.audio.OpenSound();
        StepSeconds(1f);
        Assert.Equal(0, PlaysOf("normal"));
        Assert.Equal(0, PlaysOf("multi"));
    }

    [Fact]
    public void Music_muted_while_its_clip_loads_stays_silent_and_starts_when_music_is_opened()
    {
        qx.audio.Play("bgm", false, null);
        qx.audio.CloseMusic();
        StepSeconds(1f);
        Assert.Equal(0, PlaysOf("bgm"));
        // Muted music, unlike a muted sound, is remembered: it starts within this call, before
        // another frame runs.
        qx.audio.OpenMusic();
        Assert.Equal(1, PlaysOf("bgm"));
    }
}

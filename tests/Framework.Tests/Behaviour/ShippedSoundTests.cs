/*
 * Follows the click sound from its table row to playback: the row's path must load as a clip, and
 * playing by row name must reach the null audio backend.
 */
using Engine;
using Engine.Audio;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

/// <summary>The shipped sound table and its generated click sound.</summary>
public sealed class ShippedSoundTests : IDisposable
{
    readonly FrameworkHost _fw = new();

    public void Dispose() => _fw.Dispose();

    [Fact]
    public void The_default_click_sound_is_a_short_clip_that_plays_through_the_sound_table()
    {
        _fw.Start();
        var row = ModuleEntry.GetModuleInternal<AudioCommon>().dAudioData["DefaultBtnClicked"];
        var clip = Content.Load<AudioClip>(row.path!);
        Assert.NotNull(clip);
        Assert.InRange(clip!.Length, 0.02f, 0.2f);

        qx.audio.Play("DefaultBtnClicked", false, null);
        // The play is awaited for up to 60 frames, since it need not reach the backend within the
        // Play call.
        Assert.True(_fw.Host.StepUntil(() => ((NullAudioBackend)AudioDevice.Backend).Plays.Count == 1, maxFrames: 60));
    }
}

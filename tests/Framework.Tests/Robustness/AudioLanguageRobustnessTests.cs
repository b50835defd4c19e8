/*
 * Checks that audio and language keep working when stored settings, clip files or tables are
 * damaged or missing. The constructor writes a complete set of audio content, and tests delete
 * parts of it before starting the framework. Damage to stored values is done after the start,
 * through qx.localStorage.
 */
using Engine;
using Framework.Tests.Fixtures;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Robustness;

public sealed class AudioLanguageRobustnessTests : IDisposable
{
    readonly FrameworkHost _fw = new();
    readonly TempContent _content = new();

    public AudioLanguageRobustnessTests() => AudioContent.Write(_content);

    public void Dispose()
    {
        // The framework stops before the content it reads is removed.
        _fw.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void A_corrupt_stored_switch_reads_as_on_and_the_game_goes_on()
    {
        _fw.Start();
        qx.localStorage.SetObject("IsSoundOpen_Local", "not a flag", false);
        // Shutting the module down makes the next use of qx.audio start afresh and meet the
        // corrupt value.
        ModuleEntry.ShutdownModule<AudioCommon>();
        Assert.True(qx.audio.IsSoundOpen());
        // Falling back to on must not overwrite what is stored.
        Assert.True(qx.localStorage.GetObject<string>("IsSoundOpen_Local", "", false) == "not a flag");
        Assert.Empty(_fw.Logs.Of(LogLevel.Exception));
    }

    [Fact]
    public void A_stored_language_that_names_no_code_falls_back()
    {
        _fw.Start();
        qx.localStorage.SetObject("customLanguage", "klingon", false);
        Assert.Equal("CN", qx.language.GetCustomLanguage());
    }

    [Fact]
    public void A_sound_whose_clip_file_is_missing_plays_nothing_gives_its_node_back_and_keeps_the_others_playing()
    {
        // The table still lists multi, so the failure comes when its clip is loaded, not when its
        // row is looked up.
        _content.Delete("audio/multi.wav");
        _fw.Start();
        bool bCalled = false;
        qx.audio.Play("multi", false, () => bCalled = true);
        qx.audio.Play("normal", false, null);
        _fw.Step(120);
        // The end callback must not run for a sound that never played.
        Assert.False(bCalled);
        Assert.Equal(1, AudioContent.PlaysOf("normal"));
        // A node still carrying this id would mean the failed sound had not given it back.
        Assert.DoesNotContain(AudioNode.AllAudioNode, n => n.sAudioTableId == "multi");
        Assert.True(_fw.Logged(LogLevel.Error, "audio/multi"));
        Assert.Empty(_fw.Logs.Of(LogLevel.Exception));
    }

    [Fact]
    public void Without_any_tables_every_text_is_its_key_and_every_sound_is_unknown()
    {
        // Deleted before the start, so the lookups below find no rows: text falls back to its key
        // and the sound is only warned about.
        _content.Delete("config/table/tblanguage.json");
        _content.Delete("config/table/tbaudio.json");
        _fw.Start();
        Assert.Equal("Notify", qx.language.Get("Notify"));
        qx.audio.Play("multi", false, null);
        Assert.True(_fw.Logged(LogLevel.Warning, "play audio fail  not found audio multi"));
    }
}

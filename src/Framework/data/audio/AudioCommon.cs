/*
 * Looks a sound up by id, checks the switch that governs its row and hands the row to the agent,
 * which owns the nodes and does the playing. Control also runs back: the agent asks IsOpenFor
 * again when a clip finishes loading, since a switch may have changed meanwhile. Stopping and
 * pausing go by id, with the clip path added because the agent keys repeat intervals by path.
 */
using cfg;

namespace QX;

/// <summary>The audio module: plays the sound table's sounds by id through its agent, behind two stored switches.</summary>
public sealed class AudioCommon : ModuleAbstract, IAudioCommon
{
    const string DefaultBtnClicked = "DefaultBtnClicked";

    /// <summary>
    /// Null means not read yet: the first query fills the field from local storage, and later
    /// queries use the field.
    /// </summary>
    public bool? bOpenMusic;
    public bool? bOpenSound;
    public Dictionary<string, AudioTable> dAudioData;
    readonly AudioCommonAgent _agent;

    public AudioCommon()
    {
        // The config tables must be built before this runs; otherwise GetTable gives null and the
        // module starts with an empty table.
        dAudioData = qx.config.GetTable<TbAudio>("audio")?.DataMap ?? new Dictionary<string, AudioTable>();
        _agent = TFunc.DontDestroyCreate<AudioCommonAgent>("AudioCommon");
        // Without this link the agent skips the switch check for late clips, and a sound muted
        // during loading would still play.
        _agent.audioCommon = this;
        bInitEnd = true;
    }

    public void Play(string sAudioName, bool bLoop = false, Action? funcCallBack = null)
    {
        if (!IsMusicOpen() && !IsSoundOpen()) return;
        if (string.IsNullOrEmpty(sAudioName) || !dAudioData.TryGetValue(sAudioName, out var row))
        {
            // Every button click asks for the default sound; a game without one stays quiet.
            if (sAudioName != DefaultBtnClicked) qx.log.Warning("play audio fail  not found audio " + sAudioName);
            return;
        }
        if (!IsOpenFor(row)) return;
        // Background music loops even when the caller passes false.
        _agent.Play(row, bLoop || row.PlayType == AudioType.BackMusic, funcCallBack);
    }

    /// <summary>Whether the switch that governs the row is on: music for background music, sound for the rest.</summary>
    internal bool IsOpenFor(AudioTable row) => row.PlayType == AudioType.BackMusic ? IsMusicOpen() : IsSoundOpen();

    /// <summary>
    /// An unknown id gives null, and the agent then leaves its interval entries alone but still
    /// handles nodes with that id. The id itself must not be null.
    /// </summary>
    string? PathOf(string sAudioName) => dAudioData.GetValueOrDefault(sAudioName)?.path;

    public void Stop(string sAudioName) => _agent.Stop(sAudioName, PathOf(sAudioName));

    public void StopAll() => _agent.StopAll();

    public void Pause(string sAudioName) => _agent.Pause(sAudioName, PathOf(sAudioName));

    public void PauseAll() => _agent.PauseAll();

    public void Resume(string sAudioName) => _agent.Resume(sAudioName);

    public void ResumeAll() => _agent.ResumeAll();

    /// <summary>
    /// One open switch is enough: music off and sound on gives true.
    /// </summary>
    public bool IsSoundAndMusicOpen() => IsMusicOpen() || IsSoundOpen();

    public bool IsSoundOpen() => bOpenSound ??= qx.localStorage.GetObject<bool>("IsSoundOpen_Local", true, false);

    public bool IsMusicOpen() => bOpenMusic ??= qx.localStorage.GetObject<bool>("IsMusicOpen_Local", true, false);

    public void OpenSound()
    {
        bOpenSound = true;
        qx.localStorage.SetObject("IsSoundOpen_Local", true, false);
    }

    public void OpenMusic()
    {
        bOpenMusic = true;
        qx.localStorage.SetObject("IsMusicOpen_Local", true, false);
        // CloseMusic only stops the source and leaves its clip, so the music can start again here,
        // from its beginning.
        _agent.PlayBack();
    }

    public void CloseSound()
    {
        bOpenSound = false;
        _agent.CloseSounds();
        qx.localStorage.SetObject("IsSoundOpen_Local", false, false);
    }

    public void CloseMusic()
    {
        bOpenMusic = false;
        _agent.StopBack();
        qx.localStorage.SetObject("IsMusicOpen_Local", false, false);
    }

    public void OpenSoundAndMusicOpen()
    {
        OpenSound();
        OpenMusic();
        _agent.PlayBack();
    }

    public void CloseSoundAndMusic()
    {
        CloseSound();
        CloseMusic();
        _agent.StopBack();
    }

    public override void Shutdown()
    {
        _agent.Shutdown();
        dAudioData = new Dictionary<string, AudioTable>();
        bOpenMusic = null;
        bOpenSound = null;
        base.Shutdown();
    }
}

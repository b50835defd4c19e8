namespace QX;

/// <summary>The audio module (<c>qx.audio</c>): sounds of the sound table by id, and the stored sound and music switches.</summary>
public interface IAudioCommon
{
    /// <summary>Plays a sound by id; the callback runs once when its clip has played through (never for a refused play).</summary>
    void Play(string sAudioName, bool bLoop = false, Action? funcCallBack = null);
    void Stop(string sAudioName);
    void StopAll();
    void Pause(string sAudioName);
    void PauseAll();
    void Resume(string sAudioName);
    void ResumeAll();
    bool IsSoundAndMusicOpen();
    void OpenSoundAndMusicOpen();
    void CloseSoundAndMusic();
    bool IsMusicOpen();
    bool IsSoundOpen();
    void CloseMusic();
    void OpenMusic();
    void CloseSound();
    void OpenSound();
}

namespace Engine.Audio;

/// <summary>
/// Plays audio clips as voices. A voice id is positive and never reused in a back end's life;
/// 0 means "no voice", and every call accepts an unknown or finished voice and does nothing.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip at a volume in [0, 1], looping or once; the new voice's id, or 0 when nothing can play.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    /// <summary>Stops a voice for good.</summary>
    void Stop(int voice);

    /// <summary>Holds a voice where it is; a voice past its end is over and is not held.</summary>
    void Pause(int voice);

    /// <summary>Continues a paused voice from where it was held.</summary>
    void Resume(int voice);

    /// <summary>True while the voice sounds: started, not paused, not stopped and, unless looping, not past its end.</summary>
    bool IsPlaying(int voice);

    /// <summary>True while the voice is held by <see cref="Pause"/>.</summary>
    bool IsPaused(int voice);

    /// <summary>Seconds into the clip (within the clip for a looping voice); 0 for an unknown voice.</summary>
    float GetPosition(int voice);

    /// <summary>Changes a voice's volume, clamped to [0, 1].</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Stops every voice.</summary>
    void StopAll();

    /// <summary>Called by the host once per frame: retires finished voices and restarts loops.</summary>
    void Update();
}

namespace Engine.Audio;

/// <summary>
/// Plays one clip at a time through <see cref="AudioDevice.Backend"/>. An object may carry several sources,
/// and several sources may sound one clip at once, each with its own voice.
/// </summary>
public sealed class AudioSource : Script
{
    AudioClip? _clip;
    float _volume = 1f;
    int _voice;

    /// <summary>The clip <see cref="Play"/> starts; changing it does not touch a voice already sounding.</summary>
    public AudioClip? Clip { get => _clip; set => _clip = value; }

    /// <summary>Volume in [0, 1]; applies at once to a sounding voice.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (_voice != 0) AudioDevice.Backend.SetVolume(_voice, _volume);
        }
    }

    /// <summary>Whether the next <see cref="Play"/> loops.</summary>
    public bool Loop { get; set; }

    /// <summary>Starts the clip when the source is enabled on an active object.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>True while the clip sounds: started, not paused, not stopped and, unless looping, not past its end.</summary>
    public bool IsPlaying => _voice != 0 && AudioDevice.Backend.IsPlaying(_voice);

    /// <summary>True while held by <see cref="Pause"/>.</summary>
    public bool IsPaused => _voice != 0 && AudioDevice.Backend.IsPaused(_voice);

    /// <summary>Seconds into the clip (within the clip when looping); 0 when nothing was started.</summary>
    public float Time => _voice == 0 ? 0f : AudioDevice.Backend.GetPosition(_voice);

    /// <summary>Starts the clip from its beginning, replacing what this source sounded; nothing on a disabled source.</summary>
    public void Play()
    {
        Stop();
        if (_clip is null || _clip.IsDestroyed || !IsActiveAndEnabled) return;
        _voice = AudioDevice.Backend.Play(_clip, _volume, Loop);
    }

    /// <summary>Stops the voice for good; <see cref="Time"/> goes back to 0.</summary>
    public void Stop()
    {
        if (_voice == 0) return;
        AudioDevice.Backend.Stop(_voice);
        _voice = 0;
    }

    /// <summary>Holds the voice where it is.</summary>
    public void Pause()
    {
        if (_voice != 0) AudioDevice.Backend.Pause(_voice);
    }

    /// <summary>Continues a held voice.</summary>
    public void UnPause()
    {
        if (_voice != 0) AudioDevice.Backend.Resume(_voice);
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && _clip != null) Play();
    }

    // A source that is switched off or removed falls silent, as the object would.
    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();
}

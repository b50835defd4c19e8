namespace Engine.Audio;

/// <summary>The audio back end in use: the window host's device, or a silent one headless.</summary>
public static class AudioDevice
{
    static IAudioBackend s_backend = new NullAudioBackend();

    /// <summary>The back end sounds go to; setting null installs a fresh silent one.</summary>
    public static IAudioBackend Backend
    {
        get => s_backend;
        set => s_backend = value ?? new NullAudioBackend();
    }

    /// <summary>Stops every voice and goes back to a fresh silent back end.</summary>
    public static void Reset()
    {
        s_backend.StopAll();
        s_backend = new NullAudioBackend();
    }
}

namespace Engine.Raylib;

/// <summary>
/// Tells, without opening anything, whether the system can have a sound output: opening the device where there is
/// none makes the sound library print dozens of lines of its failed search on the console.
/// </summary>
internal static class AudioProbe
{
    public static bool MayHaveDevice()
    {
        if (!OperatingSystem.IsLinux()) return true;
        // A sound server or an ALSA configuration of the user's own can route sound without a local card.
        if (IsSet("PULSE_SERVER") || IsSet("PIPEWIRE_REMOTE") || IsSet("ALSA_CONFIG_PATH") || IsSet("JACK_DEFAULT_SERVER")) return true;
        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (File.Exists("/etc/asound.conf") || (home.Length > 0 && File.Exists(Path.Combine(home, ".asoundrc")))) return true;
        return HasSoundCard();
    }

    static bool HasSoundCard()
    {
        try
        {
            if (File.Exists("/proc/asound/cards") && !File.ReadAllText("/proc/asound/cards").Contains("no soundcards", StringComparison.Ordinal))
                return true;
            return Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Unsure is not absent: let the device say.
            return true;
        }
    }

    static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}

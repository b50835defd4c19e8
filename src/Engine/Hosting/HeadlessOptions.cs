namespace Engine;

/// <summary>Settings of a <see cref="HeadlessHost"/>.</summary>
public sealed class HeadlessOptions
{
    /// <summary>Virtual screen width in pixels (a phone in portrait by default).</summary>
    public int ScreenWidth { get; set; } = 1080;

    /// <summary>Virtual screen height in pixels.</summary>
    public int ScreenHeight { get; set; } = 2400;

    /// <summary>Virtual screen density.</summary>
    public float Dpi { get; set; } = 420f;

    /// <summary>Seconds per stepped frame.</summary>
    public float FrameDelta { get; set; } = 1f / 60f;

    /// <summary>Content folder; null picks the game's content folder when one is found above the working directory.</summary>
    public string? ContentRoot { get; set; }

    /// <summary>File of the stored settings; null uses a file in a fresh temporary folder, removed with the host.</summary>
    public string? SettingsPath { get; set; }

    /// <summary>The wall clock; null uses a manual clock at 2026-01-01 00:00 UTC.</summary>
    public IClock? Clock { get; set; }

    /// <summary>Seed of the shared random generator.</summary>
    public int RandomSeed { get; set; } = 1;

    /// <summary>Loads the start scene of the content before the first frame.</summary>
    public bool LoadStartScene { get; set; }
}

namespace Engine;

/// <summary>Size and density of the screen the game draws to, set by the host.</summary>
public static class Screen
{
    /// <summary>Width in pixels.</summary>
    public static int Width { get; private set; } = 1080;

    /// <summary>Height in pixels.</summary>
    public static int Height { get; private set; } = 2400;

    /// <summary>Dots per inch.</summary>
    public static float Dpi { get; private set; } = 420f;

    /// <summary>Set by hosts when the window or virtual screen changes.</summary>
    internal static void Set(int width, int height, float dpi)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Dpi = dpi > 0f && float.IsFinite(dpi) ? dpi : 96f;
    }
}

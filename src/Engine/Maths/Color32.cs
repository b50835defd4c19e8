using System.Globalization;

namespace Engine;

/// <summary>An RGBA colour with one byte per channel, as stored in textures.</summary>
public struct Color32 : IEquatable<Color32>
{
    /// <summary>Red, green, blue and alpha.</summary>
    public byte R, G, B, A;

    /// <summary>A colour from its channels.</summary>
    public Color32(byte r, byte g, byte b, byte a = 255)
    {
        R = r; G = g; B = b; A = a;
    }

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (either case); false for anything else.</summary>
    public static bool TryParseHex(string? text, out Color32 color)
    {
        color = default;
        if (text == null || (text.Length != 7 && text.Length != 9) || text[0] != '#') return false;
        var digits = text.AsSpan(1);
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return false;
        if (digits.Length == 6) v = (v << 8) | 0xFF;
        color = new Color32((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    /// <exception cref="FormatException">The text is not in that form.</exception>
    public static Color32 FromHex(string text) => TryParseHex(text, out var c) ? c : throw new FormatException($"Not a colour: \"{text}\"");

    /// <summary>"#RRGGBBAA" in upper case.</summary>
    public readonly string ToHex() => $"#{R:X2}{G:X2}{B:X2}{A:X2}";

    /// <summary>"#RRGGBB" in upper case, alpha left out.</summary>
    public readonly string ToHexRgb() => $"#{R:X2}{G:X2}{B:X2}";

    /// <summary>Rounds each channel, clamped to [0, 1], to a byte.</summary>
    public static implicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    static byte ToByte(float v) => (byte)MathF.Round(MathX.Clamp01(v) * 255f);

    public static bool operator ==(Color32 a, Color32 b) => a.Equals(b);
    public static bool operator !=(Color32 a, Color32 b) => !a.Equals(b);

    public readonly bool Equals(Color32 other) => R == other.R && G == other.G && B == other.B && A == other.A;
    public override readonly bool Equals(object? obj) => obj is Color32 c && Equals(c);
    public override readonly int GetHashCode() => (R << 24) | (G << 16) | (B << 8) | A;
    public override readonly string ToString() => $"RGBA({R}, {G}, {B}, {A})";
}

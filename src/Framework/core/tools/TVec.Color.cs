using Engine;
using Engine.UI;

namespace QX;

public static partial class TVec
{
    public static Color SetAlpha(this Color color, float aValue) => new(color.R, color.G, color.B, aValue);

    /// <summary>The colour with an alpha of <paramref name="aValue"/> / 255.</summary>
    public static Color SetAlpha(this Color color, int aValue) => new(color.R, color.G, color.B, aValue / 255f);

    public static Color SetAlpha(this Color color, byte aValue) => new(color.R, color.G, color.B, aValue / 255f);

    /// <summary>Sets the alpha of the graphic's colour and returns the graphic.</summary>
    public static T SetAlpha<T>(this T graphic, float a) where T : Graphic
    {
        ArgumentNullException.ThrowIfNull(graphic);
        graphic.Color = graphic.Color.SetAlpha(a);
        return graphic;
    }

    /// <summary>"#RRGGBB" of the clamped channels, each cut (not rounded) to a whole number; alpha is left out.</summary>
    public static string ToHex(Color color)
        => TString.format("#{0:X2}{1:X2}{2:X2}", Channel(color.R), Channel(color.G), Channel(color.B));

    static int Channel(float value) => (int)(MathX.Clamp01(value) * 255f);
}

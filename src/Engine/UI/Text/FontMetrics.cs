/*
 * Forwards text layout's metric queries to a font through an adapter cached per font.
 */
using System.Runtime.CompilerServices;
using Engine.Text;

namespace Engine.UI;

/// <summary>A font's metrics as text layout reads them.</summary>
internal sealed class FontMetrics : ITextMetrics
{
    /// <summary>
    /// An entry does not keep its font alive, although the adapter references it.
    /// </summary>
    static readonly ConditionalWeakTable<Font, FontMetrics> ByFont = new();
    readonly Font _font;

    FontMetrics(Font font) => _font = font;

    /// <summary>
    /// Repeated calls must yield the same instance: TextLayout.Decode compares metrics by reference
    /// to reuse its arrays.
    /// </summary>
    public static FontMetrics Of(Font font) => ByFont.GetValue(font, static f => new FontMetrics(f));

    public float Advance(int codepoint, float size) => _font.GetAdvance(codepoint, size);
    public float Kerning(int left, int right, float size) => _font.GetKerning(left, right, size);
    public float Ascent(float size) => _font.Ascent(size);
    public float LineHeight(float size) => _font.LineHeight(size);
}

namespace Engine.UI;

/// <summary>Glyph metrics text layout needs, in pixels at a font size in pixels.</summary>
internal interface ITextMetrics
{
    float Advance(int codepoint, float size);
    float Kerning(int left, int right, float size);
    float Ascent(float size);
    float LineHeight(float size);
}

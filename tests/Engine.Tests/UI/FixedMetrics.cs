using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A font with round numbers: Latin glyphs half the size wide, CJK glyphs a full size, line height 1.2 sizes.</summary>
internal sealed class FixedMetrics : ITextMetrics
{
    public float Advance(int codepoint, float size) => codepoint >= 0x2E80 ? size : size * 0.5f;
    public float Kerning(int left, int right, float size) => 0f;
    public float Ascent(float size) => size * 0.8f;
    public float LineHeight(float size) => size * 1.2f;
}

/*
 * Checks the shipped default font: its widths, script coverage, vertical metrics and missing
 * glyphs, and that each font name or content path tried here leads to the one Font.Default
 * instance. The expected numbers belong to that font file, so replacing the file means measuring
 * them again.
 */
using Engine.Text;

namespace Engine.Tests.Text;

public sealed class FontTests
{
    static Font Shipped => Font.Default;

    // Advance sums in font units, read from the font file by an independent OpenType tool.
    [Theory]
    [InlineData("Settings", 3821)]
    [InlineData("设置 商店 转盘", 6448)]
    [InlineData("Paramètres Größe", 8518)]
    [InlineData("Tiếng Việt", 4607)]
    [InlineData("한국어 설정", 4824)]
    [InlineData("ロード中…", 5000)]
    [InlineData("Русский язык", 6609)]
    [InlineData("a\u00a0b", 1405)]
    public void Width_is_the_sum_of_the_advances(string text, int units)
    {
        // The font has 1000 units per em, so "Settings" at size 14 is 3821 × 14 / 1000 = 53.494
        // wide. Two sizes show that the width scales in proportion.
        foreach (float size in new[] { 14f, 32f })
        {
            Assert.Equal(units * size / 1000f, Shipped.MeasureWidth(text, size), 3);
            float sum = 0;
            // Runes join surrogate pairs into one codepoint. The equal sums show that MeasureWidth
            // adds nothing between characters.
            foreach (var rune in text.EnumerateRunes()) sum += Shipped.GetAdvance(rune.Value, size);
            Assert.Equal(sum, Shipped.MeasureWidth(text, size), 3);
        }
    }

    /// <summary>
    /// The last row spells its accents as separate combining marks, so the marks themselves need
    /// glyphs.
    /// </summary>
    [Theory]
    [InlineData("Loading... 0123456789 !\"#$%&'()*+,-./:;<=>?@[\\]^_`{|}~")]
    [InlineData("设置 商店 转盘 语言 金币 领取 胜利 失败 关卡 模拟横幅 已开 已关 刷新 展开全部")]
    [InlineData("設定 商店 轉盤 語言 金幣 領取 勝利 關卡 讀取中")]
    [InlineData("設定 言語 ショップ ルーレット 読み込み中 ゴールド 受け取る")]
    [InlineData("설정 상점 룰렛 언어 골드 받기 승리 로딩 중")]
    [InlineData("Cài đặt Cửa hàng Vòng quay Ngôn ngữ Vàng Nhận Chiến thắng Đang tải Ắ Ặ ỹ ự ữ")]
    [InlineData("Paramètres Größe Ñandú Łódź Čeština Ősz Română şi ţară Türkçe ğ İ")]
    [InlineData("Настройки Магазин Язык Ёж Україна ї є")]
    [InlineData("\u00a0“quoted” ‘single’ – — … • ※ 「」『』【】、。，！？：；（）")]
    [InlineData("Tie\u0301ng Vie\u0323\u0302t e\u0300 a\u0303 o\u0309")]
    public void Every_glyph_of_the_scripts_the_game_shows_is_present(string text)
    {
        int missing = Shipped.FirstMissing(text);
        // The message is built even when the test passes. Math.Max is needed because
        // ConvertFromUtf32 throws on the -1 that means nothing is missing.
        Assert.True(missing < 0, $"U+{missing:X4} '{char.ConvertFromUtf32(Math.Max(missing, 0))}' has no glyph");
    }

    [Fact]
    public void Vertical_metrics_come_from_the_horizontal_header()
    {
        Assert.Equal(1160f, Shipped.Ascent(1000f), 3);
        Assert.Equal(288f, Shipped.Descent(1000f), 3);
        // 1160 + 288 = 1448, so this font adds no line gap.
        Assert.Equal(1448f, Shipped.LineHeight(1000f), 3);
        Assert.Equal(0f, Shipped.GetKerning('A', 'V', 32f));
    }

    /// <summary>
    /// The rows include a negative number and 0x110000, one past the last Unicode codepoint. Both
    /// must be answered like a missing character and not throw. U+E000, a private use codepoint,
    /// gives the advance to compare with.
    /// </summary>
    [Theory]
    [InlineData(0x1F600)]
    [InlineData(0xE000)]
    [InlineData(0x0001)]
    [InlineData(-5)]
    [InlineData(0x110000)]
    public void A_codepoint_without_a_glyph_advances_like_the_missing_glyph(int codepoint)
    {
        Assert.False(Shipped.HasGlyph(codepoint));
        Assert.Equal(Shipped.GetAdvance(0xE000, 20f), Shipped.GetAdvance(codepoint, 20f));
    }

    [Theory]
    [InlineData("fonts/Arial")]
    [InlineData("fonts/NotoSansCJK-Subset")]
    [InlineData("Arial.ttf")]
    public void A_content_load_of_any_font_gives_the_default_font(string path)
    {
        using var host = new HeadlessHost();
        // The path only has to be asked for as a Font. Folder, name and extension make no
        // difference, and the result is the same instance, not an equal copy.
        Assert.Same(Font.Default, Content.Load<Font>(path));
    }

    [Fact]
    public void Every_font_name_stands_for_the_default_font()
    {
        Assert.Same(Font.Default, Font.ForName("Arial.ttf"));
        Assert.Same(Font.Default, Font.ForName(null));
        // The name is the last part of the path, extension included.
        Assert.Equal(Font.DefaultPath.Split('/')[^1], Font.Default.Name);
        Assert.Equal(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", Font.DefaultPath)), Font.Default.FileBytes);
    }
}

/*
 * Checks that font loading meets bad input in a controlled way. Broken or randomly damaged copies
 * of the shipped font may fail only with InvalidDataException, while a missing default font gives
 * a usable font without glyphs and an error in the log.
 */
using Engine.Text;

namespace Engine.Tests.Text;

public sealed class FontRobustnessTests
{
    static byte[] ShippedBytes => Font.Default.FileBytes;

    public static TheoryData<string, byte[]> BrokenFiles()
    {
        var data = new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "text", "not a font at all"u8.ToArray() },
            { "collection", [.. "ttcf"u8, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 12] },
            { "directory only", ShippedBytes[..200] },
            { "cut in half", ShippedBytes[..(ShippedBytes.Length / 2)] },
        };
        var noCmap = (byte[])ShippedBytes.Clone();
        // Renames the first "cmap" tag to "xmap", so the table can't be found by name although its
        // data is whole. The bound keeps i + 3 inside the array.
        for (int i = 0; i < noCmap.Length - 4; i++)
            if (noCmap[i] == 'c' && noCmap[i + 1] == 'm' && noCmap[i + 2] == 'a' && noCmap[i + 3] == 'p') { noCmap[i] = (byte)'x'; break; }
        data.Add("no cmap", noCmap);
        return data;
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_refused_with_a_reason(string label, byte[] bytes)
    {
        var ex = Assert.Throws<InvalidDataException>(() => Font.FromBytes(bytes, label + ".otf"));
        Assert.StartsWith($"Font \"{label}.otf\": ", ex.Message);
    }

    [Fact]
    public void Random_damage_never_escapes_as_anything_but_invalid_data()
    {
        var random = new Random(1234);
        for (int round = 0; round < 200; round++)
        {
            var bytes = (byte[])ShippedBytes.Clone();
            // The damage stays within the first 4096 bytes, where the table directory lies.
            for (int i = 0; i < 20; i++) bytes[random.Next(0, 4096)] = (byte)random.Next(256);
            // Measuring is part of the test because damage may show only when glyphs are looked
            // up. Any other exception type fails the test.
            try { Font.FromBytes(bytes, "damaged.otf").MeasureWidth("Loading 中文", 20f); }
            catch (InvalidDataException) { }
        }
    }

    [Fact]
    public void A_missing_default_font_logs_an_error_and_lays_text_out_without_glyphs()
    {
        using var capture = Log.Capture();
        var font = Font.LoadFirst([Path.Combine(Path.GetTempPath(), "qx-no-such-font", "x.otf")]);

        Assert.True(capture.Contains(LogLevel.Error, "not found"));
        Assert.False(font.HasGlyph('A'));
        // Without a font file the advance is half the size and the line height is the size itself:
        // 10 and 20 at size 20.
        Assert.Equal(10f, font.GetAdvance('A', 20f), 3);
        Assert.Equal(20f, font.LineHeight(20f), 3);
    }
}

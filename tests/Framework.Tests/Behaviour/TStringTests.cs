/*
 * Checks TString's conversions between text and typed values, its format method, its byte size
 * text and its compression. Conversion is tested in both directions, ToType from text and ToJson
 * to text, with the small types declared at the top as samples. Further tests cover conditions
 * that could disturb the results: another thread culture, a format call nested in another, and
 * parallel callers.
 */
using System.Globalization;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class TStringTests
{
    public enum Fruit { Apple, Pear }

    [Serializable]
    public sealed class Record { public int iCount = 3; public string sName = "a"; public List<int> lIds = [1, 2]; }

    /// <summary>
    /// Has no Serializable attribute, and ToJson gives its ToString text instead of an object in
    /// braces.
    /// </summary>
    public sealed class NotSerialisable { public override string ToString() => "plain"; }

    /// <summary>
    /// Numbers and booleans tolerate surrounding spaces, and booleans any case. Quotes stay part of
    /// a string but are needed around an enum name; a bare number picks the enum member by value,
    /// so 1 is Pear.
    /// </summary>
    public static TheoryData<string?, Type, object?> ToTypeCases => new()
    {
        { " 42 ", typeof(int), 42 },
        { "TRUE", typeof(bool), true },
        { " false ", typeof(bool), false },
        { "1,234.5", typeof(double), 1234.5 },
        { "-2.5e1", typeof(float), -25f },
        { "9000000000", typeof(long), 9000000000L },
        { "\"quoted\"", typeof(string), "\"quoted\"" },
        { "1", typeof(Fruit), Fruit.Pear },
        { "\"Pear\"", typeof(Fruit), Fruit.Pear },
        { "7", typeof(int?), 7 },
        { "12", typeof(short), (short)12 },
    };

    [Theory, MemberData(nameof(ToTypeCases))]
    public void ToType_converts(string? text, Type type, object? expected) => Assert.Equal(expected, TString.ToType(text, type));

    /// <summary>
    /// 3000000000 is above the int maximum of 2147483647, and Pear fails because it lacks quotes.
    /// The exception type is left open.
    /// </summary>
    [Theory]
    [InlineData("4.5", typeof(int))]
    [InlineData("yes", typeof(bool))]
    [InlineData("3000000000", typeof(int))]
    [InlineData("Pear", typeof(Fruit))]
    public void ToType_raises_on_text_that_does_not_parse(string text, Type type)
        => Assert.ThrowsAny<Exception>(() => TString.ToType(text, type));

    [Fact]
    public void ToType_of_an_empty_text_is_the_default()
    {
        Assert.Equal(0, TString.ToType<int>(""));
        Assert.False(TString.ToType<bool>(null));
        Assert.Equal("", TString.ToType<string>(""));
        Assert.Null(TString.ToType<Record>(""));
    }

    [Fact]
    public void ToType_reads_a_record_by_field_name()
    {
        // sName is absent from the text and keeps its initial "a", while lIds is replaced by [4]
        // rather than appended to [1, 2].
        var record = TString.ToType<Record>("{\"iCount\":9,\"lIds\":[4]}");
        Assert.Equal(9, record.iCount);
        Assert.Equal("a", record.sName);
        Assert.Equal([4], record.lIds);
    }

    [Fact]
    public void ToJson_writes_records_as_json_and_everything_else_as_text()
    {
        // Lower case as in JSON, where bool.ToString would give "True".
        Assert.Equal("true", TString.ToJson(true));
        Assert.Equal("", TString.ToJson(null));
        Assert.Equal("abc", TString.ToJson("abc"));
        Assert.Equal("1.5", TString.ToJson(1.5f));
        Assert.Equal("Pear", TString.ToJson(Fruit.Pear));
        Assert.Equal("plain", TString.ToJson(new NotSerialisable()));
        Assert.Equal("{\"iCount\":3,\"sName\":\"a\",\"lIds\":[1,2]}", TString.ToJson(new Record()));
        Assert.Equal("[1,2]", TString.ToJson(new List<int> { 1, 2 }));
    }

    [Fact]
    public void ToJson_numbers_ignore_the_thread_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        // German formatting writes a decimal comma, so a result that followed the thread would
        // read 1,5.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal("1.5", TString.ToJson(1.5));
            Assert.Equal("2.50", TString.format("{0:F2}", 2.5f));
        }
        finally { CultureInfo.CurrentCulture = previous; }
    }

    /// <summary>
    /// Each %s takes the next value by its own counter, which numbered placeholders do not advance:
    /// "{0} and %s" gives the first value twice. Doubled braces come out as single ones.
    /// </summary>
    [Theory]
    [InlineData("%s+%s={2}", "1+2=3")]
    [InlineData("{0} and %s", "1 and 1")]
    [InlineData("{0:F2} {{x}}", "1.00 {x}")]
    [InlineData("no markers", "no markers")]
    public void Format_replaces_markers_and_placeholders(string format, string expected)
        => Assert.Equal(expected, TString.format(format, 1, 2, 3));

    [Fact]
    public void Format_takes_one_to_seven_values_and_an_array()
    {
        Assert.Equal("a", TString.format("{0}", "a"));
        Assert.Equal("1 2", TString.format("{0} {1}", 1, 2L));
        Assert.Equal("1234567", TString.format("{0}{1}{2}{3}{4}{5}{6}", 1, 2, 3, 4, 5, 6, 7));
        // An object array is spread over the placeholders instead of counting as one value.
        Assert.Equal("x-y", TString.format("{0}-{1}", new object[] { "x", "y" }));
        Assert.Throws<FormatException>(() => TString.format("{4}", 1, 2, 3, 4));
    }

    [Fact]
    public void Format_rejects_absent_texts()
    {
        // The whole message is compared, so the parameter suffix that ArgumentNullException adds
        // when given a parameter name must not appear.
        Assert.Equal("format is null", Assert.Throws<ArgumentNullException>(() => TString.format(null!, 1)).Message);
        Assert.Equal("args is null", Assert.Throws<ArgumentNullException>(() => TString.format("x", (object[])null!)).Message);
    }

    /// <summary>
    /// Calls format from inside ToString, so the inner call runs while the outer text is still
    /// being built. If both wrote to one builder without care, the "a " already written would be
    /// lost or mixed up.
    /// </summary>
    sealed class Nested { public override string ToString() => TString.format("<{0}>", "inner"); }

    [Fact]
    public void Format_keeps_its_text_when_an_argument_formats_too()
        => Assert.Equal("a <inner> b", TString.format("a {0} {1}", new Nested(), "b"));

    [Fact]
    public void Format_builders_are_per_thread()
    {
        var results = new string[8];
        Parallel.For(0, results.Length, i =>
        {
            // Each index writes only its own slot, so the array needs no lock; the last pass, n =
            // 1999, is what remains.
            for (int n = 0; n < 2000; n++) results[i] = TString.format("{0}:{1}", i, n);
        });
        for (int i = 0; i < results.Length; i++) Assert.Equal($"{i}:1999", results[i]);
    }

    /// <summary>
    /// Each unit is 1024 times the one before. Plain bytes show no decimals, and negative sizes
    /// stay in bytes. long.MaxValue is just under 2^63, which divided by 2^60 gives 8.00 EB.
    /// </summary>
    [Theory]
    [InlineData(1023L, "1023 B")]
    [InlineData(1024L, "1.00 KB")]
    [InlineData(1536L, "1.50 KB")]
    [InlineData(1048576L, "1.00 MB")]
    [InlineData(1073741824L, "1.00 GB")]
    [InlineData(1099511627776L, "1.00 TB")]
    [InlineData(1125899906842624L, "1.00 PB")]
    [InlineData(long.MaxValue, "8.00 EB")]
    [InlineData(-5L, "-5 B")]
    public void GetByteLengthString_picks_the_unit(long bytes, string expected)
        => Assert.Equal(expected, TString.GetByteLengthString(bytes));

    [Theory]
    [InlineData("")]
    [InlineData("hello")]
    [InlineData("设置 商店 转盘：金币×100")]
    [InlineData("emoji 😀 and Ünïcödé")]
    public void Compress_round_trips(string text)
    {
        string packed = TString.CompressString(text);
        Assert.Equal(text, TString.DecompressString(packed));
        var bytes = Convert.FromBase64String(packed);
        // The Base64 text must hold a gzip stream, which starts with these two bytes.
        Assert.Equal(new byte[] { 0x1f, 0x8b }, bytes[..2]);
    }

    [Fact]
    public void Decompress_raises_on_damaged_input()
    {
        Assert.ThrowsAny<FormatException>(() => TString.DecompressString("not base64!"));
        // Valid Base64 this time, so the failure has to come from the decompression.
        Assert.ThrowsAny<Exception>(() => TString.DecompressString(Convert.ToBase64String([1, 2, 3, 4])));
    }
}

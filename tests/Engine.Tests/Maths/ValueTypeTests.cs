/*
 * Checks the small value types and the scalar helpers in MathX with numbers that can be worked by
 * hand. The cases sit mostly on the edges: rounding halves, touching boxes, wrapped angles and
 * empty ranges.
 */
using System.Numerics;

namespace Engine.Tests.Maths;

public sealed class ValueTypeTests
{
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("#ff800040", 255, 128, 0, 64)]
    [InlineData("#00000000", 0, 0, 0, 0)]
    public void Hex_colours_parse(string text, byte r, byte g, byte b, byte a)
    {
        Assert.True(Color32.TryParseHex(text, out var c));
        Assert.Equal(new Color32(r, g, b, a), c);
        // ToHex writes alpha in capitals even when the input had none: #FF8000 returns as
        // #FF8000FF, while #ff800040 is only raised to capitals.
        Assert.Equal(text.Length == 7 ? text.ToUpperInvariant() + "FF" : text.ToUpperInvariant(), Color.FromHex(text).ToHex());
    }

    /// <summary>
    /// The last two rows have the right length but hold a space or a plus sign, which a lenient
    /// number parser would accept.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("FF8000")]
    [InlineData("#FF800")]
    [InlineData("#FF8000F")]
    [InlineData("#GG8000")]
    [InlineData("# F8000")]
    [InlineData("#+F8000")]
    public void Malformed_hex_colours_are_refused(string? text)
    {
        Assert.False(Color.TryParseHex(text, out _));
        if (text != null) Assert.Throws<FormatException>(() => Color.FromHex(text));
    }

    [Fact]
    public void Colour_conversion_rounds_and_clamps()
    {
        // 1.5 clamps to 255, -1 to 0, and 0.5 * 255 = 127.5 rounds up to 128; the alpha left out
        // counts as 1.
        Assert.Equal(new Color32(255, 0, 128, 255), (Color32)new Color(1.5f, -1f, 0.5f));
        Assert.Equal("#808080", Color.Gray.ToHexRgb());
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), Color.Lerp(Color.Clear, Color.White, 0.5f));
    }

    [Fact]
    public void Rect_edges_and_containment()
    {
        var r = Rect.MinMax(10, 20, 30, 60);
        Assert.Equal(new Vector2(20, 40), r.Center);
        Assert.True(r.Contains(new Vector2(10, 20)));
        // The minimum edges belong to the rectangle and the maximum edges don't, so x = 30 is
        // outside and a neighbour starting at 30 doesn't overlap.
        Assert.False(r.Contains(new Vector2(30, 40)));
        Assert.False(r.Overlaps(new Rect(30, 20, 5, 5)));
        Assert.True(r.Overlaps(new Rect(29, 59, 5, 5)));
        // Setting XMin moves the left edge alone: the right stays at 30 and the width grows from
        // 20 to 30.
        r.XMin = 0;
        Assert.Equal(30, r.XMax);
        Assert.Equal(30, r.Width);
    }

    [Fact]
    public void Bounds_grow_and_test()
    {
        // The second argument is the full size, so 2 spans -1 to 1 on each axis.
        var b = new Bounds(Vector3.Zero, new Vector3(2));
        Assert.True(b.Contains(Vector3.One));
        b.Encapsulate(new Vector3(3, 0, 0));
        Assert.Equal(new Vector3(-1, -1, -1), b.Min);
        Assert.Equal(new Vector3(3, 1, 1), b.Max);
        // Unlike Rect, touching counts here: a box centred at 4 with size 2 starts at 3, just
        // where b ends, while one centred at 4.1 starts at 3.1.
        Assert.True(b.Intersects(new Bounds(new Vector3(4, 0, 0), new Vector3(2))));
        Assert.False(b.Intersects(new Bounds(new Vector3(4.1f, 0, 0), new Vector3(2))));
        Assert.Equal(new Vector3(3, 1, 0), b.ClosestPoint(new Vector3(9, 9, 0)));
    }

    [Theory]
    [InlineData(370, 360, 10)]
    [InlineData(-10, 360, 350)]
    [InlineData(5, 2.5f, 0)]
    public void Repeat_wraps(float value, float length, float expected) => Assert.Equal(expected, MathX.Repeat(value, length), 4);

    /// <summary>
    /// The last row fixes the tie: an exact half turn is reported as +180, not -180.
    /// </summary>
    [Theory]
    [InlineData(10, 350, -20)]
    [InlineData(350, 10, 20)]
    [InlineData(0, 180, 180)]
    public void DeltaAngle_takes_the_short_way(float a, float b, float expected) => Assert.Equal(expected, MathX.DeltaAngle(a, b), 4);

    [Fact]
    public void SmoothDamp_settles_on_the_target_without_overshoot()
    {
        float x = 0, v = 0;
        for (int i = 0; i < 600; i++)
        {
            // v carries the speed from one call to the next, so it must live outside the loop. 600
            // steps make 10 seconds against a smooth time of 0.3.
            x = MathX.SmoothDamp(x, 10, ref v, 0.3f, 1f / 60);
            Assert.True(x <= 10);
        }
        Assert.Equal(10, x, 3);
        Assert.Equal(1f, MathX.MoveTowards(0, 10, 1));
        Assert.Equal(0.5f, MathX.InverseLerp(10, 20, 15));
        // An empty range gives 0 where a plain division would give NaN.
        Assert.Equal(0, MathX.InverseLerp(3, 3, 3));
    }
}

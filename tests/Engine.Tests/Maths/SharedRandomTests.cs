/*
 * Checks SharedRandom's repeatability and the ends of its integer and float ranges. The generator
 * is static state, so each test seeds it before drawing.
 */
namespace Engine.Tests.Maths;

public sealed class SharedRandomTests
{
    [Fact]
    public void The_same_seed_gives_the_same_sequence()
    {
        SharedRandom.Seed(42);
        var first = Enumerable.Range(0, 20).Select(_ => SharedRandom.Range(0, 1000)).ToArray();
        SharedRandom.Seed(42);
        var second = Enumerable.Range(0, 20).Select(_ => SharedRandom.Range(0, 1000)).ToArray();
        Assert.Equal(first, second);
        // A generator stuck on one value would pass the comparison above.
        Assert.True(first.Distinct().Count() > 10);
    }

    [Fact]
    public void Int_range_excludes_its_maximum_and_reaches_every_other_value()
    {
        SharedRandom.Seed(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++) seen.Add(SharedRandom.Range(-2, 3));
        Assert.Equal([-2, -1, 0, 1, 2], seen.Order());
        Assert.Equal(5, SharedRandom.Range(5, 5));
        // A maximum at or below the minimum gives the minimum.
        Assert.Equal(5, SharedRandom.Range(5, 1));
        // This span is 4294967295, too wide for an int subtraction.
        Assert.InRange(SharedRandom.Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
    }

    [Fact]
    public void Float_range_stays_inside_both_ends()
    {
        SharedRandom.Seed(3);
        for (int i = 0; i < 5000; i++) Assert.InRange(SharedRandom.Range(-1f, 1f), -1f, 1f);
        Assert.Equal(2f, SharedRandom.Range(2f, 2f));
        // The largest 24-bit value times the float reciprocal rounds to exactly 1, not above it.
        Assert.Equal(1f, (0xFFFFFFFFu >> 8) * (1f / 0xFFFFFF));
    }
}

/*
 * Checks weighted random choice and the search for the largest value in TMath. Draws come from
 * SharedRandom, which the statistical tests seed first so that their counts repeat from run to
 * run. The two weighted methods follow different rules: RandomRateByList draws by exact share,
 * while GetRandomByWeight draws from a range one short of the total.
 */
using Framework.Tests.Support;
using Engine;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class TMathRandomTests : FrameworkTest
{
    /// <summary>
    /// The weight is looked up by member name, so renaming rate would break the draws; asking for
    /// "weight" below throws for that reason.
    /// </summary>
    sealed class Row(int rate, string name)
    {
        public int rate { get; } = rate;
        public string name { get; } = name;
    }

    /// <summary>
    /// Shares are rate over total: for 0, 3, 1 the total is 4, giving 0, 0.75 and 0.25.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 2 }, new[] { 0.25, 0.25, 0.5 })]
    [InlineData(new[] { 0, 3, 1 }, new[] { 0.0, 0.75, 0.25 })]
    [InlineData(new[] { 5, 0 }, new[] { 1.0, 0.0 })]
    public void RandomRateByList_draws_each_row_by_its_share(int[] rates, double[] chances)
    {
        SharedRandom.Seed(12345);
        var rows = rates.Select((r, i) => new Row(r, "r" + i)).ToList();
        var counts = new int[rows.Count];
        const int draws = 40000;
        for (int i = 0; i < draws; i++) counts[rows.IndexOf(TMath.RandomRateByList(rows)!)]++;
        for (int i = 0; i < rows.Count; i++)
        {
            // A row with no weight must not be drawn even once; the others may stray by 0.01.
            if (chances[i] == 0) Assert.Equal(0, counts[i]);
            else Assert.InRange(counts[i] / (double)draws, chances[i] - 0.01, chances[i] + 0.01);
        }
    }

    [Fact]
    public void RandomRateByList_of_nothing_gives_nothing()
    {
        Assert.Null(TMath.RandomRateByList<Row>(null));
        Assert.Null(TMath.RandomRateByList(new List<Row>()));
        // Rows exist, but their total weight is zero, so there is nothing to choose.
        Assert.Null(TMath.RandomRateByList(new List<Row> { new(0, "a"), new(0, "b") }));
    }

    [Fact]
    public void RandomRateByList_reports_a_missing_weight()
        => Assert.Throws<MissingMemberException>(() => TMath.RandomRateByList(new List<Row> { new(1, "a") }, "weight"));

    /// <summary>
    /// The total is 2, so the draw from 1 up to but excluding 2 can only be 1, which falls on index
    /// 0.
    /// </summary>
    [Fact]
    public void GetRandomByWeight_with_two_equal_weights_always_gives_the_first()
    {
        SharedRandom.Seed(3);
        for (int i = 0; i < 100; i++) Assert.Equal(0, TMath.GetRandomByWeight([1, 1]));
    }

    [Fact]
    public void GetRandomByWeight_draws_from_one_below_the_total()
    {
        SharedRandom.Seed(99);
        var counts = new int[3];
        const int draws = 30000;
        // r in [1, 4): index 0 for r = 1, index 1 for r = 2, index 2 for r = 3.
        for (int i = 0; i < draws; i++) counts[TMath.GetRandomByWeight([1, 1, 2])]++;
        // Index 2 has half of the total weight but owns just one of the three possible draws, so
        // each index is expected a third of the time.
        foreach (int c in counts) Assert.InRange(c / (double)draws, 1 / 3.0 - 0.01, 1 / 3.0 + 0.01);
    }

    /// <summary>
    /// A length of 1 limits the draw to the first weight: 0 leaves nothing and gives -1 despite the
    /// later fives, while 2 gives index 0. Length 0 uses the whole list, as the row with a single 4
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, -1)]
    [InlineData(new[] { 0, 5, 5 }, 1, -1)]
    [InlineData(new[] { 2, 5, 5 }, 1, 0)]
    [InlineData(new[] { 4 }, 0, 0)]
    public void GetRandomByWeight_edge_lists(int[] weights, int length, int expected)
        => Assert.Equal(expected, TMath.GetRandomByWeight([.. weights], length));

    /// <summary>
    /// The first of equal maxima wins, so 1, 3, 3, 2 gives index 1. A leading NaN must not win,
    /// though comparing any number with it is false.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 3f, 3f, 2f }, 1)]
    [InlineData(new[] { float.NaN, 1f, 0f }, 1)]
    [InlineData(new[] { 7f }, 0)]
    public void GetMaxIdxByList_finds_the_first_largest(float[] values, int expected)
        => Assert.Equal(expected, TMath.GetMaxIdxByList([.. values]));

    /// <summary>
    /// Index 0 would be invalid for an empty list, so the caller gets -1 and an error log instead
    /// of an exception.
    /// </summary>
    [Fact]
    public void GetMaxIdxByList_of_an_empty_list_is_minus_one_with_an_error()
    {
        Assert.Equal(-1, TMath.GetMaxIdxByList([]));
        Assert.True(log.Errored("[qx.error] qx.tools.math.GetMaxValByList:不能传入空列表"));
    }
}

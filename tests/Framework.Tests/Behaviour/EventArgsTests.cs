/*
 * Covers how event arguments hand out their values by type. Values that come from JSON tokens are
 * converted to the requested type, while plain objects are simply cast, so a wrong type throws. A
 * missing value or a JSON null gives the default and logs a warning with the position counted from
 * one.
 */
using Framework.Tests.Support;
using Newtonsoft.Json.Linq;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class EventArgsTests : FrameworkTest
{
    /// <summary>
    /// Spreads a JSON array over the five argument slots as raw tokens. Shorter arrays leave the
    /// remaining slots null, and elements past the fifth are ignored.
    /// </summary>
    private static TEventArgs Host(string valuesJson)
    {
        var values = JArray.Parse(valuesJson);
        object?[] p = new object?[5];
        for (int i = 0; i < values.Count && i < 5; i++) p[i] = values[i];
        return TEventArgs.CreateAndID("x", p[0], p[1], p[2], p[3], p[4]);
    }

    [Fact]
    public void Json_true_reads_as_true()
    {
        Assert.True(Host("[true]").OneData<bool>());
    }

    [Fact]
    public void A_missing_value_reads_as_default_and_is_warned()
    {
        var e = TEventArgs.Create("one");

        Assert.False(e.TwoData<bool>());
        Assert.Equal(0, e.FiveData<int>());
        Assert.True(log.Warned("EventArgs Count Not Has 2"), log.Text);
        Assert.True(log.Warned("EventArgs Count Not Has 5"), log.Text);
    }

    [Fact]
    public void A_json_null_counts_as_missing()
    {
        var e = Host("[null]");

        Assert.Null(e.OneData<string>());
        Assert.True(log.Warned("EventArgs Count Not Has 1"), log.Text);
    }

    public sealed class Reward
    {
        public string sId = "";
        public int iCount;
    }

    [Fact]
    public void Json_values_convert_from_their_text()
    {
        var e = Host("""["abc", 7, 2.5, "12", {"sId":"gold","iCount":3}]""");

        Assert.Equal("abc", e.OneData<string>());
        // The number token 7 can be read both as text and as int, and below the text "12" is read
        // as a long. Asking for object returns the token itself, unconverted.
        Assert.Equal("7", e.TwoData<string>());
        Assert.Equal(7, e.TwoData<int>());
        Assert.Equal(2.5f, e.ThreeData<float>());
        Assert.Equal(12L, e.FourData<long>());
        Reward reward = e.FiveData<Reward>();
        Assert.Equal(("gold", 3), (reward.sId, reward.iCount));
        Assert.Equal("""{"sId":"gold","iCount":3}""", e.FiveData<string>());
        Assert.IsType<JValue>(e.OneData<object>());
    }

    [Fact]
    public void Plain_values_are_returned_as_they_are()
    {
        var list = new List<int>();
        var e = TEventArgs.Create(5, "text", list);

        Assert.Equal(5, e.OneData<int>());
        Assert.Equal("text", e.TwoData<string>());
        Assert.Same(list, e.ThreeData<List<int>>());
        // A boxed int is not turned into text here, unlike the JSON number 7 above.
        Assert.Throws<InvalidCastException>(() => e.OneData<string>());
    }
}

/*
 * Pins the exact text that DebugValueJson.ToJson gives for plain values, structs, nested objects,
 * shared references, long input and engine objects. The comparisons are mostly on whole strings,
 * so member order, quoting and the "(...)" marker are all part of what is fixed. Only the engine
 * object test needs a HeadlessHost; the others call the converter directly.
 */
using System.Numerics;
using Engine;
using QX;

namespace Framework.Tests.Debug;

public sealed class DebugValueJsonTests
{
    public sealed class Nest
    {
        public Nest? inner;
        public int i;
    }

    public static TheoryData<object?, string> Values => new()
    {
        { null, "" },
        { 3, "3" },
        { -2.5f, "-2.5" },
        { double.NaN, "\"NaN\"" },
        { true, "true" },
        { "a\"b\n", "\"a\\\"b\\n\"" },
        { DayOfWeek.Friday, "\"Friday\"" },
        { new Vector3(1, 2, 3), "{\"X\":1,\"Y\":2,\"Z\":3}" },
        { new[] { 1, 2 }, "[1,2]" },
        { new Dictionary<string, int> { ["k"] = 1 }, "{\"k\":1}" },
        { typeof(int), "\"System.Int32\"" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Plain_values(object? value, string sJson) => Assert.Equal(sJson, DebugValueJson.ToJson(value));

    [Fact]
    public void Nesting_is_cut_below_the_depth_cap()
    {
        // Five objects deep: the third is still opened and writes its own i, but its inner becomes
        // "(...)", so the values 4 and 0 never appear.
        var n = new Nest { i = 1, inner = new Nest { i = 2, inner = new Nest { i = 3, inner = new Nest { i = 4, inner = new Nest() } } } };
        Assert.Equal("{\"inner\":{\"inner\":{\"inner\":\"(...)\",\"i\":3},\"i\":2},\"i\":1}", DebugValueJson.ToJson(n));
    }

    [Fact]
    public void A_value_met_twice_side_by_side_is_no_cycle()
    {
        var shared = new Nest { i = 9 };
        Assert.Equal("[{\"inner\":null,\"i\":9},{\"inner\":null,\"i\":9}]", DebugValueJson.ToJson(new[] { shared, shared }));
    }

    [Fact]
    public void Long_collections_and_texts_are_shortened()
    {
        string sList = DebugValueJson.ToJson(new byte[100_000]);
        Assert.EndsWith(",\"(...)\"]", sList);
        // The kept items plus the marker make iMaxItems + 1 elements, which are parted by
        // iMaxItems commas.
        Assert.Equal(DebugValueJson.iMaxItems, sList.Split(',').Length - 1);
        string sText = DebugValueJson.ToJson(new string('x', 5000));
        Assert.Equal(DebugValueJson.iMaxLength + 1, sText.Length);
        Assert.EndsWith("…", sText);
    }

    [Fact]
    public void Engine_objects_are_written_by_name_and_a_destroyed_one_as_null()
    {
        using var host = new HeadlessHost();
        var go = new SceneObject("Named");
        Assert.Equal("\"Named\"", DebugValueJson.ToJson(go));
        Assert.Equal("[\"Named\"]", DebugValueJson.ToJson(new List<Component> { go.Transform }));
        EngineObject.DestroyImmediate(go);
        // The list still holds a non-null C# reference here, so the converter has to notice the
        // destroyed state itself.
        Assert.Equal("[null]", DebugValueJson.ToJson(new List<SceneObject> { go }));
    }
}

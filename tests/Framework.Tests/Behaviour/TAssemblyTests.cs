/*
 * Checks type lookup by name and reflective calls through TAssembly, using the nested Probe as a
 * target outside the framework assembly. TAssembly keeps static state, so the constructor clears
 * it before each test. Several lookups are made twice, because a repeated request must give the
 * same answer as the first.
 */
using QX;

namespace Framework.Tests.Behaviour;

public sealed class TAssemblyTests
{
    public TAssemblyTests() => TAssembly.Clear();

    public sealed class Probe
    {
        public static int Twice(int x) => x * 2;
        public string Hello(string name) => "hi " + name;
        /// <summary>
        /// Private, to show that InvokeMethod reaches non-public methods too.
        /// </summary>
        string Secret() => "s";
        public int Count { get; set; } = 4;
    }

    [Fact]
    public void A_framework_class_is_found_by_its_short_name()
    {
        Assert.Equal(typeof(GameLog), TAssembly.GetType("GameLog"));
        Assert.Equal(typeof(GameLog), TAssembly.GetType("GameLog"));
        Assert.Equal(typeof(GameLog), TAssembly.GetType("QX.GameLog"));
    }

    [Fact]
    public void A_class_of_another_module_is_found_and_found_again_after_clear()
    {
        // FullName joins a nested class to its outer class with "+", and GetType must accept that
        // form.
        string name = typeof(Probe).FullName!;
        Assert.Equal(typeof(Probe), TAssembly.GetType(name));
        TAssembly.Clear();
        Assert.Equal(typeof(Probe), TAssembly.GetType(name));
    }

    [Fact]
    public void A_name_that_matches_nothing_is_absent()
    {
        Assert.Null(TAssembly.GetType("NoSuchTypeAnywhere"));
        Assert.Null(TAssembly.GetType("NoSuchTypeAnywhere"));
        Assert.Equal("Type name is invalid.", Assert.Throws<ArgumentException>(() => TAssembly.GetType("")).Message);
    }

    [Fact]
    public void Methods_and_properties_are_called_by_name()
    {
        string name = typeof(Probe).FullName!;
        var probe = new Probe();
        Assert.Equal(6, TAssembly.InvokeMethod(name, "Twice", null, [3]));
        Assert.Equal("hi x", TAssembly.InvokeMethod(name, "Hello", probe, ["x"]));
        // Failures differ by kind: an argument of the wrong type gives null, an unknown method
        // name throws, and an unknown class name gives null again.
        Assert.Null(TAssembly.InvokeMethod(name, "Hello", probe, [5]));
        Assert.Equal("s", TAssembly.InvokeMethod(name, "Secret", probe, null));
        Assert.ThrowsAny<Exception>(() => TAssembly.InvokeMethod(name, "Nothing", probe, null));
        Assert.Equal(4, TAssembly.InvokeProperty(name, "Count", probe, null));
        Assert.Null(TAssembly.InvokeMethod("NoSuchTypeAnywhere", "x", null, null));
    }

    [Fact]
    public void GetTypes_fills_the_list_and_rejects_an_absent_one()
    {
        // The list starts non-empty, but only the presence of GameLog is checked, so whether int
        // survives is left open.
        var results = new List<Type> { typeof(int) };
        TAssembly.GetTypes(results);
        Assert.Contains(typeof(GameLog), results);
        Assert.Equal("Results is invalid.", Assert.Throws<ArgumentException>(() => TAssembly.GetTypes(null!)).Message);
    }
}

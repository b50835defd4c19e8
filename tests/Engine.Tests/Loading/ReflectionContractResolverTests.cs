/*
 * Compares ReflectionContractResolver with Newtonsoft's DefaultContractResolver, using the default
 * one as the reference. Each text is read into a Record and written again under one resolver's
 * settings, then the two outputs are compared as strings, as Record has no value equality.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Engine.Tests.Loading;

public sealed class ReflectionContractResolverTests
{
    public sealed class Record
    {
        public int iCount = 3;
        public string? sName = "a \"b\" 中文";
        public float fScale = 0.25f;
        public List<int> lItems = [1, 2];
        public Dictionary<string, int> dCounts = new() { ["x"] = 1 };
        public Color tint = new(0.5f, 0.25f, 1f, 1f);
        public Inner? inner = Inner.Make();
        public int Level { get; set; } = 7;
        /// <summary>
        /// The second text gives this readonly field a 4, so the resolvers must also agree on a
        /// member that can't be set normally.
        /// </summary>
        public readonly int iFixed = 9;
    }

    public sealed class Inner
    {
        /// <summary>
        /// Private, so reading an inner object depends on reaching a non-public constructor.
        /// </summary>
        Inner() { }
        public static Inner Make() => new();
        public bool bOn = true;
    }

    /// <summary>
    /// Replace stops lists being appended to their initial values: reading [9,8,7] gives those
    /// three, not [1,2,9,8,7].
    /// </summary>
    static JsonSerializerSettings With(IContractResolver resolver) => new() { ContractResolver = resolver, ObjectCreationHandling = ObjectCreationHandling.Replace };

    public static TheoryData<string> Texts => new()
    {
        "{}",
        """{"iCount":5,"sName":null,"fScale":-1e-3,"lItems":[],"dCounts":{"y":2,"z":3},"tint":{"R":1,"G":0,"B":0,"A":0.5},"inner":{"bOn":false},"Level":2,"iFixed":4}""",
        """{"inner":null,"lItems":[9,8,7],"unknown":[1]}""",
    };

    // The resolver only changes how members are reached, so both must agree on every text, written and read.
    [Theory]
    [MemberData(nameof(Texts))]
    public void Reads_and_writes_the_same_json_as_the_compiled_accessors(string json)
    {
        var compiled = With(new DefaultContractResolver());
        var reflected = With(new ReflectionContractResolver());

        string expected = JsonConvert.SerializeObject(JsonConvert.DeserializeObject<Record>(json, compiled), compiled);
        string actual = JsonConvert.SerializeObject(JsonConvert.DeserializeObject<Record>(json, reflected), reflected);

        Assert.Equal(expected, actual);
        // Untouched records compare the writing alone, without a read before it.
        Assert.Equal(JsonConvert.SerializeObject(new Record(), compiled), JsonConvert.SerializeObject(new Record(), reflected));
    }
}

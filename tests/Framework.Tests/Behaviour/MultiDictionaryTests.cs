/*
 * Checks MultiDictionary, which keeps the values of all keys in one shared linked list, and the
 * related MultiKeyDictionary and TypeNamePair. Each key owns a range of neighbouring nodes closed
 * by a terminal node holding the default value, here null. Most tests start from Sample and read
 * SharedList directly, so they see the layout and the cached nodes as well as the public lookups.
 */
using QX;

namespace Framework.Tests.Behaviour;

public sealed class MultiDictionaryTests
{
    private static MultiDictionary<string, object?> Sample()
    {
        var d = new MultiDictionary<string, object?>();
        d.Add("k", 1);
        d.Add("j", 5);
        // Added after "j" on purpose: the value has to be placed inside the existing range of "k",
        // not at the end of the list.
        d.Add("k", 2);
        return d;
    }

    [Fact]
    public void Values_of_a_key_sit_together_before_its_terminal()
    {
        var d = Sample();

        // Reads as 1, 2 and the terminal of "k", then 5 and the terminal of "j".
        Assert.Equal([1, 2, null, 5, null], d.SharedList.ToArray());
        Assert.Equal([1, 2], d["k"].Cast<int>());
        Assert.Equal(2, d.Count);
        Assert.True(d.Contains("k", 2));
        Assert.False(d.Contains("k", 5));
    }

    [Fact]
    public void Removing_the_last_value_removes_the_key_and_its_terminal()
    {
        var d = Sample();

        Assert.True(d.Remove("k", 1));
        Assert.Equal([2], d["k"].Cast<int>());
        Assert.True(d.Remove("k", 2));

        Assert.False(d.Contains("k"));
        Assert.Equal([5, null], d.SharedList.ToArray());
        // The nodes of 1, 2 and the terminal of "k" have been taken out of the list and kept for
        // reuse, which makes three.
        Assert.Equal(3, d.SharedList.CachedNodeCount);
    }

    [Fact]
    public void RemoveAll_drops_the_key_with_its_terminal()
    {
        var d = Sample();

        Assert.True(d.RemoveAll("k"));
        Assert.False(d.RemoveAll("k"));

        Assert.Equal([5, null], d.SharedList.ToArray());
        Assert.Equal(1, d.Count);
    }

    [Fact]
    public void Missing_key_reads_as_invalid_range()
    {
        var d = Sample();

        // A missing key yields an invalid range instead of an exception; the exception comes when
        // that range is enumerated.
        Assert.False(d["x"].IsValid);
        Assert.False(d.Contains("x", 1));
        Assert.False(d.TryGetValue("x", out _));
        Assert.False(d.Remove("x", 1));
        Assert.Equal("Range is invalid.", Assert.Throws<FrameworkException>(() => d["x"].GetEnumerator()).Message);
    }

    [Fact]
    public void Clear_recycles_the_shared_nodes()
    {
        var d = Sample();
        d.Clear();
        d.Add("z", 9);

        Assert.Equal(1, d.Count);
        // Clear caches the five nodes of the sample. Adding "z" takes two of them, one for 9 and
        // one for its terminal, which leaves three.
        Assert.Equal(3, d.SharedList.CachedNodeCount);
        Assert.Equal([("z", new object?[] { 9 })], d.Select(p => (p.Key, p.Value.ToArray())));
    }

    [Fact]
    public void MultiKeyDictionary_makes_inner_maps_on_demand()
    {
        var d = new MultiKeyDictionary<string, int, string>();

        Assert.False(d.ContainsKey("a", 1));
        // Reading through the indexer creates the inner map for "a", while the ContainsKey calls
        // create none, so "b" stays absent.
        d["a"][1] = "x";

        Assert.True(d.ContainsKey("a", 1));
        Assert.False(d.ContainsKey("b", 1));
        Assert.False(d.ContainsKey("b"));
    }

    [Fact]
    public void TypeNamePair_compares_and_prints()
    {
        var plain = new TypeNamePair(typeof(string), null);
        var named = new TypeNamePair(typeof(string), "Asset Pool");

        Assert.Equal(new TypeNamePair(typeof(string)), plain);
        Assert.True(plain != named);
        Assert.Equal("System.String", plain.ToString());
        Assert.Equal("System.String.Asset Pool", named.ToString());
        // A null name and an empty name count as the same pair, so their hash codes must agree.
        Assert.Equal(plain.GetHashCode(), new TypeNamePair(typeof(string), "").GetHashCode());
        Assert.Equal("Type is invalid.", Assert.Throws<FrameworkException>(() => new TypeNamePair(null!)).Message);
        // A default struct skips the constructor and its type check, so ToString has to detect the
        // missing type itself.
        Assert.Equal("Type is invalid.", Assert.Throws<FrameworkException>(() => default(TypeNamePair).ToString()).Message);
    }
}

/*
 * Checks a linked list that keeps the nodes of removed values for reuse, and a range over its
 * nodes that leaves out its end node. CachedNodeCount shows where nodes go: Remove and Clear put
 * them in the cache, an add by value takes one back, and ClearCachedNodes drops them. The range
 * tests take their start and end from the nodes of a live list. Tests share no state, as each
 * builds its own list.
 */
using QX;

namespace Framework.Tests.Behaviour;

public sealed class LinkedListedTests
{
    [Fact]
    public void A_freed_node_is_reused()
    {
        var list = new LinkedListed<string>();
        LinkedListNode<string> a = list.AddLast("a");
        Assert.True(list.Remove("a"));
        Assert.Equal(1, list.CachedNodeCount);
        // Caching resets the value, so a cached node does not keep the removed object alive.
        Assert.Null(a.Value);

        LinkedListNode<string> b = list.AddLast("b");

        Assert.Same(a, b);
        Assert.Equal("b", b.Value);
        Assert.Equal(0, list.CachedNodeCount);
    }

    [Fact]
    public void Clear_caches_every_node()
    {
        var list = new LinkedListed<int> { 1, 2, 3 };

        list.Clear();
        Assert.Empty(list);
        Assert.Equal(3, list.CachedNodeCount);

        list.ClearCachedNodes();
        Assert.Equal(0, list.CachedNodeCount);
    }

    [Fact]
    public void Adds_keep_their_places()
    {
        var list = new LinkedListed<int>();
        LinkedListNode<int> two = list.AddLast(2);
        list.AddFirst(0);
        list.AddBefore(two, 1);
        list.AddAfter(two, 4);
        // Takes a ready node instead of a value. The list is 0, 1, 2, 4 here, so 3 goes in before
        // the last node.
        list.AddBefore(list.Last!, new LinkedListNode<int>(3));

        Assert.Equal([0, 1, 2, 3, 4], list.ToArray());
        var copy = new int[6];
        list.CopyTo(copy, 1);
        // The first 0 is the array slot skipped by the start index 1; the second is the list's own
        // first value.
        Assert.Equal([0, 0, 1, 2, 3, 4], copy);
        Assert.Equal(0, list.CachedNodeCount);
    }

    [Fact]
    public void RemoveFirst_and_RemoveLast_on_empty_list_raise()
    {
        var list = new LinkedListed<int>();

        Assert.Equal("First is invalid.", Assert.Throws<FrameworkException>(list.RemoveFirst).Message);
        Assert.Equal("Last is invalid.", Assert.Throws<FrameworkException>(list.RemoveLast).Message);
    }

    [Fact]
    public void Remove_of_an_absent_value_is_false()
    {
        var list = new LinkedListed<int> { 1 };

        Assert.False(list.Remove(5));
        Assert.Equal(0, list.CachedNodeCount);
    }

    [Fact]
    public void Range_counts_and_enumerates_up_to_its_terminal()
    {
        var list = new LinkedListed<int> { 1, 2, 3, 4 };
        var range = new LinkedListRange<int>(list.First!, list.Last!);

        // The range runs from node 1 to node 4 and excludes the latter, hence three values and no
        // 4.
        Assert.Equal(3, range.Count);
        Assert.Equal([1, 2, 3], range.ToArray());
        Assert.True(range.Contains(3));
        Assert.False(range.Contains(4));
    }

    [Fact]
    public void Invalid_range_is_refused()
    {
        var list = new LinkedListed<int> { 1 };

        // Start and end on the same node would hold nothing, and that is refused rather than
        // treated as an empty range.
        Assert.Equal("Range is invalid.", Assert.Throws<FrameworkException>(() => new LinkedListRange<int>(list.First!, list.First!)).Message);
        Assert.Equal("Range is invalid.", Assert.Throws<FrameworkException>(() => new LinkedListRange<int>(list.First!, null!)).Message);
        // A default struct skips the constructor and its check, so the invalid state shows up
        // later: Count gives 0, but enumerating raises.
        LinkedListRange<int> empty = default;
        Assert.False(empty.IsValid);
        Assert.Equal(0, empty.Count);
        Assert.Equal("Range is invalid.", Assert.Throws<FrameworkException>(() => empty.GetEnumerator()).Message);
    }
}

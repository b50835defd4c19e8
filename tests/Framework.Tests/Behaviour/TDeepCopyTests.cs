/*
 * Checks that TDeepCopy yields object graphs independent of their source, both by walking fields
 * and through its serialiser forms. Node gathers the shapes to be handled: text, a reference to
 * its own type, a list, an array, nested collections and a static field.
 */
using QX;

namespace Framework.Tests.Behaviour;

public sealed class TDeepCopyTests
{
    public sealed class Node
    {
        public string sName = "";
        public Node? next;
        public List<int> lValues = new();
        public int[] arr = [];
        public Dictionary<string, List<int>> dMap = new();
        public static int iStatic;
    }

    [Fact]
    public void A_text_is_returned_itself() 
    {
        // Built at run time, so it is not an interned literal and Same proves that this very
        // reference came back.
        string s = new('x', 3);
        Assert.Same(s, TDeepCopy.DeepCopy(s));
    }

    [Fact]
    public void Lists_arrays_and_dictionaries_are_copied_element_by_element()
    {
        var source = new Node { sName = "a", lValues = [1, 2], arr = [3], dMap = { ["k"] = [5] } };
        var copy = TDeepCopy.DeepCopy(source);
        Assert.NotSame(source.lValues, copy.lValues);
        Assert.Equal(source.lValues, copy.lValues);
        Assert.NotSame(source.arr, copy.arr);
        // The list inside the dictionary must be new as well, so copying goes below the first
        // level.
        Assert.NotSame(source.dMap["k"], copy.dMap["k"]);
        Assert.Equal([5], copy.dMap["k"]);
    }

    [Fact]
    public void A_cycle_is_copied_as_a_cycle()
    {
        var a = new Node { sName = "a" };
        // Closes the loop a, b, a. A copier that did not remember visited objects would never
        // finish, and the copied loop must lead back to the copy, not to a.
        a.next = new Node { sName = "b", next = a };
        var copy = TDeepCopy.DeepCopy(a);
        Assert.NotSame(a, copy);
        Assert.Same(copy, copy.next!.next);
    }

    [Fact]
    public void Static_fields_are_left_alone()
    {
        Node.iStatic = 7;
        TDeepCopy.DeepCopy(new Node());
        Assert.Equal(7, Node.iStatic);
    }

    [Fact]
    public void Serialiser_forms_give_an_independent_copy()
    {
        var ids = new List<int> { 1, 2, 3 };
        var copy = TDeepCopy.DeepCopyByBinary(ids);
        copy.RemoveAt(0);
        Assert.Equal([1, 2, 3], ids);
        // Starts from the shortened copy, hence [2, 3] and not the source's three values.
        Assert.Equal([2, 3], TDeepCopy.DeepCopyByXml(copy));
        Assert.Equal([2, 3], TDeepCopy.DeepCopySerializer(copy));
    }
}

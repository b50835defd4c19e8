/*
 * Checks ReferencePool, which keeps released objects in one queue per type and hands them out
 * again. Acquire takes from the queue or creates an object, Release clears the object and queues
 * it, and Add and Remove fill or drain the queue directly. Counters on each type's collection
 * record this traffic, and most checks read them. The pool and its strict-check switch are static,
 * so the constructor and Dispose both reset them to keep tests apart.
 */
using QX;

namespace Framework.Tests.Behaviour;

public sealed class ReferencePoolTests : IDisposable
{
    private sealed class Record : IReference
    {
        public int iValue;
        public int iClears;
        public void Clear()
        {
            iValue = 0;
            iClears++;
        }
    }

    /// <summary>
    /// A second poolable type, which gets a collection separate from Record's.
    /// </summary>
    private sealed class Other : IReference
    {
        public void Clear() { }
    }

    /// <summary>
    /// Implements the interface but cannot be instantiated, so the strict check must refuse it.
    /// </summary>
    private abstract class AbstractRecord : IReference
    {
        public void Clear() { }
    }

    private sealed class NotPoolable { }

    public ReferencePoolTests()
    {
        ReferencePool.ClearAll();
        ReferencePool.EnableStrictCheck = false;
    }

    public void Dispose()
    {
        ReferencePool.EnableStrictCheck = false;
        ReferencePool.ClearAll();
    }

    /// <summary>
    /// Asking for a type not seen before also yields a collection, so tests that check
    /// ReferencePool.Count read it before calling this.
    /// </summary>
    private static ReferencePool.ReferenceCollection Of<T>() => ReferencePool.GetReferenceCollection(typeof(T));

    [Fact]
    public void First_acquire_creates_the_collection_and_a_new_object()
    {
        Record r = ReferencePool.Acquire<Record>();

        Assert.NotNull(r);
        Assert.Equal(1, ReferencePool.Count);
        Assert.Equal(1, Of<Record>().AddReferenceCount);
        Assert.Equal(1, Of<Record>().UsingReferenceCount);
        Assert.Equal(1, Of<Record>().AcquireReferenceCount);
        Assert.Equal(0, Of<Record>().UnusedReferenceCount);
    }

    [Fact]
    public void Released_object_comes_back_cleared()
    {
        Record r = ReferencePool.Acquire<Record>();
        r.iValue = 42;
        ReferencePool.Release(r);

        Record again = ReferencePool.Acquire<Record>();

        Assert.Same(r, again);
        Assert.Equal(0, again.iValue);
        // Two acquires and one release leave one object in use, but only one was ever created,
        // because the second acquire was served from the queue.
        Assert.Equal(1, Of<Record>().AddReferenceCount);
        Assert.Equal(1, Of<Record>().ReleaseReferenceCount);
        Assert.Equal(2, Of<Record>().AcquireReferenceCount);
        Assert.Equal(1, Of<Record>().UsingReferenceCount);
    }

    [Fact]
    public void Queue_is_first_in_first_out()
    {
        Record a = ReferencePool.Acquire<Record>(), b = ReferencePool.Acquire<Record>(), c = ReferencePool.Acquire<Record>();
        ReferencePool.Release(a);
        ReferencePool.Release(b);
        ReferencePool.Release(c);

        Assert.Same(a, ReferencePool.Acquire<Record>());
        // The overload taking a Type draws from the same queue as the generic one.
        Assert.Same(b, ReferencePool.Acquire(typeof(Record)));
        Assert.Same(c, ReferencePool.Acquire<Record>());
    }

    [Fact]
    public void Remove_drops_the_oldest_and_only_what_is_queued()
    {
        // Made with new instead of Acquire: Release accepts objects the pool did not create.
        Record a = new(), b = new(), c = new();
        ReferencePool.Release(a);
        ReferencePool.Release(b);
        ReferencePool.Release(c);

        // Takes from the front of the queue, so a and b go and c, released last, remains.
        ReferencePool.Remove<Record>(2);

        Assert.Equal(1, Of<Record>().UnusedReferenceCount);
        Assert.Equal(2, Of<Record>().RemoveReferenceCount);
        Assert.Same(c, ReferencePool.Acquire<Record>());

        ReferencePool.Release(c);
        // Asks for 10 with one queued. Only that one is removed, and the counter rises from 2 to
        // 3, not to 12.
        ReferencePool.Remove(typeof(Record), 10);
        Assert.Equal(3, Of<Record>().RemoveReferenceCount);
        Assert.Equal(0, Of<Record>().UnusedReferenceCount);
    }

    [Fact]
    public void Release_of_an_unseen_type_creates_its_collection()
    {
        ReferencePool.Release(new Record());

        Assert.Equal(1, ReferencePool.Count);
        // Release lowers the in-use count without checking for a matching acquire, so an object
        // from outside takes it to -1.
        Assert.Equal(-1, Of<Record>().UsingReferenceCount);
        Assert.Equal(1, Of<Record>().UnusedReferenceCount);
    }

    [Fact]
    public void Add_creates_and_queues()
    {
        ReferencePool.Add<Record>(3);
        // Zero and negative counts add nothing and raise no error, so both totals stay at 3.
        ReferencePool.Add(typeof(Record), 0);
        ReferencePool.Add(typeof(Record), -2);

        Assert.Equal(3, Of<Record>().AddReferenceCount);
        Assert.Equal(3, Of<Record>().UnusedReferenceCount);
        ReferencePool.Acquire<Record>();
        // The acquire was met from the queue, so the number created has not grown.
        Assert.Equal(3, Of<Record>().AddReferenceCount);
    }

    [Fact]
    public void RemoveAll_and_ClearAll_forget_unused_objects()
    {
        Record r = ReferencePool.Acquire<Record>();
        ReferencePool.Release(r);
        ReferencePool.Add<Other>(2);
        ReferencePool.RemoveAll<Other>();
        Assert.Equal(2, Of<Other>().RemoveReferenceCount);

        ReferencePool.ClearAll();

        Assert.Equal(0, ReferencePool.Count);
        // ClearAll let go of the queued object, so this acquire has to create a new one.
        Assert.NotSame(r, ReferencePool.Acquire<Record>());
    }

    [Fact]
    public void Double_release_without_strict_check_queues_twice()
    {
        Record r = new();
        ReferencePool.Release(r);
        ReferencePool.Release(r);

        // The same object now stands in the queue twice, so two later acquires would hand it to
        // two holders. Callers must release once, or turn the strict check on.
        Assert.Equal(2, Of<Record>().UnusedReferenceCount);
    }

    [Fact]
    public void Double_release_with_strict_check_raises_after_clearing()
    {
        ReferencePool.EnableStrictCheck = true;
        Record r = ReferencePool.Acquire<Record>();
        ReferencePool.Release(r);
        // Written after the release to reveal the order of steps: the second Release sets it back
        // to 0 and only then throws. The counters keep the values of the first release.
        r.iValue = 7;

        var ex = Assert.Throws<FrameworkException>(() => ReferencePool.Release(r));

        Assert.Equal("The reference has been released.", ex.Message);
        Assert.Equal(0, r.iValue);
        Assert.Equal(1, Of<Record>().UnusedReferenceCount);
        Assert.Equal(1, Of<Record>().ReleaseReferenceCount);
        Assert.Equal(0, Of<Record>().UsingReferenceCount);
    }

    /// <summary>
    /// An interface, an abstract class and a value type fail the first test, for a non-abstract
    /// class. NotPoolable passes that one but does not implement IReference, so its message names
    /// the type.
    /// </summary>
    public static TheoryData<Type?, string> StrictCases => new()
    {
        { typeof(IReference), "Reference type is not a non-abstract class type." },
        { typeof(AbstractRecord), "Reference type is not a non-abstract class type." },
        { typeof(int), "Reference type is not a non-abstract class type." },
        { typeof(NotPoolable), $"Reference type '{typeof(NotPoolable).FullName}' is invalid." },
        { null, "Reference type is invalid." },
    };

    [Theory]
    [MemberData(nameof(StrictCases))]
    public void Strict_check_refuses_bad_types_before_any_collection_exists(Type? type, string message)
    {
        ReferencePool.EnableStrictCheck = true;

        Assert.Equal(message, Assert.Throws<FrameworkException>(() => ReferencePool.Acquire(type!)).Message);
        Assert.Equal(message, Assert.Throws<FrameworkException>(() => ReferencePool.Add(type!, 1)).Message);
        Assert.Equal(message, Assert.Throws<FrameworkException>(() => ReferencePool.Remove(type!, 1)).Message);
        Assert.Equal(message, Assert.Throws<FrameworkException>(() => ReferencePool.RemoveAll(type!)).Message);
        // A refused type must leave no empty collection behind.
        Assert.Equal(0, ReferencePool.Count);
    }

    [Fact]
    public void Null_arguments_raise_their_own_messages()
    {
        Assert.Equal("Reference is invalid.", Assert.Throws<FrameworkException>(() => ReferencePool.Release(null!)).Message);
        // With the strict check off, null is caught by a later check whose message reads
        // "ReferenceType", not the "Reference type" of the strict one.
        Assert.Equal("ReferenceType is invalid.", Assert.Throws<FrameworkException>(() => ReferencePool.Acquire(null!)).Message);
        Assert.Equal(0, ReferencePool.Count);
    }

    [Fact]
    public void Typed_collection_operation_with_another_type_is_refused()
    {
        var collection = Of<Record>();

        Assert.Equal("Type is invalid.", Assert.Throws<FrameworkException>(() => collection.Acquire<Other>()).Message);
        // The mismatch is found before the counter is raised, so a refused call leaves no trace.
        Assert.Equal(0, collection.AcquireReferenceCount);
    }

    [Fact]
    public void Counters_stay_consistent_under_threads()
    {
        const int threads = 8, rounds = 5000;
        var workers = Enumerable.Range(0, threads).Select(_ => new Thread(() =>
        {
            for (int i = 0; i < rounds; i++) ReferencePool.Release(ReferencePool.Acquire<Record>());
        })).ToList();
        workers.ForEach(t => t.Start());
        // The counters are read only after every thread has ended.
        workers.ForEach(t => t.Join());

        var c = Of<Record>();
        // 8 threads of 5000 rounds make 40000 acquires and as many releases; a lost update would
        // show as a smaller number.
        Assert.Equal(threads * rounds, c.AcquireReferenceCount);
        Assert.Equal(threads * rounds, c.ReleaseReferenceCount);
        Assert.Equal(0, c.UsingReferenceCount);
        Assert.Equal(c.AddReferenceCount, c.UnusedReferenceCount);
        // A thread holds at most one object at a time, so no more than 8 are ever needed at once,
        // however the threads interleave.
        Assert.InRange(c.AddReferenceCount, 1, threads);
    }
}

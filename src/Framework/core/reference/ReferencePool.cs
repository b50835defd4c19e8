using System.Globalization;
using System.Runtime.CompilerServices;

namespace QX;

/// <summary>Process-wide pool of reusable plain objects, one first-in first-out collection per concrete type.
/// Safe from any thread: one lock guards the type map, one lock each collection; the map's lock is always taken first.</summary>
public static partial class ReferencePool
{
    private static readonly Dictionary<Type, ReferenceCollection> s_ReferenceCollections = new();
    // A copy of the map made under its lock at every change and never written after: lookups of known types read it
    // without taking the lock.
    private static volatile Dictionary<Type, ReferenceCollection> s_PublishedCollections = new();
    private static volatile ReferenceCollection? s_LastReleased;
    private static volatile bool m_EnableStrictCheck;

    /// <summary>Debugging switch: type checks on the run-time forms and the double-release check. Off by default.</summary>
    public static bool EnableStrictCheck
    {
        get => m_EnableStrictCheck;
        set => m_EnableStrictCheck = value;
    }

    /// <summary>Number of collections, that is of types seen since start-up or the last <see cref="ClearAll"/>.</summary>
    public static int Count
    {
        get
        {
            lock (s_ReferenceCollections) return s_ReferenceCollections.Count;
        }
    }

    // Inlined, so that at a call site of a known type the per-type collection and the type check resolve at compile time
    // instead of through the shared generic code's run-time lookups.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T Acquire<T>() where T : class, IReference, new() => CollectionOf<T>().Acquire<T>();

    public static IReference Acquire(Type referenceType)
    {
        InternalCheckReferenceType(referenceType);
        return GetReferenceCollection(referenceType).Acquire();
    }

    /// <summary>Clears the object and queues it in the collection of its own run-time type.</summary>
    public static void Release(IReference reference)
    {
        if (reference == null) throw new FrameworkException("Reference is invalid.");
        Type referenceType = reference.GetType();
        InternalCheckReferenceType(referenceType);
        // Releases mostly come in runs of one type: the last collection released to is checked before the map.
        ReferenceCollection? collection = s_LastReleased;
        if (collection == null || collection.ReferenceType != referenceType || collection.bRetired)
            s_LastReleased = collection = GetReferenceCollection(referenceType);
        collection.Release(reference);
    }

    public static void Add<T>(int count) where T : class, IReference, new() => CollectionOf<T>().Add<T>(count);

    public static void Add(Type referenceType, int count)
    {
        InternalCheckReferenceType(referenceType);
        GetReferenceCollection(referenceType).Add(count);
    }

    public static void Remove<T>(int count) where T : class, IReference => CollectionOf<T>().Remove(count);

    public static void Remove(Type referenceType, int count)
    {
        InternalCheckReferenceType(referenceType);
        GetReferenceCollection(referenceType).Remove(count);
    }

    public static void RemoveAll<T>() where T : class, IReference => CollectionOf<T>().RemoveAll();

    public static void RemoveAll(Type referenceType)
    {
        InternalCheckReferenceType(referenceType);
        GetReferenceCollection(referenceType).RemoveAll();
    }

    /// <summary>Drops every unused object and forgets all collections; objects still handed out are not affected.</summary>
    public static void ClearAll()
    {
        lock (s_ReferenceCollections)
        {
            foreach (ReferenceCollection collection in s_ReferenceCollections.Values)
            {
                collection.RemoveAll();
                collection.bRetired = true;
            }
            s_ReferenceCollections.Clear();
            s_PublishedCollections = new Dictionary<Type, ReferenceCollection>();
        }
    }

    internal static ReferenceCollection GetReferenceCollection(Type referenceType)
    {
        if (referenceType == null) throw new FrameworkException("ReferenceType is invalid.");
        if (s_PublishedCollections.TryGetValue(referenceType, out ReferenceCollection? collection)) return collection;
        lock (s_ReferenceCollections)
        {
            if (!s_ReferenceCollections.TryGetValue(referenceType, out collection))
            {
                collection = new ReferenceCollection(referenceType);
                s_ReferenceCollections.Add(referenceType, collection);
                s_PublishedCollections = new Dictionary<Type, ReferenceCollection>(s_ReferenceCollections);
            }
        }
        return collection;
    }

    // The typed forms keep their collection per T to skip the map; a collection forgotten by ClearAll is looked up again.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ReferenceCollection CollectionOf<T>() where T : class, IReference
    {
        ReferenceCollection? collection = TypedCollection<T>.s_Collection;
        if (collection == null || collection.bRetired) collection = LookUpCollectionOf<T>();
        return collection;
    }

    private static ReferenceCollection LookUpCollectionOf<T>() where T : class, IReference =>
        TypedCollection<T>.s_Collection = GetReferenceCollection(typeof(T));

    private static class TypedCollection<T> where T : class, IReference
    {
        public static volatile ReferenceCollection? s_Collection;
    }

    // Kept small enough to be inlined: the switch is off on every hot path.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void InternalCheckReferenceType(Type referenceType)
    {
        if (m_EnableStrictCheck) StrictCheckReferenceType(referenceType);
    }

    private static void StrictCheckReferenceType(Type referenceType)
    {
        if (referenceType == null) throw new FrameworkException("Reference type is invalid.");
        if (!referenceType.IsClass || referenceType.IsAbstract)
            throw new FrameworkException("Reference type is not a non-abstract class type.");
        if (!typeof(IReference).IsAssignableFrom(referenceType))
            throw new FrameworkException(string.Format(CultureInfo.InvariantCulture, "Reference type '{0}' is invalid.", referenceType.FullName));
    }
}

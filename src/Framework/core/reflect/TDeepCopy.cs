/*
 * Copies objects in two ways: DeepCopy walks the graph by reflection, and the other public forms
 * serialise to JSON and read it back. The walk is recursive: Copy decides by run-time type, then
 * CopyArray and CopyFields call it again for elements and field values. One dictionary, compared
 * by reference and passed down the whole walk, maps originals to their copies. JSON also serves as
 * the fallback where the walk cannot construct an object.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace QX;

/// <summary>Independent copies of object graphs.</summary>
public static class TDeepCopy
{
    /// <summary>Copies instance fields recursively, arrays, lists and dictionaries element by element; shared and cyclic references stay shared.</summary>
    public static T DeepCopy<T>(T obj) => (T)Copy(obj, new Dictionary<object, object>(ReferenceEqualityComparer.Instance))!;

    // The binary, XML and data-contract forms all mean an independent copy of a serialisable value; one JSON round trip serves them.
    public static T DeepCopyByBinary<T>(T obj) => RoundTrip(obj);
    public static T DeepCopyByXml<T>(T obj) => RoundTrip(obj);
    public static T DeepCopySerializer<T>(T obj) => RoundTrip(obj);

    static T RoundTrip<T>(T obj)
    {
        // A null has no run-time type to read. Otherwise that type, not T, guides the reading, so
        // a derived object held in a base-typed variable comes back as the derived type.
        if (obj == null) return obj;
        var type = obj.GetType();
        return (T)JsonConvert.DeserializeObject(JsonConvert.SerializeObject(obj, TString.JsonSettings), type, TString.JsonSettings)!;
    }

    static object? Copy(object? obj, Dictionary<object, object> copies)
    {
        // These are returned as they are, so original and copy share them.
        if (obj == null || obj is string || obj is Type || obj is Delegate || obj is MemberInfo) return obj;
        var type = obj.GetType();
        if (type.IsPrimitive || type.IsEnum || type.IsPointer) return obj;
        // Boxed value types skip the map, since each boxing makes a new object and its identity
        // says nothing about sharing.
        if (!type.IsValueType && copies.TryGetValue(obj, out var done)) return done;

        if (obj is Array array) return CopyArray(array, copies);
        if (type.IsValueType)
        {
            // The blank box is made without running a constructor; CopyFields then fills every
            // instance field.
            return CopyFields(obj, RuntimeHelpers.GetUninitializedObject(type), type, copies);
        }
        object? target;
        try { target = Activator.CreateInstance(type, nonPublic: true); }
        catch (MissingMethodException) { return RoundTripOf(obj, type); }
        // Recorded before the contents are copied, so a cycle ends: for a node whose Next is
        // itself, the inner call finds this entry and returns the new node.
        copies[obj] = target!;
        if (obj is IDictionary source && target is IDictionary dictionary)
        {
            // Filled through the indexer rather than by copying fields, so that entries are placed
            // by the hash codes of the copied keys.
            foreach (DictionaryEntry entry in source) dictionary[Copy(entry.Key, copies)!] = Copy(entry.Value, copies);
            return target;
        }
        // A list class that is not itself generic, such as ArrayList, falls through to the field
        // copy.
        if (obj is IList list && target is IList copyList && type.IsGenericType)
        {
            foreach (var item in list) copyList.Add(Copy(item, copies));
            return target;
        }
        return CopyFields(obj, target!, type, copies);
    }

    static Array CopyArray(Array array, Dictionary<object, object> copies)
    {
        // Clone keeps rank, lengths and bounds but copies elements shallowly, which is enough for
        // the element types tested below.
        var copy = (Array)array.Clone();
        copies[array] = copy;
        var elementType = array.GetType().GetElementType()!;
        if (elementType.IsPrimitive || elementType.IsEnum || elementType == typeof(string)) return copy;
        if (array.Rank == 1)
            for (int i = 0; i < array.Length; i++) copy.SetValue(Copy(array.GetValue(i), copies), i);
        else
        {
            var indices = new int[array.Rank];
            foreach (var _ in array)
            {
                copy.SetValue(Copy(array.GetValue(indices), copies), indices);
                // Advances the indices like an odometer, last dimension first. In a 2 by 3 array,
                // [0,2] overflows to [0,0] in the last place and carries to [1,0]; the outer loop
                // only supplies one step per element.
                for (int d = array.Rank - 1; d >= 0 && ++indices[d] > array.GetUpperBound(d); d--) indices[d] = 0;
            }
        }
        return copy;
    }

    static object CopyFields(object source, object target, Type type, Dictionary<object, object> copies)
    {
        // Walks up the base classes because reflection on a derived type does not return the
        // private fields of its bases.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var value = field.GetValue(source);
                object? copy;
                // A failure is handled per field, so one value that cannot be constructed goes
                // through JSON while the rest of the object is still copied by the walk.
                try { copy = Copy(value, copies); }
                catch (Exception ex) when (ex is MissingMethodException or MemberAccessException or TargetInvocationException)
                {
                    copy = value == null ? null : RoundTripOf(value, field.FieldType);
                }
                // Target is typed as object so that, for a struct, this writes into the box that
                // is returned.
                field.SetValue(target, copy);
            }
        return target;
    }

    /// <summary>
    /// The caller chooses the type to read back: Copy passes the object's run-time type, CopyFields
    /// the declared type of the field.
    /// </summary>
    static object? RoundTripOf(object value, Type type)
        => JsonConvert.DeserializeObject(JsonConvert.SerializeObject(value, TString.JsonSettings), type, TString.JsonSettings);
}

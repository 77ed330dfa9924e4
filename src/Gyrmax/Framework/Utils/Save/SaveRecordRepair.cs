/*
 * Works in two passes over the object graph that the JSON library produced. Mend first sends the
 * root through MendValue, which dispatches on the runtime type to the array, list, dictionary, set
 * or member routine, and these call MendValue again for nested values. Then CheckRecords goes over
 * the mended graph and lets records that implement ISaveRecord judge themselves. A ref flag
 * collects whether the first pass altered anything, a ref SaveRecordCheck collects the verdicts,
 * and Mend merges the two. Exceptions from getters, constructors or checks are not caught here;
 * SaveRecordReader turns them into Broken.
 */
using System.Collections;
using System.Reflection;
using Newtonsoft.Json;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Mends a record read from a file member by member: a null member takes the value a fresh record
/// holds, a null entry of a collection whose entries may not be null is dropped, and a float,
/// double or big number that is not finite goes back to its default. Then the record's own check runs.
/// </summary>
/// <remarks>
/// Only the game's own record classes are walked; the walk creates nothing but fresh instances of
/// the declared member types, never a type named in the file.
/// </remarks>
internal static class SaveRecordRepair
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public;
    /// <summary>
    /// The root counts as depth 0. A value at depth 32 is still walked; one at depth 33 is handed
    /// back as it is.
    /// </summary>
    private const int MaxDepth = 32;

    private static readonly NullabilityInfoContext Nullability = new();

    /// <summary>Mends the record in place (an array may be replaced); answers what the record's check says.</summary>
    public static SaveRecordCheck Mend(ref object record, Type declared)
    {
        // Every routine may set this flag and none clears it, so one mended value anywhere makes
        // the whole record Repaired.
        var changed = false;
        var visited = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var mended = MendValue(record, declared, null, visited, 0, ref changed);
        // The caller's reference is replaced only after the result is known to fit the declared
        // type.
        if (mended is null || !declared.IsInstanceOfType(mended))
        {
            return SaveRecordCheck.Broken;
        }
        record = mended;
        var check = SaveRecordCheck.Intact;
        // Needs its own visited set: the mending pass has already filled the first one, so reusing
        // it would end this pass at the root.
        CheckRecords(record, visited: new HashSet<object>(ReferenceEqualityComparer.Instance), 0, ref check);
        if (check == SaveRecordCheck.Broken)
        {
            return SaveRecordCheck.Broken;
        }
        return changed || check == SaveRecordCheck.Repaired ? SaveRecordCheck.Repaired : SaveRecordCheck.Intact;
    }

    private static object? MendValue(object? value, Type declared, NullabilityInfo? nullability, HashSet<object> visited, int depth,
        ref bool changed)
    {
        // Null is not judged here. Callers drop a null entry or fill a null member before or
        // instead of calling, and Mend reports a null root as Broken.
        if (value is null || depth > MaxDepth)
        {
            return value;
        }
        // These number cases must come before the value-type test below, which would return them
        // unmended. A float? holding NaN is boxed as a plain float, so it becomes 0 too. When
        // SaveRecordReader has a seed, it later swaps such a zero in a plain top-level member for
        // the seed's value.
        switch (value)
        {
            case float single when !float.IsFinite(single):
                changed = true;
                return 0f;
            case double number when !double.IsFinite(number):
                changed = true;
                return 0d;
            case BigNumber big when !big.IsFinite:
                changed = true;
                return BigNumber.Zero;
            case string:
                return value;
        }
        var type = value.GetType();
        // Other structs are returned whole, without looking inside. Reference objects are walked
        // on first sight only, compared by identity, so a cycle ends.
        if (type.IsValueType || !visited.Add(value))
        {
            return value;
        }
        // Arrays must be caught before the IList test: they implement IList as well, but have a
        // fixed size, so RemoveAt would throw. The result may be a new array, which the caller has
        // to store.
        if (value is Array array)
        {
            return MendArray(array, nullability?.ElementType, visited, depth, ref changed);
        }
        if (value is IDictionary dictionary)
        {
            MendDictionary(dictionary, nullability, visited, depth, ref changed);
            return value;
        }
        if (value is IList list)
        {
            MendList(list, nullability, visited, depth, ref changed);
            return value;
        }
        if (IsSet(type, out var remove))
        {
            MendSet((IEnumerable)value, remove!, ElementNullable(nullability, 0), ref changed);
            return value;
        }
        if (IsRecordType(type))
        {
            MendMembers(value, type, visited, depth, ref changed);
        }
        return value;
    }

    private static Array MendArray(Array array, NullabilityInfo? element, HashSet<object> visited, int depth, ref bool changed)
    {
        var elementType = array.GetType().GetElementType()!;
        var kept = new List<object?>(array.Length);
        var dropped = false;
        foreach (var item in array)
        {
            // Only an element annotated as nullable keeps its nulls; missing or unknown
            // annotations count as not nullable. Nulls in an int?[] stay, because Nullable<int> is
            // a value type.
            if (item is null && !elementType.IsValueType && element?.ReadState != NullabilityState.Nullable)
            {
                dropped = true;
                continue;
            }
            kept.Add(MendValue(item, elementType, element, visited, depth + 1, ref changed));
        }
        if (!dropped)
        {
            for (var i = 0; i < kept.Count; i++)
            {
                array.SetValue(kept[i], i);
            }
            return array;
        }
        changed = true;
        // An array cannot shrink, so [a, null, b] becomes a new array of length 2 holding a and b.
        var result = Array.CreateInstance(elementType, kept.Count);
        for (var i = 0; i < kept.Count; i++)
        {
            result.SetValue(kept[i], i);
        }
        return result;
    }

    private static void MendList(IList list, NullabilityInfo? nullability, HashSet<object> visited, int depth, ref bool changed)
    {
        var elementType = ElementType(list.GetType(), 0);
        var nullable = ElementNullable(nullability, 0);
        // Runs backwards so that RemoveAt shifts only entries already handled.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var item = list[i];
            if (item is null && !nullable && !elementType.IsValueType)
            {
                list.RemoveAt(i);
                changed = true;
                continue;
            }
            var mended = MendValue(item, elementType, ElementInfo(nullability, 0), visited, depth + 1, ref changed);
            // Boxed numbers may be equal without being the same object, so both tests are needed.
            // NaN mended to 0 differs and is stored; a nested list mended in place is the same
            // object and is not.
            if (!ReferenceEquals(mended, item) && !Equals(mended, item))
            {
                list[i] = mended;
            }
        }
    }

    private static void MendDictionary(IDictionary dictionary, NullabilityInfo? nullability, HashSet<object> visited, int depth,
        ref bool changed)
    {
        var valueType = ElementType(dictionary.GetType(), 1);
        var nullable = ElementNullable(nullability, 1);
        // The keys are copied first, so the loop does not enumerate the dictionary it is changing.
        // Only values are mended, not keys.
        foreach (var key in dictionary.Keys.Cast<object>().ToList())
        {
            var item = dictionary[key];
            if (item is null && !nullable && !valueType.IsValueType)
            {
                dictionary.Remove(key);
                changed = true;
                continue;
            }
            var mended = MendValue(item, valueType, ElementInfo(nullability, 1), visited, depth + 1, ref changed);
            if (!ReferenceEquals(mended, item) && !Equals(mended, item))
            {
                dictionary[key] = mended;
            }
        }
    }

    private static void MendSet(IEnumerable set, MethodInfo remove, bool nullable, ref bool changed)
    {
        if (nullable)
        {
            return;
        }
        foreach (var item in set)
        {
            if (item is null)
            {
                // Called through reflection because the element type is known only at run time. A
                // set holds at most one null, so the method returns at once and does not go on
                // enumerating the changed set.
                remove.Invoke(set, [null]);
                changed = true;
                return;
            }
        }
    }

    private static void MendMembers(object record, Type type, HashSet<object> visited, int depth, ref bool changed)
    {
        foreach (var field in type.GetFields(Members))
        {
            // Leaves out fields that are readonly or excluded from the JSON.
            if (field.IsInitOnly || field.IsDefined(typeof(JsonIgnoreAttribute)) || field.IsDefined(typeof(NonSerializedAttribute)))
            {
                continue;
            }
            var value = field.GetValue(record);
            // A null field takes what a new instance of the record holds, for example an empty
            // list from its initialiser. If that is null too, or there is no parameterless
            // constructor, both sides are null and nothing is written or marked as changed.
            var mended = value is null
                ? FreshMember(type, field.GetValue)
                : MendValue(value, field.FieldType, Nullability.Create(field), visited, depth + 1, ref changed);
            if (!ReferenceEquals(mended, value) && !Equals(mended, value))
            {
                field.SetValue(record, mended);
                changed = true;
            }
        }
        foreach (var property in type.GetProperties(Members))
        {
            // An indexer cannot be read without arguments, so it is skipped.
            if (!property.CanRead || property.GetIndexParameters().Length > 0 || property.IsDefined(typeof(JsonIgnoreAttribute)))
            {
                continue;
            }
            // The backing field is looked up on the declaring type, since reflection does not
            // return a base class's private fields through a derived type.
            var settable = property.SetMethod is { IsPublic: true };
            // A get-only property is a member of the record only as an auto-property (a collection filled in
            // place); anything else is computed and may reach services: it is not read.
            if (!settable && property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic) is null)
            {
                continue;
            }
            var value = property.GetValue(record);
            if (value is null)
            {
                // A fresh value is wanted only if it can be assigned; otherwise the null stays and
                // the record does not count as changed.
                if (settable && FreshMember(type, property.GetValue) is { } fresh)
                {
                    property.SetValue(record, fresh);
                    changed = true;
                }
                continue;
            }
            var mended = MendValue(value, property.PropertyType, Nullability.Create(property), visited, depth + 1, ref changed);
            if (settable && !ReferenceEquals(mended, value) && !Equals(mended, value))
            {
                property.SetValue(record, mended);
                changed = true;
            }
        }
    }

    private static void CheckRecords(object? value, HashSet<object> visited, int depth, ref SaveRecordCheck check)
    {
        if (value is null or string || depth > MaxDepth || value.GetType().IsValueType || !visited.Add(value))
        {
            return;
        }
        if (value is IEnumerable items)
        {
            // For a dictionary the values are visited directly; its own enumeration yields
            // key-value structs, at which the value-type test above would stop.
            foreach (var item in value is IDictionary dictionary ? dictionary.Values : items)
            {
                CheckRecords(item, visited, depth + 1, ref check);
            }
            return;
        }
        var type = value.GetType();
        if (!IsRecordType(type))
        {
            return;
        }
        foreach (var field in type.GetFields(Members))
        {
            CheckRecords(field.GetValue(value), visited, depth + 1, ref check);
        }
        // A record's check runs after the checks of the records it holds.
        if (value is ISaveRecord record && check != SaveRecordCheck.Broken)
        {
            var own = record.CheckAfterRead();
            // An Intact answer never hides an earlier Repaired, and once the verdict is Broken no
            // further check is run.
            check = own == SaveRecordCheck.Intact ? check : own;
        }
    }

    /// <summary>The member's value on a fresh instance of the record type; null when no such instance can be made.</summary>
    private static object? FreshMember(Type type, Func<object?, object?> read) =>
        type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null
            ? null
            : read(Activator.CreateInstance(type, nonPublic: true));

    private static bool IsRecordType(Type type)
    {
        var name = type.Namespace ?? "";
        return type.IsClass && !name.StartsWith("System", StringComparison.Ordinal) &&
               !name.StartsWith("Newtonsoft", StringComparison.Ordinal);
    }

    private static bool IsSet(Type type, out MethodInfo? remove)
    {
        remove = null;
        if (!type.IsGenericType || type.GetGenericTypeDefinition() != typeof(HashSet<>))
        {
            return false;
        }
        remove = type.GetMethod(nameof(HashSet<object>.Remove));
        return remove is not null;
    }

    /// <summary>
    /// Index 0 is the entry type of a list, index 1 the value type of a dictionary:
    /// Dictionary&lt;int, string&gt; with 1 gives string. Without such an argument, as for
    /// ArrayList, the answer is object, so null entries are dropped.
    /// </summary>
    private static Type ElementType(Type collection, int index)
    {
        var arguments = collection.IsGenericType ? collection.GetGenericArguments() : [];
        return index < arguments.Length ? arguments[index] : typeof(object);
    }

    private static NullabilityInfo? ElementInfo(NullabilityInfo? nullability, int index) =>
        nullability is { GenericTypeArguments.Length: > 0 } info && index < info.GenericTypeArguments.Length
            ? info.GenericTypeArguments[index]
            : null;

    private static bool ElementNullable(NullabilityInfo? nullability, int index) =>
        ElementInfo(nullability, index)?.ReadState == NullabilityState.Nullable;
}

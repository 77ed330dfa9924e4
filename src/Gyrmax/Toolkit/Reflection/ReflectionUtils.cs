using System.Collections.Frozen;
using System.Numerics;
using System.Reflection;
using Gyrmax.Engine;

namespace Zentrib.WembriTools.Runtime;

/// <summary>Walks the fields and properties of objects: the marked non-null merge and member tracking.</summary>
/// <remarks>Main thread only. Members are a type's instance fields, then its readable properties, in reflection order.</remarks>
public static partial class ReflectionUtils
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly FrozenSet<Type> SimpleTypes = new[]
    {
        typeof(string), typeof(int), typeof(float), typeof(double), typeof(bool), typeof(byte), typeof(sbyte),
        typeof(short), typeof(ushort), typeof(uint), typeof(long), typeof(ulong), typeof(char), typeof(decimal),
        typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Quaternion), typeof(Color),
    }.ToFrozenSet();

    /// <summary>Fills each marked member that <paramref name="target"/> lacks from <paramref name="source"/>, recursively.</summary>
    /// <returns>The target changed in place; the source when the target is absent; for a value type, the merged copy.</returns>
    /// <remarks>
    /// A member takes part when it carries a marker of the type (or a subtype) of one of <paramref name="markers"/>.
    /// Present values are merged member by member, never element by element; primitives and text are kept.
    /// </remarks>
    public static T ApplyNonNullReferenceFields<T>(T target, T source, params object[] markers)
    {
        ArgumentNullException.ThrowIfNull(markers);
        return (T)Merge(target, source, typeof(T), markers)!;
    }

    private static object? Merge(object? target, object? source, Type type, object[] markers)
    {
        if (target is null)
        {
            return source;
        }

        if (source is null)
        {
            return target;
        }

        foreach (var field in type.GetFields(Members))
        {
            if (!IsMarked(field, markers))
            {
                continue;
            }

            var merged = MergeValue(field.GetValue(target), field.GetValue(source), field.FieldType, markers, out var write);
            if (write)
            {
                field.SetValue(target, merged);
            }
        }

        foreach (var property in type.GetProperties(Members))
        {
            if (!property.CanRead || !property.CanWrite || property.GetIndexParameters().Length > 0 || !IsMarked(property, markers))
            {
                continue;
            }

            object? targetValue, sourceValue;
            try
            {
                targetValue = property.GetValue(target);
                sourceValue = property.GetValue(source);
            }
            catch (TargetInvocationException)
            {
                continue;
            }

            var merged = MergeValue(targetValue, sourceValue, property.PropertyType, markers, out var write);
            if (write)
            {
                property.SetValue(target, merged);
            }
        }

        return target;
    }

    private static object? MergeValue(object? targetValue, object? sourceValue, Type memberType, object[] markers, out bool write)
    {
        write = false;
        if (targetValue is null)
        {
            write = sourceValue is not null;
            return sourceValue;
        }

        if (sourceValue is null || memberType.IsPrimitive || memberType == typeof(string))
        {
            return targetValue;
        }

        // A boxed struct is merged in its box, which is then written back.
        write = true;
        return Merge(targetValue, sourceValue, memberType, markers);
    }

    private static bool IsMarked(MemberInfo member, object[] markers)
    {
        foreach (var marker in markers)
        {
            if (marker is not null && member.IsDefined(marker.GetType(), inherit: true))
            {
                return true;
            }
        }

        return false;
    }
}

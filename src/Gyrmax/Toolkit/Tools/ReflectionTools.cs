using Gyrmax.Engine;
using System.Reflection;

namespace Zentrib.WembriTools.Runtime.Tools;

/// <summary>Gathers fields by type or marker and creates one object of every concrete subclass of a type.</summary>
/// <remarks>Field lists are cached per type; walks re-enter shared objects until their depth runs out, as documented.</remarks>
public static class ReflectionTools
{
    private const BindingFlags AllInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    [KeptAcrossHosts]
    private static readonly Dictionary<Type, FieldInfo[]> AllFields = [];
    [KeptAcrossHosts]
    private static readonly Dictionary<Type, FieldInfo[]> DeclaredFields = [];

    /// <summary>The instance fields of the run-time class and its bases (private fields of bases excluded).</summary>
    public static FieldInfo[] GetAllFieldInfo(this object instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        return FieldsOf(instance.GetType(), AllFields, AllInstance);
    }

    /// <summary>Those fields of <see cref="GetAllFieldInfo"/> that carry <typeparamref name="T"/>, inherited markers included.</summary>
    public static List<FieldInfo> GetAllFieldInfoWithAttribute<T>(this object instance)
        where T : Attribute
    {
        var result = new List<FieldInfo>();
        foreach (var field in instance.GetAllFieldInfo())
        {
            if (field.IsDefined(typeof(T), inherit: true))
            {
                result.Add(field);
            }
        }

        return result;
    }

    /// <summary>(field, marker) pairs; with <paramref name="recursive"/> a field's nested pairs follow its own entry.</summary>
    /// <remarks>Each reference object is entered once per call, so objects that refer to each other terminate.</remarks>
    public static List<(FieldInfo Field, T Attribute)> GetAllFieldInfoAndAttributeWithAttribute<T>(
        this object? instance, bool recursive, int maxDepth, HashSet<object>? visited = null)
        where T : Attribute
    {
        var result = new List<(FieldInfo, T)>();
        if (instance is null || maxDepth < 0)
        {
            return result;
        }

        visited ??= new HashSet<object>(ReferenceEqualityComparer.Instance);
        if (!instance.GetType().IsValueType && !visited.Add(instance))
        {
            return result;
        }

        foreach (var field in instance.GetAllFieldInfo())
        {
            if (field.GetCustomAttribute<T>(inherit: true) is { } marker)
            {
                result.Add((field, marker));
            }

            if (recursive && field.GetValue(instance) is { } value && value is not string && !value.GetType().IsPrimitive)
            {
                result.AddRange(value.GetAllFieldInfoAndAttributeWithAttribute<T>(true, maxDepth - 1, visited));
            }
        }

        return result;
    }

    /// <summary>Non-null values of fields declared as <typeparamref name="T"/> (or assignable to it), optionally walking into every field.</summary>
    /// <param name="instance">The object to search.</param>
    /// <param name="recursive">Also search the values of the fields, with one less depth and no exclusions.</param>
    /// <param name="maxDepth">Below 0 nothing is searched; with 0 only the instance's own fields.</param>
    /// <param name="excludedTypes">Fields declared with one of these types are skipped entirely, at this level only.</param>
    public static List<T> GetAllFields<T>(this object? instance, bool recursive, float maxDepth, Type[]? excludedTypes = null)
    {
        var result = new List<T>();
        Collect(instance, recursive, maxDepth, excludedTypes, result);
        return result;
    }

    /// <summary>(value, field) of the fields declared by the run-time class itself whose type is assignable to <typeparamref name="T"/>, absent values included.</summary>
    public static List<(T? Value, FieldInfo Field)> GetAllFieldsWithInfo<T>(this object instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        var result = new List<(T?, FieldInfo)>();
        foreach (var field in FieldsOf(instance.GetType(), DeclaredFields, AllInstance | BindingFlags.DeclaredOnly))
        {
            if (typeof(T).IsAssignableFrom(field.FieldType))
            {
                result.Add(((T?)field.GetValue(instance), field));
            }
        }

        return result;
    }

    /// <summary>One new object of every concrete class assignable to <typeparamref name="T"/> in the loaded assemblies, lazily.</summary>
    /// <remarks>A class whose construction fails, or that has no constructor for the arguments, is skipped silently.</remarks>
    public static IEnumerable<T> GetEnumerableOfType<T>(params object?[] constructorArgs)
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            foreach (var type in LoadableTypes(assembly))
            {
                if (type is null || type.IsAbstract || type == typeof(T) || type.ContainsGenericParameters
                    || !typeof(T).IsAssignableFrom(type))
                {
                    continue;
                }

                if (TryCreate(type, constructorArgs) is T created)
                {
                    yield return created;
                }
            }
        }
    }

    /// <summary>One new object of every concrete subclass of <typeparamref name="T"/> in its own assembly, generic ones closed over <paramref name="types"/>.</summary>
    /// <remarks>Any failure propagates.</remarks>
    public static List<T> GetEnumerableOfType<T>(Type[] types, params object?[] constructorArgs)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(types);
        var result = new List<T>();
        foreach (var type in typeof(T).Assembly.GetTypes())
        {
            if (!type.IsClass || type.IsAbstract || !type.IsSubclassOf(typeof(T)))
            {
                continue;
            }

            var closed = type.IsGenericTypeDefinition ? type.MakeGenericType(types) : type;
            result.Add((T)Activator.CreateInstance(closed, constructorArgs)!);
        }

        return result;
    }

    private static void Collect<T>(object? instance, bool recursive, float maxDepth, Type[]? excludedTypes, List<T> result)
    {
        if (instance is null || maxDepth < 0)
        {
            return;
        }

        // Listener lists are not the object's data: walking into a delegate reaches its subscribers, and through
        // their own subscriptions every object that listens to anything, many times over.
        var descend = recursive && Type.GetTypeCode(instance.GetType()) == TypeCode.Object && instance is not Delegate;
        foreach (var field in instance.GetAllFieldInfo())
        {
            if (excludedTypes is not null && Array.IndexOf(excludedTypes, field.FieldType) >= 0)
            {
                continue;
            }

            if (typeof(T).IsAssignableFrom(field.FieldType) && field.GetValue(instance) is T match)
            {
                result.Add(match);
            }

            if (descend)
            {
                Collect(field.GetValue(instance), true, maxDepth - 1, null, result);
            }
        }
    }

    private static object? TryCreate(Type type, object?[] args)
    {
        try
        {
            return Activator.CreateInstance(type, args);
        }
        catch (Exception)
        {
            return null;
        }
    }

    private static Type?[] LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types;
        }
    }

    private static FieldInfo[] FieldsOf(Type type, Dictionary<Type, FieldInfo[]> cache, BindingFlags flags)
    {
        if (!cache.TryGetValue(type, out var fields))
        {
            fields = type.GetFields(flags);
            cache[type] = fields;
        }

        return fields;
    }
}

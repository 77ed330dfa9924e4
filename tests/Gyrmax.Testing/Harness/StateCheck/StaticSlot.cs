using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Gyrmax.Engine;

namespace Gyrmax.Tests.Harness;

/// <summary>
/// A piece of process-wide state in the game's code: a static field that can be set (a plain field, the field behind
/// a static auto-property or a static event) or a static read-only collection that can be filled.
/// </summary>
internal sealed class StaticSlot
{
    private static readonly Type[] RegistryTypes =
    [
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>), typeof(LinkedList<>),
        typeof(SortedDictionary<,>), typeof(SortedSet<>), typeof(OrderedDictionary<,>), typeof(PriorityQueue<,>),
        typeof(System.Collections.Concurrent.ConcurrentDictionary<,>), typeof(System.Collections.Concurrent.ConcurrentQueue<>),
        typeof(System.Collections.Concurrent.ConcurrentBag<>), typeof(ConditionalWeakTable<,>),
    ];

    private StaticSlot(FieldInfo field, bool isRegistry)
    {
        Field = field;
        IsRegistry = isRegistry;
    }

    /// <summary>The field that holds the state.</summary>
    public FieldInfo Field { get; }

    /// <summary>Whether the slot is a read-only collection whose content is the state.</summary>
    public bool IsRegistry { get; }

    /// <summary>Whether the slot is marked as a cache of what the code alone determines.</summary>
    public bool IsCache =>
        Field.IsDefined(typeof(KeptAcrossHostsAttribute), inherit: false)
        || BackingProperty()?.IsDefined(typeof(KeptAcrossHostsAttribute), inherit: false) == true;

    /// <summary>The type that declares the slot.</summary>
    public Type Owner => Field.DeclaringType!;

    /// <summary>"Type.member", the member as code names it (a property or event, not its hidden field).</summary>
    public string Name => $"{Owner.Name}.{MemberName(Field)}";

    /// <summary>A name no other slot has: the declaring type's full name and the field's.</summary>
    public string Key => $"{Owner.FullName}.{Field.Name}";

    /// <summary>Every slot of the types of <paramref name="assemblies"/>, in a stable order.</summary>
    public static IReadOnlyList<StaticSlot> In(IEnumerable<Assembly> assemblies)
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var slots = new List<StaticSlot>();
        foreach (var type in assemblies.SelectMany(a => a.GetTypes()).OrderBy(t => t.FullName, StringComparer.Ordinal))
        {
            if (IsCompilerMade(type))
            {
                continue;
            }

            foreach (var field in type.GetFields(statics).OrderBy(f => f.Name, StringComparer.Ordinal))
            {
                if (field.IsLiteral || field.Name.StartsWith("<>", StringComparison.Ordinal))
                {
                    continue;
                }

                if (!field.IsInitOnly)
                {
                    slots.Add(new StaticSlot(field, isRegistry: false));
                }
                else if (IsRegistryType(field.FieldType))
                {
                    slots.Add(new StaticSlot(field, isRegistry: true));
                }
            }
        }

        return slots;
    }

    /// <summary>
    /// What the slot holds, in a form two readings compare by: for a plain value the value, for an object its type
    /// (an owner that puts a fresh object of the same kind back puts it at rest), for a registry its count, for an
    /// event its number of listeners. Null for a slot of an open generic type, which has no one value.
    /// </summary>
    public string? Read()
    {
        if (Owner.ContainsGenericParameters)
        {
            return null;
        }

        var value = Field.GetValue(null);
        return value switch
        {
            null => "null",
            Delegate listeners => $"{listeners.GetInvocationList().Length} listener(s)",
            string text => '"' + text + '"',
            _ when IsRegistry => $"{Count(value)} entr(ies)",
            DateTime time => time.ToString("O", System.Globalization.CultureInfo.InvariantCulture),
            _ when value.GetType().IsValueType => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "",
            _ => "a " + value.GetType().Name,
        };
    }

    private static int Count(object registry) => registry switch
    {
        ICollection collection => collection.Count,
        IEnumerable items => items.Cast<object>().Count(),
        _ => 0,
    };

    private PropertyInfo? BackingProperty() =>
        Field.Name.StartsWith('<') ? Owner.GetProperty(MemberName(Field), BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic) : null;

    private static bool IsRegistryType(Type type) =>
        type.IsGenericType && RegistryTypes.Contains(type.GetGenericTypeDefinition());

    private static bool IsCompilerMade(Type type)
    {
        for (var t = type; t is not null; t = t.DeclaringType)
        {
            if (t.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false) || t.Name.StartsWith('<'))
            {
                return true;
            }
        }

        return false;
    }

    private static string MemberName(FieldInfo field)
    {
        var name = field.Name;
        if (name.StartsWith('<'))
        {
            var end = name.IndexOf('>', StringComparison.Ordinal);
            return end > 1 ? name[1..end] : name;
        }

        return name;
    }
}

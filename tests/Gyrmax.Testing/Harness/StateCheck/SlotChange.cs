/*
 * Alters a static field through reflection so that the state check has something to find. Apply
 * adds an entry to a registry in place, or gives any other field a new value from Changed, and
 * returns an action that refills the registry or assigns the field again. Changed and Tweaked
 * derive a value from the present one, while Sample makes one from the type alone; they call each
 * other for nested types. OwnersMayHandle tells the caller which slots hold contents that the
 * owning code can work with.
 */
using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Gyrmax.Tests.Harness;

/// <summary>Changes a static slot away from what it holds, as a careless test would: for the state check's own test.</summary>
internal static class SlotChange
{
    /// <summary>
    /// Puts into <paramref name="slot"/> something that reads differently from its present value; answers what puts
    /// the slot back as it was.
    /// </summary>
    public static Action Apply(StaticSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        var field = slot.Field;
        var value = field.GetValue(null);
        if (slot.IsRegistry)
        {
            var registry = value ?? throw new InvalidOperationException(slot.Name + " holds no registry");
            // The entries are copied before the new one goes in, since the registry object itself
            // stays in the field and is modified.
            var entries = ((IEnumerable)registry).Cast<object?>().ToList();
            AddEntry(registry, field.FieldType);
            return () => Refill(registry, field.FieldType, entries);
        }

        field.SetValue(null, Changed(field.FieldType, value));
        return () => field.SetValue(null, value);
    }

    /// <summary>
    /// Whether the owners can be asked to put the changed slot back: a plain value, a text, listeners or entries; an
    /// object made without its constructor is only for the check to see, never for an owner to call.
    /// </summary>
    public static bool OwnersMayHandle(StaticSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        // A registry qualifies only when all its type arguments do: Dictionary<string, int>
        // passes, Dictionary<string, object> does not.
        var type = slot.Field.FieldType;
        return slot.IsRegistry
            ? type.GetGenericArguments().All(t => t.IsValueType || t == typeof(string) || t == typeof(Type))
            : type.IsValueType || type == typeof(string) || typeof(Delegate).IsAssignableFrom(type);
    }

    /// <summary>
    /// Empties the registry and adds the noted entries again, keeping the same object so that other
    /// references to it stay valid. The field's type must be a constructed generic type.
    /// </summary>
    private static void Refill(object registry, Type type, List<object?> entries)
    {
        type.GetMethod("Clear", Type.EmptyTypes)!.Invoke(registry, null);
        var arguments = type.GetGenericArguments();
        // A stack enumerates from the top. After pushing 1 and 2 the list reads 2, 1, so it is
        // pushed back in reverse to leave 2 on top again.
        var stack = type.GetGenericTypeDefinition() == typeof(Stack<>);
        foreach (var entry in stack ? Enumerable.Reverse(entries) : entries)
        {
            if (entry is DictionaryEntry pair)
            {
                ((IDictionary)registry).Add(pair.Key, pair.Value);
            }
            else if (entry is not null && entry.GetType().IsGenericType && entry.GetType().GetGenericTypeDefinition() == typeof(KeyValuePair<,>))
            {
                // The pair's type arguments are known only at run time, so its two halves are read
                // through reflection.
                var key = entry.GetType().GetProperty("Key")!.GetValue(entry);
                var item = entry.GetType().GetProperty("Value")!.GetValue(entry);
                Adder(type, arguments).Invoke(registry, [key, item]);
            }
            else
            {
                Adder(type, arguments).Invoke(registry, [entry]);
            }
        }
    }

    /// <summary>
    /// Finds the method that takes exactly the registry's type arguments. The names are tried in
    /// turn because collections differ: a list has Add, a queue Enqueue, a stack Push.
    /// </summary>
    private static MethodInfo Adder(Type type, Type[] arguments) =>
        type.GetMethod("Add", arguments) ?? type.GetMethod("TryAdd", arguments) ?? type.GetMethod("Enqueue", arguments)
        ?? type.GetMethod("Push", arguments) ?? throw new InvalidOperationException("no way to fill a " + type.Name);

    private static object? Changed(Type type, object? value)
    {
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            // Existing listeners stay and an empty one joins them; Combine also accepts a null
            // first delegate.
            return Delegate.Combine((Delegate?)value, NoOp(type));
        }

        if (type == typeof(string))
        {
            // A null text becomes "-changed", since null concatenates as empty.
            return value + "-changed";
        }

        // This must come before the value type test, because a nullable is a value type too, and
        // an empty one arrives here as null, which Tweaked cannot take.
        if (Nullable.GetUnderlyingType(type) is { } inner)
        {
            return value is null ? Sample(inner) : null;
        }

        if (type.IsValueType)
        {
            return Tweaked(type, value!);
        }

        return value is null ? Sample(type) : null;
    }

    private static object Tweaked(Type type, object value)
    {
        switch (value)
        {
            // Flags and letters need cases of their own: through the double arithmetic below, true
            // would become 2 and convert back to true, and a char does not convert to a double at
            // all.
            case bool flag: return !flag;
            case char letter: return (char)(letter + 1);
            case DateTime time: return time.AddTicks(1);
            case TimeSpan span: return span + TimeSpan.FromTicks(1);
            case Enum:
                // Prefers another declared member; an enum without one gets its number plus one.
                var values = Enum.GetValues(type).Cast<object>().Where(v => !v.Equals(value)).ToList();
                return values.Count > 0
                    ? values[0]
                    : Enum.ToObject(type, Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture) + 1);
            case IConvertible when type.IsPrimitive:
                // Goes through double so that one line serves the numeric types: an int 5 becomes
                // 6.0 and then 6.
                return Convert.ChangeType(Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture) + 1, type, System.Globalization.CultureInfo.InvariantCulture);
        }

        // A struct: change its first field that can be changed.
        foreach (var member in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            member.SetValue(value, Changed(member.FieldType, member.GetValue(value)));
            return value;
        }

        throw new InvalidOperationException("no way to change a " + type.Name);
    }

    private static void AddEntry(object registry, Type type)
    {
        var arguments = type.GetGenericArguments();
        if (registry is IDictionary dictionary)
        {
            // A Dictionary<string, int> gains "changed" with the value 1, which is the default 0
            // tweaked. A key cannot be null, so a missing sample is an error here, while a value
            // may be null.
            dictionary.Add(Sample(arguments[0]) ?? throw new InvalidOperationException("no key for a " + type.Name), arguments.Length > 1 ? Sample(arguments[1]) : null);
            return;
        }

        Adder(type, arguments).Invoke(registry, arguments.Select(Sample).ToArray());
    }

    /// <summary>Some object of <paramref name="type"/>, made without running any of the game's code.</summary>
    private static object? Sample(Type type)
    {
        if (type == typeof(string))
        {
            return "changed";
        }

        if (type == typeof(Type))
        {
            // Type is abstract, so without this case it would go to the search for a concrete
            // class below.
            return typeof(SlotChange);
        }

        if (type.IsValueType)
        {
            return Tweaked(type, Activator.CreateInstance(type)!);
        }

        if (typeof(Delegate).IsAssignableFrom(type))
        {
            return NoOp(type);
        }

        // An abstract class or interface is stood in for by the first concrete, closed type that
        // fits it; when there is none, the sample is null.
        var concrete = type.IsAbstract || type.IsInterface
            ? StaticSlots.GameAssemblies.SelectMany(a => a.GetTypes())
                .FirstOrDefault(t => !t.IsAbstract && !t.IsInterface && !t.ContainsGenericParameters && type.IsAssignableFrom(t))
            : type;
        return concrete is null ? null : RuntimeHelpers.GetUninitializedObject(concrete);
    }

    /// <summary>
    /// Compiles a delegate with the type's own signature that ignores its arguments and returns the
    /// default of its return type, or nothing for void.
    /// </summary>
    private static Delegate NoOp(Type type)
    {
        var invoke = type.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType, p.Name)).ToArray();
        return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
    }
}

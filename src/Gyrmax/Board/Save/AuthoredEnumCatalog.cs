using System.Collections;
using System.Reflection;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// The designer enumerations reachable from a set of settings objects, by name: the kinds a level save refers to
/// are re-attached to these, so a saved kind equals the content's kind after a restart.
/// </summary>
public sealed class AuthoredEnumCatalog
{
    private const int MaxDepth = 12;

    private readonly Dictionary<string, DynamicEnumSettings> _byName = new(StringComparer.Ordinal);
    private readonly HashSet<object> _visited = new(ReferenceEqualityComparer.Instance);

    /// <summary>Walks the public fields and properties of the roots and collects every enumeration met.</summary>
    public static AuthoredEnumCatalog FromRoots(IEnumerable<object?> roots)
    {
        ArgumentNullException.ThrowIfNull(roots);
        var catalog = new AuthoredEnumCatalog();
        foreach (object? root in roots)
        {
            catalog.Visit(root, 0);
        }

        catalog._visited.Clear();
        return catalog;
    }

    public int Count => _byName.Count;

    /// <summary>The authored enumeration of that name, or null.</summary>
    public DynamicEnumSettings? Find(string name) =>
        name != null && _byName.TryGetValue(name, out DynamicEnumSettings? settings) ? settings : null;

    /// <summary>Adds an enumeration; the first one of a name wins.</summary>
    public void Add(DynamicEnumSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (!string.IsNullOrEmpty(settings.Name))
        {
            _byName.TryAdd(settings.Name, settings);
        }
    }

    private void Visit(object? value, int depth)
    {
        if (value == null || depth > MaxDepth)
        {
            return;
        }

        switch (value)
        {
            case DynamicEnum kind:
                if (kind.Settings != null)
                {
                    Add(kind.Settings);
                }

                return;
            case DynamicEnumSettings settings:
                Add(settings);
                return;
            case string:
                return;
        }

        Type type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || !(type.IsValueType || _visited.Add(value)))
        {
            return;
        }

        if (value is IDictionary map)
        {
            foreach (object? item in map.Values)
            {
                Visit(item, depth + 1);
            }

            return;
        }

        if (value is IEnumerable items)
        {
            foreach (object? item in items)
            {
                Visit(item, depth + 1);
            }

            return;
        }

        if (!IsGameType(type))
        {
            return;
        }

        for (Type? t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (FieldInfo field in t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            {
                if (IsWorthVisiting(field.FieldType))
                {
                    Visit(field.GetValue(value), depth + 1);
                }
            }
        }
    }

    private static bool IsWorthVisiting(Type type) =>
        !type.IsPrimitive && !type.IsEnum && type != typeof(string) && !typeof(Delegate).IsAssignableFrom(type);

    // Only the game's own settings and rows are walked, never engine or library objects.
    private static bool IsGameType(Type type) =>
        type.Assembly == typeof(AuthoredEnumCatalog).Assembly;
}

using Gyrmax.Engine;
using System.Collections.Concurrent;
using System.Reflection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// The allow-list of concrete classes that content may name by type tag: looked up by simple
/// class name, never by a general type name, so a file can only build the game's own types.
/// </summary>
public sealed class ContentTypes
{
    // The scan and checks of an assembly's marked classes, done once: every loader starts from its own copy of the
    // allow-list, so what one loader allows on top never reaches another.
    [KeptAcrossHosts]
    private static readonly ConcurrentDictionary<Assembly, ContentTypes> MarkedTypes = new();

    private readonly Dictionary<string, Type> _byName;

    public ContentTypes()
    {
        _byName = new Dictionary<string, Type>(StringComparer.Ordinal);
    }

    private ContentTypes(ContentTypes copied)
    {
        _byName = new Dictionary<string, Type>(copied._byName, StringComparer.Ordinal);
    }

    /// <summary>Every class of the game assembly marked <see cref="ContentTypeAttribute"/>.</summary>
    public static ContentTypes FromGameAssembly() => FromAssembly(typeof(ContentTypes).Assembly);

    /// <summary>Every class of the assembly marked <see cref="ContentTypeAttribute"/>.</summary>
    public static ContentTypes FromAssembly(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        return new ContentTypes(MarkedTypes.GetOrAdd(assembly, static a =>
        {
            var marked = new ContentTypes();
            foreach (var type in a.GetTypes())
            {
                if (type.IsDefined(typeof(ContentTypeAttribute), inherit: false))
                {
                    marked.Allow(type);
                }
            }

            return marked;
        }));
    }

    /// <summary>The allowed classes.</summary>
    public IEnumerable<Type> AllowedTypes => _byName.Values;

    /// <summary>The allowed names, sorted, for error messages.</summary>
    public IEnumerable<string> Names => _byName.Keys.Order(StringComparer.Ordinal);

    public ContentTypes Allow<T>()
        where T : class => Allow(typeof(T));

    /// <summary>Adds a concrete class; two classes with one simple name cannot both be allowed.</summary>
    public ContentTypes Allow(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!type.IsClass || type.IsAbstract || type.IsGenericTypeDefinition)
        {
            throw new ArgumentException($"{type.Name} is not a concrete class and cannot be a content type.",
                nameof(type));
        }
        if (type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null)
        {
            throw new ArgumentException($"{type.Name} needs a parameterless constructor to be a content type.",
                nameof(type));
        }
        if (_byName.TryGetValue(type.Name, out var existing) && existing != type)
        {
            throw new ArgumentException(
                $"Two content types share the name {type.Name}: {existing.FullName} and {type.FullName}.", nameof(type));
        }
        _byName[type.Name] = type;
        return this;
    }

    public bool IsAllowed(Type type) => _byName.TryGetValue(type.Name, out var known) && known == type;

    /// <summary>The allowed class with this tag that can stand where a <paramref name="expected"/> is declared.</summary>
    public bool TryResolve(string tag, Type expected, out Type type, out string problem)
    {
        if (!_byName.TryGetValue(tag, out type!))
        {
            problem = $"type tag '{tag}' is not an allowed content type";
            return false;
        }
        if (!expected.IsAssignableFrom(type))
        {
            problem = $"type tag '{tag}' is not a {expected.Name}";
            return false;
        }
        problem = "";
        return true;
    }
}

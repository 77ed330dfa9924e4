/*
 * Turns a JSON object into an instance of a concrete class chosen by the value of one member.
 * ReadJson drives it: the first non-null read has EnsureKnownTypes build a table from
 * discriminator value to class, and later reads reuse that table whatever objectType they pass.
 * One converter instance therefore serves one base type.
 */
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Reads a subclass chosen by a discriminator member, among the concrete subclasses that the
/// base type's own assembly declares. Never a general type-name lookup.
/// </summary>
/// <remarks>
/// Registered with the save settings but claims no saved type: <see cref="CanConvert"/> answers
/// false, so only code that calls <see cref="ReadJson"/> directly uses it.
/// </remarks>
public sealed class PolymorphicJsonConverter : JsonConverter
{
    private readonly string _discriminatorName;
    private Type? _baseType;
    private PropertyInfo? _discriminator;
    private Dictionary<object, Type>? _knownTypes;

    public PolymorphicJsonConverter(string discriminatorName)
    {
        _discriminatorName = discriminatorName;
    }

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => false;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Writing is left to the JSON library.");

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
        {
            return null;
        }
        EnsureKnownTypes(objectType);
        // The object is loaded whole because its members are needed twice: once to choose the
        // class, once to fill it.
        var obj = JObject.Load(reader);
        var token = obj[JsonNameOf(_discriminator!)];
        // Keys are compared as boxed values, so the token must become the property's own type
        // first: for an enum property, a JSON 2 read as a long would match no key.
        var key = token?.ToObject(_discriminator!.PropertyType, serializer);
        if (key is null || !_knownTypes!.TryGetValue(key, out var concrete))
        {
            throw new InvalidDataException("Unknown Type");
        }
        var instance = Activator.CreateInstance(concrete)!;
        using var subReader = obj.CreateReader();
        // Members absent from the JSON keep what the constructor gave them.
        serializer.Populate(subReader, instance);
        return instance;
    }

    private void EnsureKnownTypes(Type baseType)
    {
        if (_knownTypes is not null)
        {
            return;
        }
        _baseType = baseType;
        _discriminator = FindDiscriminator(baseType) ?? throw new InvalidOperationException(
            $"{baseType.Name} has no public discriminator property '{_discriminatorName}'.");

        var table = new Dictionary<object, Type>();
        foreach (var type in baseType.Assembly.GetTypes())
        {
            // A concrete base type passes this test too and gets its own entry.
            if (!type.IsClass || type.IsAbstract || !baseType.IsAssignableFrom(type))
            {
                continue;
            }
            var property = FindDiscriminator(type) ?? throw new InvalidOperationException(
                $"{type.Name} has no public discriminator property '{_discriminatorName}'.");
            // The value is read from a throwaway instance, so each class needs a public
            // parameterless constructor that leaves its discriminator set.
            var key = property.GetValue(Activator.CreateInstance(type))
                      ?? throw new InvalidOperationException($"{type.Name} answers no discriminator value.");
            if (!table.TryAdd(key, type))
            {
                throw new ArgumentException("Duplicate Classes claiming type");
            }
        }
        // Assigned last, so a build that throws leaves no partial table and the next read tries
        // again.
        _knownTypes = table;
    }

    private PropertyInfo? FindDiscriminator(Type type) =>
        type.GetProperty(_discriminatorName,
            BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase);

    /// <summary>
    /// The configured name may differ in case from the property: "kind" finds Kind, and the JSON is
    /// then searched for "Kind" unless JsonProperty names another.
    /// </summary>
    private static string JsonNameOf(PropertyInfo property) =>
        property.GetCustomAttribute<JsonPropertyAttribute>()?.PropertyName ?? property.Name;

    /// <summary>The base type whose table was built, for diagnostics.</summary>
    public Type? BaseType => _baseType;
}

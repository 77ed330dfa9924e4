/*
 * Writes enum-keyed dictionaries as JSON objects whose member names are the keys' numbers.
 * CanConvert claims a type by its generic definition and remembers the answer; WriteJson then
 * finds the enum type again from the value itself, since the runtime class may differ from the
 * declared one. With CanRead false, the library reads such dictionaries without calling ReadJson.
 */
using Gyrmax.Engine;
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using Newtonsoft.Json;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Writes dictionaries keyed by an enumeration with the key's number as member name ("0", "2").
/// </summary>
/// <remarks>Write-only: the library's own dictionary reading accepts numeric enum key text.</remarks>
public sealed class DictionaryNumericEnumKeysConverter : JsonConverter
{
    /// <summary>
    /// The answer depends on the type alone, so an entry never goes stale, and computing it twice
    /// in a race does no harm.
    /// </summary>
    [KeptAcrossHosts]
    private static readonly ConcurrentDictionary<Type, bool> ClaimCache = new();

    public override bool CanRead => false;

    public override bool CanConvert(Type objectType) => ClaimCache.GetOrAdd(objectType, Claims);

    private static bool Claims(Type type) => TryGetEnumKey(type, out _);

    /// <summary>
    /// The key type is meaningful only when the result is true: Dictionary&lt;string, int&gt; sets
    /// it to string yet answers false.
    /// </summary>
    private static bool TryGetEnumKey(Type type, out Type keyType)
    {
        keyType = typeof(void);
        if (!type.IsClass && !type.IsInterface)
        {
            return false;
        }
        if (!type.IsGenericType)
        {
            return false;
        }
        var definition = type.GetGenericTypeDefinition();
        // Only these two exact definitions match. A SortedDictionary or a subclass of Dictionary
        // fails here and is recognised through its interfaces instead.
        if (definition != typeof(Dictionary<,>) && definition != typeof(IDictionary<,>))
        {
            return false;
        }
        keyType = type.GetGenericArguments()[0];
        return keyType.IsEnum;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }
        if (!TryGetEnumKey(value.GetType(), out var keyType) && !TryGetDeclaredKey(value, out keyType))
        {
            throw new InvalidOperationException(
                "Can't parse value type '" + value.GetType().FullName + "' as a supported dictionary type.");
        }
        // Enumeration below needs the non-generic interface, so a class offering only
        // IDictionary<TEnum, V> is refused.
        if (value is not IDictionary dictionary)
        {
            throw new InvalidOperationException(
                "Can't parse value type '" + value.GetType().FullName + "' as a supported dictionary type.");
        }

        var underlying = Enum.GetUnderlyingType(keyType);
        writer.WriteStartObject();
        var entries = dictionary.GetEnumerator();
        while (entries.MoveNext())
        {
            // Converting to the underlying type first matters, because turning the enum itself
            // into text would give its name. A key with value 2 becomes the number 2, then "2".
            var number = Convert.ChangeType(entries.Key, underlying, CultureInfo.InvariantCulture);
            writer.WritePropertyName(Convert.ToString(number, CultureInfo.InvariantCulture)!);
            serializer.Serialize(writer, entries.Value);
        }
        writer.WriteEndObject();
    }

    /// <summary>A declared IDictionary&lt;TEnum, V&gt; member may hold another dictionary class.</summary>
    private static bool TryGetDeclaredKey(object value, out Type keyType)
    {
        foreach (var face in value.GetType().GetInterfaces())
        {
            if (TryGetEnumKey(face, out keyType))
            {
                return true;
            }
        }
        keyType = typeof(void);
        return false;
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        throw new NotSupportedException("Reading isn't implemented by the DictionaryNumericEnumKeysConverter converter.");
}

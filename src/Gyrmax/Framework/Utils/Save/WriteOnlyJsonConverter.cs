using Newtonsoft.Json;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// A converter that writes one record type by hand, for records saved often enough that the JSON library's
/// reflective writing would allocate every frame; reading is left to the library.
/// </summary>
public abstract class WriteOnlyJsonConverter<T> : JsonConverter
    where T : class
{
    public sealed override bool CanRead => false;

    public sealed override bool CanConvert(Type objectType) => objectType == typeof(T);

    public sealed override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        if (value is T record)
        {
            Write(writer, record, serializer);
        }
        else
        {
            writer.WriteNull();
        }
    }

    public sealed override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        throw new NotSupportedException("Reading is left to the JSON library.");

    /// <summary>Writes the record as the library's own writing would, members in their order.</summary>
    protected abstract void Write(JsonWriter writer, T record, JsonSerializer serializer);
}

using Newtonsoft.Json;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// A converter that also writes its value as it is, unboxed. Records written by hand call it on every save; the
/// library's own writing keeps going through <see cref="JsonConverter.WriteJson"/>, which must write the same text.
/// </summary>
public interface IJsonValueWriter<in T>
{
    void WriteValue(JsonWriter writer, T value, JsonSerializer serializer);
}

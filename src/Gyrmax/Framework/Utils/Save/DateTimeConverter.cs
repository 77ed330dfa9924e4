/*
 * Stores a date-time as one integer, its ticks, and rebuilds it from that number. Both write
 * methods emit the same tick count, so a record written by hand matches one written by the
 * library. Reading accepts integers only and reports bad counts as JsonSerializationException.
 */
using Newtonsoft.Json;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Saves a date-time as its tick count, whatever its kind, and reads it back as UTC.
/// </summary>
/// <remarks>A local time therefore keeps its clock reading but is UTC once read back.</remarks>
public sealed class DateTimeConverter : JsonConverter, IJsonValueWriter<DateTime>
{
    public override bool CanConvert(Type objectType) =>
        objectType == typeof(DateTime) || objectType == typeof(DateTime?);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is DateTime time)
        {
            writer.WriteValue(time.Ticks);
        }
        else
        {
            writer.WriteNull();
        }
    }

    public void WriteValue(JsonWriter writer, DateTime time, JsonSerializer serializer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteValue(time.Ticks);
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        // Null is accepted only for a nullable target; for a plain DateTime it falls through to
        // the integer check and throws.
        if (reader.TokenType == JsonToken.Null && objectType == typeof(DateTime?))
        {
            return null;
        }
        if (reader.TokenType != JsonToken.Integer)
        {
            throw new JsonSerializationException(
                $"A date-time must be an integer tick count, found {reader.TokenType} at '{reader.Path}'.");
        }
        long ticks;
        try
        {
            ticks = Convert.ToInt64(reader.Value, System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (OverflowException ex)
        {
            throw new JsonSerializationException($"Tick count out of range at '{reader.Path}'.", ex);
        }
        // The DateTime constructor would throw ArgumentOutOfRangeException here, so the range is
        // checked first. Both ends are valid: 0 gives DateTime.MinValue, while -1 is refused.
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
        {
            throw new JsonSerializationException($"Tick count out of range at '{reader.Path}'.");
        }
        return new DateTime(ticks, DateTimeKind.Utc);
    }
}

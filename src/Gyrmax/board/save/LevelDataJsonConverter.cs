using Newtonsoft.Json;

namespace Quorlin.Gyrmax;

/// <summary>
/// Writes a whole level record as the JSON library's own writing does (its members in their order, the cell count
/// last) without boxing a number; reading is left to the library.
/// </summary>
/// <remarks>A level is saved on every automated collection, so this runs often while the board plays.</remarks>
public sealed class LevelDataJsonConverter : JsonConverter
{
    private static readonly CellArrayJsonConverter Cells = new();

    public override bool CanRead => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(LevelData);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        if (value is not LevelData data)
        {
            writer.WriteNull();
            return;
        }

        writer.WriteStartObject();
        writer.WritePropertyName("width");
        writer.WriteValue(data.width);
        writer.WritePropertyName("floor");
        Cells.WriteJson(writer, data.floor, serializer);
        writer.WritePropertyName("top");
        Cells.WriteJson(writer, data.top, serializer);
        writer.WritePropertyName("touched");
        Cells.WriteJson(writer, data.touched, serializer);
        writer.WritePropertyName("states");
        Cells.WriteJson(writer, data.states, serializer);
        writer.WritePropertyName("deepestYReported");
        writer.WriteValue(data.deepestYReported);
        writer.WritePropertyName("Count");
        writer.WriteValue(data.Count);
        writer.WriteEndObject();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        throw new NotSupportedException("Reading is left to the JSON library.");
}

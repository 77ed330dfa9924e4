using Newtonsoft.Json;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// Writes a whole level record as the JSON library's own writing does (its members in their order, the cell count
/// last) without boxing a number; reading is left to the library.
/// </summary>
/// <remarks>A level is saved on every automated collection, so this runs often while the board plays.</remarks>
public sealed class LevelDataJsonConverter : WriteOnlyJsonConverter<LevelData>
{
    private static readonly CellArrayJsonConverter Cells = new();

    protected override void Write(JsonWriter writer, LevelData data, JsonSerializer serializer)
    {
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
}

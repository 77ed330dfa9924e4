using Newtonsoft.Json;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// Writes the floor, top and touched layers and the states of a level as the JSON serializer's default would
/// ([{"type":n,"id":m},...], [true,...], {"id":state,...}) without boxing each cell or formatting each key;
/// reading is left to the serializer.
/// </summary>
/// <remarks>A level is saved on every automated collection, so this runs often while the board plays.</remarks>
public sealed class CellArrayJsonConverter : JsonConverter
{
    public override bool CanRead => false;

    private static readonly CellStateJsonConverter StateConverter = new();

    public override bool CanConvert(Type objectType) =>
        objectType == typeof(FloorCell[]) || objectType == typeof(TopCell[]) || objectType == typeof(bool[]) ||
        objectType == typeof(Dictionary<int, CellState?>);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        switch (value)
        {
            case FloorCell[] floor:
                writer.WriteStartArray();
                foreach (FloorCell cell in floor)
                {
                    WriteCell(writer, (int)cell.type, cell.id);
                }

                writer.WriteEndArray();
                break;
            case TopCell[] top:
                writer.WriteStartArray();
                foreach (TopCell cell in top)
                {
                    WriteCell(writer, (int)cell.type, cell.id);
                }

                writer.WriteEndArray();
                break;
            case bool[] flags:
                writer.WriteStartArray();
                foreach (bool flag in flags)
                {
                    writer.WriteValue(flag);
                }

                writer.WriteEndArray();
                break;
            case Dictionary<int, CellState?> states:
                writer.WriteStartObject();
                foreach (KeyValuePair<int, CellState?> entry in states)
                {
                    writer.WritePropertyName(JsonKeyTexts.Of(entry.Key));
                    StateConverter.WriteJson(writer, entry.Value, serializer);
                }

                writer.WriteEndObject();
                break;
            default:
                writer.WriteNull();
                break;
        }
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        throw new NotSupportedException("Reading is left to the JSON library.");

    private static void WriteCell(JsonWriter writer, int type, int id)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("type");
        writer.WriteValue(type);
        writer.WritePropertyName("id");
        writer.WriteValue(id);
        writer.WriteEndObject();
    }
}

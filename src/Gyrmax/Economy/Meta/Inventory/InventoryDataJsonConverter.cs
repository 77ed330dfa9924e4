using Newtonsoft.Json;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Writes the inventory record as the JSON library's own writing does, through the store's amount and time
/// converters, without boxing an amount, a time or a key; reading is left to the library.
/// </summary>
/// <remarks>The inventory is saved on every grant, so this runs often while the board plays.</remarks>
public sealed class InventoryDataJsonConverter : WriteOnlyJsonConverter<InventoryData>
{
    private readonly BigNumberConverter _amounts = new();
    private readonly DateTimeConverter _times = new();

    protected override void Write(JsonWriter writer, InventoryData data, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(nameof(InventoryData.Resources));
        writer.WriteStartObject();
        foreach (var (id, amount) in data.Resources)
        {
            writer.WritePropertyName(JsonKeyTexts.Of(id));
            _amounts.WriteValue(writer, amount, serializer);
        }
        writer.WriteEndObject();
        writer.WritePropertyName(nameof(InventoryData.LastPassiveGain));
        writer.WriteStartObject();
        foreach (var (id, stamp) in data.LastPassiveGain)
        {
            writer.WritePropertyName(JsonKeyTexts.Of(id));
            _times.WriteValue(writer, stamp, serializer);
        }
        writer.WriteEndObject();
        writer.WritePropertyName(nameof(InventoryData.LastSaveTime));
        _times.WriteValue(writer, data.LastSaveTime, serializer);
        writer.WriteEndObject();
    }
}

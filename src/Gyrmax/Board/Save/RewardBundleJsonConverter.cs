/*
 * Saves a `RewardBundle` as a bare JSON array and wraps the array in a new bundle on reading. Both
 * directions hand the elements to the calling serializer as `ARewardData`, so its settings and
 * converters decide how each reward looks.
 */
using Newtonsoft.Json;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Writes a reward bundle as the array of its rewards in bundle order; null stays null.</summary>
public sealed class RewardBundleJsonConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(RewardBundle);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(serializer);
        if (value is not RewardBundle bundle)
        {
            writer.WriteNull();
            return;
        }

        writer.WriteStartArray();
        foreach (ARewardData reward in bundle.DisplayRewards)
        {
            // Passing the base type as the declared type lets Json.NET add a type name for a
            // subclass under `TypeNameHandling.Auto`.
            serializer.Serialize(writer, reward, typeof(ARewardData));
        }

        writer.WriteEndArray();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        ArgumentNullException.ThrowIfNull(reader);
        ArgumentNullException.ThrowIfNull(serializer);
        if (reader.TokenType == JsonToken.Null)
        {
            return null;
        }

        // An empty array gives a bundle built from no rewards, distinct from the null returned
        // above.
        ARewardData[] rewards = serializer.Deserialize<ARewardData[]>(reader) ?? [];
        return new RewardBundle(rewards);
    }
}

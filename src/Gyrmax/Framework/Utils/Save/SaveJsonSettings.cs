using Newtonsoft.Json;

namespace Zentrib.Orvo.Runtime;

/// <summary>The JSON settings every save-backed record shares.</summary>
public static class SaveJsonSettings
{
    /// <summary>
    /// The four save converters in their fixed order. Type names in the JSON are never honoured.
    /// </summary>
    public static JsonSerializerSettings Create() => new()
    {
        TypeNameHandling = TypeNameHandling.None,
        Converters =
        {
            new BigNumberConverter(),
            new DateTimeConverter(),
            new DictionaryNumericEnumKeysConverter(),
            new PolymorphicJsonConverter("type"),
        },
    };
}

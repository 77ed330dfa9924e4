using Newtonsoft.Json;

namespace Zentrib.Orvo.Runtime;

/// <summary>Type sizes in canvas units at the 1080×1920 reference.</summary>
public sealed class UiTypeScale
{
    [JsonProperty(Required = Required.Always)] public float title;
    [JsonProperty(Required = Required.Always)] public float heading;
    [JsonProperty(Required = Required.Always)] public float body;
    [JsonProperty(Required = Required.Always)] public float small;

    /// <summary>The size of a text role.</summary>
    public float Size(TextRole role) => role switch
    {
        TextRole.Title => title,
        TextRole.Heading => heading,
        TextRole.Small => small,
        _ => body,
    };
}

using Newtonsoft.Json;

namespace Quorlin.Gyrmax;

/// <summary>A named combined save document that the debug console can load.</summary>
public sealed class SavePreset
{
    [JsonProperty("name")]
    public string Name { get; set; } = string.Empty;

    /// <summary>The document's text; in content it may be written as the JSON object itself.</summary>
    [JsonProperty("json")]
    [JsonConverter(typeof(JsonTextConverter))]
    public string Json { get; set; } = string.Empty;
}

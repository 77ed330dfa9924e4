using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quorlin.Gyrmax;

/// <summary>A named combined save document that the debug console can load.</summary>
public sealed class SavePreset
{
    private string? _text;

    [JsonProperty("name")]
    public string Name { get; set; } = string.Empty;

    /// <summary>
    /// The document's text; in content it may be written as the JSON object itself, whose text is then made the first
    /// time it is asked for (only the console asks, and only for the preset it loads).
    /// </summary>
    [JsonIgnore]
    public string Json
    {
        get => _text ??= TextOf(Document);
        set
        {
            _text = value;
            Document = null;
        }
    }

    /// <summary>Whether the document is written in place as a JSON object: known without making its text.</summary>
    internal bool IsWrittenAsObject => _text is null && Document is JObject;

    /// <summary>The document as authored: a text, or any JSON value written in place.</summary>
    [JsonProperty("json")]
    private JToken? Document { get; set; }

    // A text as it is, nothing as empty, any other value as its indented JSON.
    private static string TextOf(JToken? token) => token?.Type switch
    {
        null or JTokenType.Null or JTokenType.Undefined => string.Empty,
        JTokenType.String => (string)token!,
        _ => token.ToString(Formatting.Indented),
    };
}

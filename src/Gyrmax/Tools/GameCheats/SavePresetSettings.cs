using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The save presets of the debug console, in the order it steps through them.</summary>
[ContentType]
public sealed class SavePresetSettings : SettingsAsset
{
    [JsonProperty("presets")]
    private SavePreset[] _presets = [];

    public SavePresetSettings()
    {
    }

    /// <summary>Presets built in code (tests).</summary>
    public SavePresetSettings(params SavePreset[] presets)
    {
        _presets = presets ?? [];
    }

    public int Count => _presets?.Length ?? 0;

    public SavePreset Get(int index) => _presets[index];

    public string GetName(int index) => _presets[index].Name;

    /// <summary>Every preset has a name, and a document that is a JSON object (or none).</summary>
    public override void Validate(ContentValidation validation)
    {
        ArgumentNullException.ThrowIfNull(validation);
        for (int i = 0; i < Count; i++)
        {
            SavePreset? preset = _presets[i];
            validation.Require(preset is not null && !string.IsNullOrWhiteSpace(preset.Name), $"presets[{i}].name", "is required");
            // A document written in place as an object is one already: its text need not be made and read back.
            if (preset!.IsWrittenAsObject || string.IsNullOrWhiteSpace(preset.Json))
            {
                continue;
            }

            bool isObject;
            try
            {
                isObject = JToken.Parse(preset.Json) is JObject;
            }
            catch (JsonException)
            {
                isObject = false;
            }

            validation.Require(isObject, $"presets[{i}].json", "is not a JSON object");
        }
    }
}

using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

public sealed partial class GyrmaxCheatManager
{
    private int _playerProgressionIndex;

    /// <summary>The selected save preset; any integer wraps into the presets (stays 0 without presets).</summary>
    public int PlayerProgressionIndex
    {
        get => _playerProgressionIndex;
        set
        {
            int count = Presets?.Count ?? 0;
            // Without presets there is nothing to wrap into.
            _playerProgressionIndex = count == 0 ? 0 : ((value % count) + count) % count;
        }
    }

    /// <summary>The selected preset's name (empty without presets).</summary>
    public string PlayerProgressionName => Presets is { Count: > 0 } presets ? presets.GetName(_playerProgressionIndex) : string.Empty;

    private SavePresetSettings? Presets =>
        _cheatsStarted && Get<MetaSettingsModel>().Settings.TryGet(out CheatManagerSettings settings) ? settings.SavePresetSettings : null;

    /// <summary>Loads the selected preset's document through the same all-or-nothing import as the clipboard.</summary>
    /// <returns>Null when installed, otherwise why nothing changed.</returns>
    public string? LoadCurrentPreset()
    {
        if (Presets is not { Count: > 0 } presets)
        {
            Log.Warning("No SavePresetSettings assigned or empty.");
            return "No SavePresetSettings assigned or empty.";
        }

        SavePreset preset = presets.Get(_playerProgressionIndex);
        if (string.IsNullOrWhiteSpace(preset.Json))
        {
            string message = "Preset '" + preset.Name + "' has no JSON data.";
            Log.Warning(message);
            return message;
        }

        return LoadFromJson(preset.Json);
    }

    /// <summary>
    /// Reads every preset's document as an import would, installing nothing: a preset the console could never load
    /// (a text where a record needs a number, a level outside the table) is refused at start-up, by file and field.
    /// </summary>
    /// <exception cref="ContentException">The first preset that cannot be loaded.</exception>
    public void CheckPresets()
    {
        if (Presets is not { } presets)
        {
            return;
        }

        for (int i = 0; i < presets.Count; i++)
        {
            string json = presets.Get(i).Json;
            if (!string.IsNullOrWhiteSpace(json) && ReadAll(json, out _) is { } problem)
            {
                throw new ContentException(presets.Name + ContentLoader.FileExtension,
                    string.Create(System.Globalization.CultureInfo.InvariantCulture, $"presets[{i}].json"), problem);
            }
        }
    }
}

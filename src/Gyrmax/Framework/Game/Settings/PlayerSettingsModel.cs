using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// The player's music, sound-effect and haptics switches and the two volumes, in the stored preferences.
/// </summary>
/// <remarks>
/// Switches live under "Music", "Sfx" and "Haptics" (1 on, 0 off) and volumes under "MusicVolume"
/// and "SfxVolume": one key each, so setting a volume never clears a switch. A volume stored by an
/// older build under the switch's own key is moved to its volume key once.
/// </remarks>
[Singleton]
public sealed class PlayerSettingsModel
{
    public const string MusicVolumeKey = "MusicVolume";
    public const string SfxVolumeKey = "SfxVolume";

    /// <summary>The switches that are off until the player sets them; none, so every switch starts on.</summary>
    private readonly PlayerSettingsType[] _defaultSettings = [];

    private bool _migrated;

    /// <summary>Raised after a stored value changed.</summary>
    public event Action? Changed;

    public bool MusicEnabled => GetSettings(PlayerSettingsType.Music);

    public bool SfxEnabled => GetSettings(PlayerSettingsType.Sfx);

    public bool HapticsEnabled => GetSettings(PlayerSettingsType.Haptics);

    public float MusicVolume => GetSettingsFloat(PlayerSettingsType.Music);

    public float SfxVolume => GetSettingsFloat(PlayerSettingsType.Sfx);

    /// <summary>The switch: a stored integer above 0 reads as on; absent reads as on unless listed as off.</summary>
    public bool GetSettings(PlayerSettingsType type)
    {
        MigrateOnce();
        var fallback = Array.IndexOf(_defaultSettings, type) >= 0 ? 0 : 1;
        return StoredPrefs.GetInt(type.ToString(), fallback) > 0;
    }

    /// <summary>The volume of a channel, 0 to 1; 1 when never set.</summary>
    public float GetSettingsFloat(PlayerSettingsType type)
    {
        MigrateOnce();
        // A damaged or hand-edited preferences file may hold any number: a volume stays within its range.
        return Math.Clamp(StoredPrefs.GetFloat(VolumeKey(type), 1f), 0f, 1f);
    }

    public void SetSettings(PlayerSettingsType type, bool value)
    {
        if (GetSettings(type) == value)
        {
            return;
        }
        StoredPrefs.SetInt(type.ToString(), value ? 1 : 0);
        Changed?.Invoke();
    }

    public void SetSettings(PlayerSettingsType type, float value)
    {
        if (GetSettingsFloat(type).Equals(value))
        {
            return;
        }
        StoredPrefs.SetFloat(VolumeKey(type), value);
        Changed?.Invoke();
    }

    private static string VolumeKey(PlayerSettingsType type) => type switch
    {
        PlayerSettingsType.Music => MusicVolumeKey,
        PlayerSettingsType.Sfx => SfxVolumeKey,
        _ => type + "Volume",
    };

    /// <summary>An older build kept a channel's volume under its switch key: move it, the switch reads on again.</summary>
    private void MigrateOnce()
    {
        if (_migrated)
        {
            return;
        }
        _migrated = true;
        foreach (var channel in (ReadOnlySpan<PlayerSettingsType>)[PlayerSettingsType.Music, PlayerSettingsType.Sfx])
        {
            var key = channel.ToString();
            var stored = StoredPrefs.GetFloat(key, float.NaN);
            if (float.IsNaN(stored))
            {
                continue;
            }
            if (!StoredPrefs.HasKey(VolumeKey(channel)))
            {
                StoredPrefs.SetFloat(VolumeKey(channel), stored);
            }
            StoredPrefs.DeleteKey(key);
        }
    }
}

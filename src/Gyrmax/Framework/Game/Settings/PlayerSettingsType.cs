namespace Zentrib.Orvo.Runtime;

/// <summary>A player switch; its name is its preference key.</summary>
public enum PlayerSettingsType
{
    Unset = -1,
    Music = 0,
    Sfx = 1,
    Haptics = 2,
}

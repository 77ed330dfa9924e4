namespace Zentrib.Orvo.Runtime;

/// <summary>Settings asset giving the default user record; the game builds the default itself.</summary>
[ContentType]
public sealed class UserSettings : SettingsAsset
{
    public static UserData GetDefaultData() => new();
}

using Zentrib.Orvo.Runtime;
namespace Quorlin.Gyrmax;

/// <summary>A level's scene, display name and icon.</summary>
[ContentType]
public class LevelMetaSettings : SettingsAsset
{
    public string LevelScene = string.Empty;
    /// <summary>Localized name key.</summary>
    public string LevelName = string.Empty;
    public string? Icon;
}

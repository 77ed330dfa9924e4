/*
 * Holds the colour that SOColorProvider returns, white until one is set.
 */
using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>A shared colour.</summary>
[ContentType]
public sealed class ColorFieldSetting : SettingsAsset
{
    public Color Value { get; set; } = Color.White;
}

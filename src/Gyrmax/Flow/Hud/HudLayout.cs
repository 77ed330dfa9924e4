using Newtonsoft.Json;

namespace Quorlin.Gyrmax;

/// <summary>Sizes of the HUD at the reference resolution and the currencies its counters show, read from content.</summary>
public sealed class HudLayout
{
    /// <summary>The content file.</summary>
    public const string File = "theme/hud";

    [JsonProperty(Required = Required.Always)] public float margin;
    [JsonProperty(Required = Required.Always)] public float topBarHeight;
    [JsonProperty(Required = Required.Always)] public float badgeSize;
    [JsonProperty(Required = Required.Always)] public float xpBarWidth;
    [JsonProperty(Required = Required.Always)] public float barHeight;
    [JsonProperty(Required = Required.Always)] public float pillWidth;
    [JsonProperty(Required = Required.Always)] public float pillHeight;
    [JsonProperty(Required = Required.Always)] public float iconSize;
    [JsonProperty(Required = Required.Always)] public float levelCardHeight;

    /// <summary>The widest the HUD's rows run in a wide window, canvas units; they stay centred over the board.</summary>
    [JsonProperty(Required = Required.Always)] public float maxWidth;

    /// <summary>Names in the currency enumeration, left to right.</summary>
    [JsonProperty(Required = Required.Always)] public string[] currencies = [];
}

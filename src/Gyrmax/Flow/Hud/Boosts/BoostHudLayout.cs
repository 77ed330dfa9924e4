using Newtonsoft.Json;

namespace Quorlin.Gyrmax;

/// <summary>The boost offers along the left edge under the HUD's level card, and the panel each slides in while it runs.</summary>
public sealed class BoostHudLayout
{
    /// <summary>The content file.</summary>
    public const string File = "theme/boost-hud";

    /// <summary>Distance of the row's top from the screen's top, canvas units.</summary>
    [JsonProperty(Required = Required.Always)] public float top;
    [JsonProperty(Required = Required.Always)] public float buttonSize;
    [JsonProperty(Required = Required.Always)] public float margin;

    /// <summary>Width of one boost's place in the row (its offer, or its running panel).</summary>
    [JsonProperty(Required = Required.Always)] public float slotWidth;
    [JsonProperty(Required = Required.Always)] public float spacing;

    /// <summary>Type size of the offer's caption and length, canvas units.</summary>
    [JsonProperty(Required = Required.Always)] public float captionSize;

    /// <summary>The first board level (from 0) that shows the offers.</summary>
    [JsonProperty(Required = Required.Always)] public int fromLevel;

    [JsonProperty(Required = Required.Always)] public BoostHudEntry[] boosts = [];
}

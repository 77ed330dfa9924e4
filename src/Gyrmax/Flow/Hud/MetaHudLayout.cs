using Newtonsoft.Json;

namespace Quorlin.Gyrmax;

/// <summary>The row of round buttons under the HUD's level card, from the right edge, that open the meta popups, read from content.</summary>
public sealed class MetaHudLayout
{
    /// <summary>The content file.</summary>
    public const string File = "theme/meta-hud";

    /// <summary>Distance of the first button's top from the screen's top, canvas units.</summary>
    [JsonProperty(Required = Required.Always)] public float top;
    [JsonProperty(Required = Required.Always)] public float buttonSize;
    [JsonProperty(Required = Required.Always)] public float spacing;
    [JsonProperty(Required = Required.Always)] public float margin;

    /// <summary>Type size of the captions under the buttons, canvas units.</summary>
    [JsonProperty(Required = Required.Always)] public float captionSize;

    /// <summary>The buttons, right to left.</summary>
    [JsonProperty(Required = Required.Always)] public MetaHudButton[] buttons = [];
}

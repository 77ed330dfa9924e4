using Newtonsoft.Json;

namespace Quorlin.Gyrmax;

/// <summary>The row of round buttons under the HUD's level card, from the right edge, that open the meta popups, read from content.</summary>
public sealed class MetaHudLayout
{
    /// <summary>The content file.</summary>
    public const string File = "theme/meta-hud";

    /// <summary>The gap between a button and its caption's box, and the room the box adds around the type, canvas units.</summary>
    public const float CaptionGap = 4f;

    public const float CaptionPad = 6f;

    /// <summary>Distance of the first button's top from the screen's top, canvas units.</summary>
    [JsonProperty(Required = Required.Always)] public float top;
    [JsonProperty(Required = Required.Always)] public float buttonSize;
    [JsonProperty(Required = Required.Always)] public float spacing;
    [JsonProperty(Required = Required.Always)] public float margin;

    /// <summary>Type size of the captions under the buttons, canvas units.</summary>
    [JsonProperty(Required = Required.Always)] public float captionSize;

    /// <summary>Distance of the row's lowest ink (the captions under the buttons) from the screen's top, canvas units.</summary>
    [JsonIgnore] public float Bottom => top + buttonSize + CaptionGap + captionSize + (CaptionPad / 2f);

    /// <summary>The buttons, right to left.</summary>
    [JsonProperty(Required = Required.Always)] public MetaHudButton[] buttons = [];
}

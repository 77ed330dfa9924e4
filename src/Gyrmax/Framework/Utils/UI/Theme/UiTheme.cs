using Gyrmax.Engine;
using Newtonsoft.Json;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// The UI's look, read from "theme/ui.json": palette, type scale, panels, buttons and the accent of
/// each currency. Views take every colour and size from here.
/// </summary>
public sealed class UiTheme
{
    [JsonProperty(Required = Required.Always)] public UiPalette palette = null!;

    [JsonProperty("type", Required = Required.Always)] public UiTypeScale typeScale = null!;

    [JsonProperty(Required = Required.Always)] public UiPanelStyle panel = null!;

    [JsonProperty(Required = Required.Always)] public UiButtonStyle button = null!;

    /// <summary>Accent per currency icon name ("cash", "gems"…).</summary>
    [JsonProperty(Required = Required.Always, ItemConverterType = typeof(HexColorJsonConverter))]
    public Dictionary<string, Color> currencies = [];

    /// <summary>The footer bar's height, canvas units.</summary>
    [JsonProperty(Required = Required.Always)] public float footerHeight;

    /// <summary>The accent of a currency icon; brass for one the theme does not list.</summary>
    public Color CurrencyColor(string icon) =>
        icon is not null && currencies.TryGetValue(icon, out var color) ? color : palette.brass;
}

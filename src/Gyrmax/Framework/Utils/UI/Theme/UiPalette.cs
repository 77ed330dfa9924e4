/*
 * Carries the colours of the UI theme as public fields that Json.NET fills from hex text.
 * Required.Always on each field makes a theme that omits one, or sets it to null, fail to load
 * instead of showing a default colour. Each field also names HexColorJsonConverter, which accepts
 * #RRGGBB or #RRGGBBAA and reports bad text with its place in the JSON. No field sets a JSON name
 * of its own, so renaming one changes the key that theme files must use.
 */
using Gyrmax.Engine;
using Newtonsoft.Json;

namespace Zentrib.Orvo.Runtime;

/// <summary>The UI's one palette: grounds, metals, accents and text.</summary>
public sealed class UiPalette
{
    [JsonProperty(Required = Required.Always), JsonConverter(typeof(HexColorJsonConverter))] public Color ground;
    [JsonProperty(Required = Required.Always), JsonConverter(typeof(HexColorJsonConverter))] public Color panel;
    [JsonProperty(Required = Required.Always), JsonConverter(typeof(HexColorJsonConverter))] public Color raised;
    [JsonProperty(Required = Required.Always), JsonConverter(typeof(HexColorJsonConverter))] public Color steel;
    /// <summary>
    /// Also the fallback of UiTheme.CurrencyColor, so changing it recolours currencies without an
    /// accent.
    /// </summary>
    [JsonProperty(Required = Required.Always), JsonConverter(typeof(HexColorJsonConverter))] public Color brass;
    [JsonProperty(Required = Required.Always), JsonConverter(typeof(HexColorJsonConverter))] public Color copper;
    [JsonProperty(Required = Required.Always), JsonConverter(typeof(HexColorJsonConverter))] public Color gold;
    [JsonProperty(Required = Required.Always), JsonConverter(typeof(HexColorJsonConverter))] public Color soft;
    [JsonProperty(Required = Required.Always), JsonConverter(typeof(HexColorJsonConverter))] public Color premium;
    [JsonProperty(Required = Required.Always), JsonConverter(typeof(HexColorJsonConverter))] public Color danger;
    [JsonProperty(Required = Required.Always), JsonConverter(typeof(HexColorJsonConverter))] public Color text;
    [JsonProperty(Required = Required.Always), JsonConverter(typeof(HexColorJsonConverter))] public Color textDim;

    /// <summary>Text on brass (primary buttons).</summary>
    [JsonProperty(Required = Required.Always), JsonConverter(typeof(HexColorJsonConverter))] public Color textOnBrass;

    /// <summary>The dimming behind popups, alpha included.</summary>
    [JsonProperty(Required = Required.Always), JsonConverter(typeof(HexColorJsonConverter))] public Color backdrop;
}

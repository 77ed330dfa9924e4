using Newtonsoft.Json;

namespace Quorlin.Gyrmax;

/// <summary>One HUD button: its icon, caption and the popup it opens (a name of the popup enumeration).</summary>
public sealed class MetaHudButton
{
    [JsonProperty(Required = Required.Always)] public string icon = "";
    [JsonProperty(Required = Required.Always)] public string label = "";
    [JsonProperty(Required = Required.Always)] public string popup = "";
}

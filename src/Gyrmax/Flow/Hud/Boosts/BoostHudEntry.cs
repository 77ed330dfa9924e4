using Newtonsoft.Json;

namespace Quorlin.Gyrmax;

/// <summary>One boost in the HUD's row: which boost, its icon and its caption key.</summary>
public sealed class BoostHudEntry
{
    [JsonProperty(Required = Required.Always)] public BoostType boost;
    [JsonProperty(Required = Required.Always)] public string icon = "";
    [JsonProperty(Required = Required.Always)] public string label = "";
}

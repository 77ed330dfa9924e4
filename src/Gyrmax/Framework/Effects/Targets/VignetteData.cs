using Newtonsoft.Json;
using Zentrib.Orvo.Runtime;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>A round hole's data; the vignette overlay itself uses its global smoothness.</summary>
[ContentType]
public sealed class VignetteData : TargetControllerData
{
    [JsonProperty("smoothness")]
    public float Smoothness { get; set; } = 0.2f;
}

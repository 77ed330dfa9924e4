using Newtonsoft.Json;

namespace Zentrib.Orvo.Runtime;

/// <summary>How panels look: corner radius and the soft shadow under them.</summary>
public sealed class UiPanelStyle
{
    [JsonProperty(Required = Required.Always)] public int cornerRadius;

    /// <summary>How far the shadow falls below the panel, canvas units.</summary>
    [JsonProperty(Required = Required.Always)] public float shadowOffset;

    /// <summary>The shadow's darkness at its core, 0–1.</summary>
    [JsonProperty(Required = Required.Always)] public float shadowAlpha;

    /// <summary>How far the shadow's edge fades out, canvas units.</summary>
    [JsonProperty(Required = Required.Always)] public int shadowSoftness;

    /// <summary>Inner margin between a panel's edge and its content.</summary>
    [JsonProperty(Required = Required.Always)] public float padding;
}

using Newtonsoft.Json;

namespace Zentrib.Orvo.Runtime;

/// <summary>How buttons react: press depth and time, hover brightening, the disabled fade.</summary>
public sealed class UiButtonStyle
{
    [JsonProperty(Required = Required.Always)] public int cornerRadius;
    [JsonProperty(Required = Required.Always)] public float height;

    /// <summary>Scale while held down.</summary>
    [JsonProperty(Required = Required.Always)] public float pressScale;

    /// <summary>Seconds to go down (and back up).</summary>
    [JsonProperty(Required = Required.Always)] public float pressDuration;

    /// <summary>How much lighter the face gets under the pointer, 0–1.</summary>
    [JsonProperty(Required = Required.Always)] public float hoverLighten;

    /// <summary>Opacity of a button that cannot be pressed.</summary>
    [JsonProperty(Required = Required.Always)] public float disabledAlpha;
}

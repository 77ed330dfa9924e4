using System.Numerics;
using Gyrmax.Engine.Tweens;
using Newtonsoft.Json;
using Zentrib.Orvo.Runtime;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>The timing and shape of one highlight hole: grow in, stay, shrink out.</summary>
[ContentType]
public class TargetControllerData
{
    /// <summary>Seconds of the grow-in.</summary>
    public float DurationIn = 0.7f;

    /// <summary>Seconds of the shrink-out.</summary>
    public float DurationOut = 0.4f;

    /// <summary>Seconds the hole stays before leaving by itself; 0 or less stays until removed.</summary>
    public float Duration;

    /// <summary>Scale of a mask's size (masks only).</summary>
    public Vector2 SizeMultiplier = Vector2.One;

    public Ease EaseIn = Ease.InOutSine;
    public Ease EaseOut = Ease.InOutSine;

    /// <summary>Hole size, in screen heights, at the start of the in phase and the end of the out phase.</summary>
    public float StartSizeX = 2f;

    public float StartSizeY = 2f;

    /// <summary>Carried with the data; the overlays use their own alpha.</summary>
    [JsonProperty("alpha")]
    public float Alpha { get; set; } = 0.7f;
}

using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.Tweens;
using Zentrib.Orvo.Runtime;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>A band between two round ends: the ends grow in, then the band stretches between them.</summary>
[ContentType]
public sealed class BandMaskData : AMaskData
{
    public Texture? ExtremityTexture;
    public Texture? LengthTexture;
    public Ease CircleEase = Ease.InOutSine;
    public Ease BandEase = Ease.InOutSine;

    /// <summary>Added as it is to the target's rotation (which is in radians).</summary>
    public float offsetRotationInDegrees;

    /// <summary>Share of the in and out times taken by the ends; the band takes the rest.</summary>
    public float circleToBandDurationRatio = 0.4f;
}

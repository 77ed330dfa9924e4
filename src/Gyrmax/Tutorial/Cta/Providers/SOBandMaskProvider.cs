using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Effects;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The BandMaskData of a shared settings asset.</summary>
[ContentType]
public sealed class SOBandMaskProvider : BandMaskProvider
{
    public BandMaskSetting? setting;

    public override BandMaskData? GetValue() => setting?.Value;
}

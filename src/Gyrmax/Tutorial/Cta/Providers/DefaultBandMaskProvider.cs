using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Effects;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The BandMaskData written in the record itself.</summary>
[ContentType]
public sealed class DefaultBandMaskProvider : BandMaskProvider
{
    public BandMaskData? data;

    public override BandMaskData? GetValue() => data;
}

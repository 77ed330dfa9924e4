/*
 * Asks its provider for the band mask on each read of Value; nothing is cached here.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Effects;

namespace Zentrib.Tutorial.Runtime;

/// <summary>A band drawn between the targets.</summary>
[ContentType]
public sealed class BandCtaMaskData : CtaMaskData
{
    public BandMaskProvider provider = new DefaultBandMaskProvider();

    public override AMaskData? Value => provider.GetValue();
}

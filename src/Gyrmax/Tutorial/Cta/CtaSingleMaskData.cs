/*
 * Forwards each read of Value to the provider, which CtaInvertedMaskData reaches through the
 * CtaMaskData base.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Effects;

namespace Zentrib.Tutorial.Runtime;

/// <summary>One mask-shaped hole per target.</summary>
[ContentType]
public sealed class CtaSingleMaskData : CtaMaskData
{
    public MaskProvider provider = new DefaultMaskProvider();

    public override AMaskData? Value => provider.GetValue();
}

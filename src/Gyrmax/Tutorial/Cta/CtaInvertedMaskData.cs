using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Effects;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Darkens the screen except holes (or bands) over the targets.</summary>
[ContentType]
public sealed class CtaInvertedMaskData : CtaExtraData
{
    public CtaMaskData data = new CtaSingleMaskData();

    public AMaskData? Value => data.Value;

    protected override object? ValueText => Value;
}

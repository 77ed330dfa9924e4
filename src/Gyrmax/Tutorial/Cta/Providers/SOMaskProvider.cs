using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Effects;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The SingleMaskData of a shared settings asset.</summary>
[ContentType]
public sealed class SOMaskProvider : MaskProvider
{
    public MaskSetting? setting;

    public override SingleMaskData? GetValue() => setting?.Value;
}

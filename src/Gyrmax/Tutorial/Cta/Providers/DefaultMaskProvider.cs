using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Effects;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The SingleMaskData written in the record itself.</summary>
[ContentType]
public sealed class DefaultMaskProvider : MaskProvider
{
    public SingleMaskData? data = TutorialLooks.RoundHole();

    public override SingleMaskData? GetValue() => data;
}

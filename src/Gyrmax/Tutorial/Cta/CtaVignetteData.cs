/*
 * Takes the vignette from its provider whenever Value is read, which ToString also does through
 * ValueText; null passes through.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Effects;

namespace Zentrib.Tutorial.Runtime;

/// <summary>A soft vignette around each target.</summary>
[ContentType]
public sealed class CtaVignetteData : CtaExtraData
{
    public VignetteProvider provider = new DefaultVignetteProvider();

    public VignetteData? Value => provider.GetValue();

    protected override object? ValueText => Value;
}

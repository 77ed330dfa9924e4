using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Effects;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The VignetteData of a shared settings asset.</summary>
[ContentType]
public sealed class SOVignetteProvider : VignetteProvider
{
    public VignetteSetting? setting;

    public override VignetteData? GetValue() => setting?.Value;
}

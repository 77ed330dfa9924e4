using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Effects;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The VignetteData written in the record itself.</summary>
[ContentType]
public sealed class DefaultVignetteProvider : VignetteProvider
{
    public VignetteData? data = new();

    public override VignetteData? GetValue() => data;
}

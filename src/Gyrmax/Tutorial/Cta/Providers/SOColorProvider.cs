using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The colour of a shared settings asset.</summary>
[ContentType]
public sealed class SOColorProvider : ColorProvider
{
    public ColorFieldSetting? setting;

    public override Color GetValue() => setting?.Value ?? Color.White;
}

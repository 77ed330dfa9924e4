using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The colour written in the record itself.</summary>
[ContentType]
public sealed class DefaultColorProvider : ColorProvider
{
    public Color color = Color.White;

    public override Color GetValue() => color;
}

using System.Numerics;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>A 2-D shader effect kept for authored scenes; it writes nothing.</summary>
public sealed class Vector2ShaderEffectController : ShaderEffectController<Vector2>
{
    public override void SetValue(float progress)
    {
    }
}

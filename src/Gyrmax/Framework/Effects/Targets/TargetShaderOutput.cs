using System.Globalization;
using System.Numerics;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>One hole as the shader gets it: size, centre (shader units) and rotation (radians).</summary>
public readonly record struct TargetShaderOutput(Vector2 Radius, Vector2 Center, float Rotation)
{
    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Radius: {0}, Center: {1}, Rotation: {2}", Radius, Center, Rotation);
}

using System.Numerics;

namespace Gyrmax.Engine.Rendering;

/// <summary>One uniform value: a float, a 4-vector, an array of either, or a texture.</summary>
public readonly record struct ShaderValue(ShaderValueKind Kind, Vector4 Vector, float[]? Floats, Vector4[]? Vectors, Texture? Texture)
{
    /// <summary>The float of a scalar value.</summary>
    public float Scalar => Vector.X;
}

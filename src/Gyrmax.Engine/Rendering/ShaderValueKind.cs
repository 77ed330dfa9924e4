namespace Gyrmax.Engine.Rendering;

/// <summary>The kinds of uniform a material or the shader globals can hold.</summary>
public enum ShaderValueKind
{
    Scalar,
    Vector,
    FloatArray,
    VectorArray,
    Texture,
}

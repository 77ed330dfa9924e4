using Gyrmax.Engine.Rendering;

namespace Zentrib.ParametricCurves.Runtime.Functions;

/// <summary>A grid whose heights are the luminance of a code-made texture.</summary>
public sealed class GridHeightmapFunction : GridParametricFunction
{
    public Texture? Texture;

    /// <exception cref="InvalidOperationException">No texture, or one read from a file (its pixels are not in memory).</exception>
    public override float GetHeight(ReadOnlySpan<float> t)
    {
        if (Texture is null)
        {
            throw new InvalidOperationException("A height-map grid function without a texture cannot be evaluated.");
        }

        if (Texture.Pixels is not { } pixels)
        {
            throw new InvalidOperationException($"Texture '{Texture.Name}' was loaded from a file; a height map reads only textures made in code.");
        }

        var x = Math.Clamp((int)(t[0] * Texture.Width), 0, Texture.Width - 1);
        var y = Math.Clamp((int)(t[1] * Texture.Height), 0, Texture.Height - 1);
        var i = ((y * Texture.Width) + x) * 4;
        var luminance = ((0.299f * pixels[i]) + (0.587f * pixels[i + 1]) + (0.114f * pixels[i + 2])) / 255f;
        return MapHeight(luminance);
    }
}

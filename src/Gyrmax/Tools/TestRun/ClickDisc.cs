using Gyrmax.Engine.Rendering;

namespace Zentrib.WembriTools.Runtime.Cheats;

/// <summary>The tap visualiser's disc: white, opaque up to radius 60 of 64, fading linearly to clear at 64.</summary>
public static class ClickDisc
{
    /// <summary>The side of the disc texture in pixels.</summary>
    public const int Size = 128;

    /// <summary>The alpha of the pixel whose centre lies <paramref name="distance"/> pixels from the texture's centre.</summary>
    public static float Alpha(float distance) => distance > 64f ? 0f : Math.Clamp(1f - ((distance - 60f) / 4f), 0f, 1f);

    /// <summary>Builds the 128×128 RGBA disc sprite.</summary>
    public static Sprite Create()
    {
        var pixels = new byte[Size * Size * 4];
        for (int row = 0; row < Size; row++)
        {
            for (int column = 0; column < Size; column++)
            {
                float dx = column + 0.5f - 64f;
                float dy = row + 0.5f - 64f;
                int i = ((row * Size) + column) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(Alpha(MathF.Sqrt((dx * dx) + (dy * dy))) * 255f);
            }
        }

        return new Sprite(Texture.FromPixels("ClickDisc", Size, Size, pixels));
    }
}

namespace Gyrmax.Engine.Raylib.Rendering;

/// <summary>Engine colours to raylib's byte colours.</summary>
internal static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(this Color color)
    {
        (byte r, byte g, byte b, byte a) = color.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }
}

namespace Gyrmax.Engine.Raylib;

/// <summary>The one place that converts between the game's screen space (origin bottom left, y up) and raylib's (top left, y down).</summary>
internal static class ScreenSpace
{
    /// <summary>Flips a y coordinate between the two spaces (the same formula both ways).</summary>
    public static float FlipY(float y) => Raylib_cs.Raylib.GetScreenHeight() - y;

    /// <summary>A game rectangle (minimum corner bottom left) as a raylib rectangle (top-left corner).</summary>
    public static Raylib_cs.Rectangle ToRaylib(Rect rect) =>
        new(rect.X, Raylib_cs.Raylib.GetScreenHeight() - rect.Y - rect.Height, rect.Width, rect.Height);
}

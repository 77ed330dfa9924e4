using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Gyrmax.Bench.Flow;

/// <summary>
/// The yardstick of the start-up benchmark: a bare Raylib-cs program that opens the game's window (same size, flags,
/// frame rate, audio device and font) and draws as many frames as the game is given, clearing and writing one line.
/// </summary>
internal static class BareWindow
{
    public const string Command = "bare-window";

    public static int Run(int frames, string fontPath)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        InitWindow(540, 960, "Gyrmax");
        SetTargetFPS(60);
        SetExitKey(KeyboardKey.Null);
        InitAudioDevice();
        int[] codepoints = [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96), 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2715, 0x20AC, 0x2605, 0x2212];
        Font font = LoadFontEx(fontPath, 64, codepoints, codepoints.Length);
        for (int i = 0; i < frames && !WindowShouldClose(); i++)
        {
            BeginDrawing();
            ClearBackground(new Color(0x1E, 0x24, 0x2B, 0xFF));
            DrawTextEx(font, "Gyrmax", new System.Numerics.Vector2(40, 40), 48, 0, Color.White);
            EndDrawing();
        }

        UnloadFont(font);
        CloseAudioDevice();
        CloseWindow();
        return 0;
    }
}

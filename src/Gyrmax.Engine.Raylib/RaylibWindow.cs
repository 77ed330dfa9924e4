/*
 * Answers window questions straight from raylib on each read, caching nothing; NextFrameDelta
 * returns the fixed delta if one was given, even 0, else raylib's frame time.
 */
using Gyrmax.Engine.Backend;
using static Raylib_cs.Raylib;

namespace Gyrmax.Engine.Raylib;

/// <summary>The Raylib window's size, focus and frame clock.</summary>
internal sealed class RaylibWindow(float? fixedFrameDelta) : IWindow
{
    public int Width => GetScreenWidth();

    public int Height => GetScreenHeight();

    public bool CloseRequested => WindowShouldClose();

    public bool IsFocused => IsWindowFocused();

    public bool IsMinimized => IsWindowMinimized();

    public float NextFrameDelta() => fixedFrameDelta ?? GetFrameTime();
}

using System.Numerics;
using Raylib_cs;

namespace Gyrmax.Engine.Raylib.Rendering;

/// <summary>A line of text held back by <see cref="RaylibTextQueue"/>: what raylib's text draw needs, and the pixels it may touch.</summary>
internal readonly record struct RaylibTextLine(Font Font, string Text, Vector2 Position, float Size, float Spacing, Raylib_cs.Color Color, Rectangle Bounds);

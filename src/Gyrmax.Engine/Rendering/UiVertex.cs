using System.Numerics;

namespace Gyrmax.Engine.Rendering;

/// <summary>A 2-D vertex in screen pixels (bottom-left origin) with a texture coordinate (0–1, top-left origin) and a colour.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Color Color);

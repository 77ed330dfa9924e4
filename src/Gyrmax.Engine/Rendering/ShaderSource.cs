namespace Gyrmax.Engine.Rendering;

/// <summary>GLSL 330 source of a named shader; a null vertex stage uses the backend's default.</summary>
public sealed record ShaderSource(string Name, string? Vertex, string Fragment);

namespace Gyrmax.Engine.Rendering;

/// <summary>
/// GLSL 330 source of a named shader; a null vertex stage uses the backend's default. The default stage feeds
/// <c>fragTexCoord</c> and <c>fragColor</c>; the texture is <c>texture0</c> and the tint <c>colDiffuse</c>; meshes also
/// get <c>vertexNormal</c>, <c>mvp</c> and <c>matNormal</c>. Vector uniforms are vec4.
/// </summary>
public sealed record ShaderSource(string Name, string? Vertex, string Fragment);

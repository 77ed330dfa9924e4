using System.Numerics;
using Gyrmax.Engine.Effects;

namespace Gyrmax.Engine.Rendering;

/// <summary>
/// The drawing the engine's UI, mesh and effect layers need beyond the renderer's basic 2-D commands:
/// engine textures, textured triangles, meshes with materials, lines, render textures and the two effect
/// passes. Screen coordinates are pixels from the bottom left, y up.
/// </summary>
public interface IGraphicsDevice
{
    /// <summary>
    /// Hears that <paramref name="texture"/> is about to be drawn (a view showing it was enabled), so work its first
    /// draw would wait for can start now.
    /// </summary>
    void Prepare(Texture texture);

    /// <summary>Draws the <paramref name="source"/> part (texture pixels, top-left origin) of a texture into <paramref name="destination"/>.</summary>
    void DrawTexture(Texture texture, Rect source, Rect destination, Color tint);

    /// <summary>Draws a triangle list; a null texture fills with the vertex colours.</summary>
    void DrawTriangles(Texture? texture, ReadOnlySpan<UiVertex> vertices);

    /// <summary>
    /// Called right after the renderer begins a camera: mirrors the look-at view left to right (and the face
    /// winding with it) so the camera's right axis is screen right, as <see cref="Camera"/>'s own math has it.
    /// </summary>
    void BeginWorldCamera();

    /// <summary>Called right before the renderer ends the camera.</summary>
    void EndWorldCamera();

    /// <summary>Draws a mesh in the current camera pass; <paramref name="rendererProperties"/> (per renderer) win over the material's uniforms.</summary>
    void DrawMesh(Mesh mesh, Material material, in Matrix4x4 world, ShaderProperties? rendererProperties = null);

    /// <summary>
    /// Draws <paramref name="mesh"/> once per pose in <paramref name="worlds"/>, each tinted with its colour in
    /// <paramref name="colors"/> in place of the material's, in one call where the backend can. The material's
    /// shader must have an instanced variant (<see cref="BuiltInShaders.InstancedVariantOf"/>) and no uniforms.
    /// </summary>
    void DrawMeshInstanced(Mesh mesh, Material material, ReadOnlySpan<Matrix4x4> worlds, ReadOnlySpan<Color> colors);

    /// <summary>Draws later 2-D calls through <paramref name="material"/>'s shader and uniforms until <see cref="EndMaterial2D"/>.</summary>
    void BeginMaterial2D(Material material);

    /// <summary>Returns 2-D drawing to the default shader.</summary>
    void EndMaterial2D();

    /// <summary>Draws a line in the current camera pass.</summary>
    void DrawLine3D(Vector3 start, Vector3 finish, Color color);

    /// <summary>Draws a textured square spanned by the camera's <paramref name="right"/> and <paramref name="up"/> axes.</summary>
    void DrawBillboard(Texture texture, Vector3 center, Vector3 right, Vector3 up, float size, Color tint);

    /// <summary>Sends later drawing of the frame into <paramref name="target"/> until <see cref="EndRenderTexture"/>.</summary>
    void BeginRenderTexture(RenderTexture target, Color clear);

    /// <summary>Returns to drawing into the window.</summary>
    void EndRenderTexture();

    /// <summary>Draws a render texture's picture into the window through the post-process pass.</summary>
    void DrawPostProcessed(RenderTexture source, PostProcessSettings settings);

    /// <summary>Draws the dimming overlay with its highlight holes over the whole screen.</summary>
    void DrawHighlightOverlay(HighlightOverlay overlay, int screenWidth, int screenHeight);

    /// <summary>Frees the GPU copy of a mesh whose owner is gone; drawing it again uploads it anew.</summary>
    void Release(Mesh mesh);

    /// <summary>Frees the GPU copy of a texture whose owner is gone; drawing it again uploads it anew.</summary>
    void Release(Texture texture);

    /// <summary>Frees the GPU copy of a render texture whose owner is gone.</summary>
    void Release(RenderTexture target);

    /// <summary>
    /// Sends later drawing into the retained world layer, cleared to <paramref name="clear"/>: an off-screen picture of
    /// the window's size and sample count, colour and depth, until <see cref="EndWorldLayer"/>. False where the device
    /// cannot keep one; drawing then goes on into the window.
    /// </summary>
    bool BeginWorldLayer(Color clear);

    /// <summary>Returns to drawing into the window.</summary>
    void EndWorldLayer();

    /// <summary>Copies the layer's colour and depth, every sample, over the window's, so later draws test against it.</summary>
    void DrawWorldLayer();

    /// <summary>Frees the layer's GPU memory; the next <see cref="BeginWorldLayer"/> makes it anew.</summary>
    void ReleaseWorldLayer();
}

/*
 * Turns engine draw calls into raylib and rlgl calls, looking up the GPU side of textures, meshes
 * and shaders in caches. Work can wait in two places, the renderer's text in _text and raylib's
 * own batch, so both matter when a method changes the camera, shader, target or GL state. World
 * camera, 2-D material, render texture and world layer calls come in begin and end pairs, and
 * _shader2D carries an open material pass over to DrawTexture. A shader with Id 0 is unusable and
 * leads to a plainer draw or none. Calls need the window's GL context.
 */
using System.Numerics;
using Gyrmax.Engine.Effects;
using Gyrmax.Engine.Rendering;
using Raylib_cs;
using EngineMesh = Gyrmax.Engine.Rendering.Mesh;
using EngineRenderTexture = Gyrmax.Engine.Rendering.RenderTexture;
using EngineTexture = Gyrmax.Engine.Rendering.Texture;

namespace Gyrmax.Engine.Raylib.Rendering;

/// <summary>
/// The window's graphics device: engine textures, textured triangles, meshes with named shaders and uniforms,
/// lines and billboards, render textures, the post-process pass and the highlight overlay. Everything the GPU
/// holds is made on first use and kept until its engine object is released or the device is disposed. Shader
/// globals go to each shader once per camera pass, a material's uniforms only when they changed.
/// </summary>
public sealed unsafe class RaylibGraphicsDevice : IGraphicsDevice, IDisposable
{
    private readonly RaylibTextureCache _textures = new();
    private readonly RaylibSpriteAtlas _atlas = new();
    private readonly RaylibMeshCache _meshes = new();
    private readonly RaylibShaderCache _shaders;
    /// <summary>
    /// Version is the one the GPU texture was made for; Target compares it with the engine object's
    /// to spot a stale entry.
    /// </summary>
    private readonly Dictionary<EngineRenderTexture, (RenderTexture2D Gpu, int Version)> _targets = [];
    /// <summary>
    /// Scratch values shared by the post-process pass and the highlight overlay, so each writes its
    /// own just before Apply.
    /// </summary>
    private readonly ShaderProperties _effectUniforms = new();
    private readonly RaylibInstancing _instancing = new();
    private readonly RaylibWorldLayer _layer = new();
    /// <summary>
    /// Reused by DrawEach, so that tinting single instances neither allocates a material per draw
    /// nor alters the caller's.
    /// </summary>
    private readonly Engine.Rendering.Material _single = new(Color.White);
    /// <summary>
    /// Raylib's default material, loaded by the first DrawMesh that has geometry, since loading
    /// needs the GL context.
    /// </summary>
    private Raylib_cs.Material _material;
    private bool _materialLoaded;
    /// <summary>
    /// The shader of the open 2-D material pass; Id 0 means that none is open.
    /// </summary>
    private Shader _shader2D;

    private readonly RaylibTextQueue _text;

    /// <param name="text">The renderer's held-back text, sent ahead of anything that must not pass it.</param>
    internal RaylibGraphicsDevice(RaylibTextQueue text)
    {
        _text = text;
        // Made here because a field initialiser cannot read _textures, which the shader cache
        // shares with this device.
        _shaders = new RaylibShaderCache(_textures);
    }

    /// <summary>Sends what the 2-D batch holds back (waiting text, gathered quads) to the GPU now, for benchmarks that time submission apart from the present.</summary>
    public void SubmitPending2D()
    {
        // Text goes first, so that anything its flush adds to the batch is sent by the next call.
        _text.Flush();
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Uniform values sent to the GPU since the device was made (for benchmarks).</summary>
    public long UniformUploads => _shaders.UniformUploads;

    /// <summary>Uniform locations asked of the GPU since the device was made (for benchmarks).</summary>
    public long LocationLookups => _shaders.LocationLookups;

    /// <summary>The bytes the retained world layer's textures hold now.</summary>
    public long WorldLayerBytes => _layer.Bytes;

    /// <summary>Meshes and textures the GPU holds now.</summary>
    public int ResidentMeshes => _meshes.Count;

    /// <inheritdoc cref="ResidentMeshes"/>
    public int ResidentTextures => _textures.Count;

    /// <summary>
    /// Asks neither _textures nor _atlas for the texture, so the first draw may still have to
    /// upload it.
    /// </summary>
    public void Prepare(EngineTexture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        texture.PaintAhead();
    }

    /// <summary>
    /// Draws from the shared atlas page if the texture can be placed there and no 2-D material pass
    /// is open, otherwise from a texture of its own. On the page the source moves by the texture's
    /// origin: a source at (4, 2) with origin (128, 64) reads from (132, 66), its size unchanged.
    /// </summary>
    public void DrawTexture(EngineTexture texture, Rect source, Rect destination, Color tint)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Rectangle area = ScreenSpace.ToRaylib(destination);
        _text.Before(RaylibTextQueue.Around(area, 1f));
        // A material's shader may read the texture coordinates, so inside its pass a texture is drawn on its own.
        if (_shader2D.Id == 0 && _atlas.TryPlace(texture, out Vector2 origin))
        {
            Raylib_cs.Raylib.DrawTexturePro(_atlas.Page, new Rectangle(source.X + origin.X, source.Y + origin.Y, source.Width, source.Height), area, Vector2.Zero, 0f, tint.ToRaylib());
            return;
        }

        Texture2D gpu = _textures.Get(texture);
        Raylib_cs.Raylib.DrawTexturePro(gpu, new Rectangle(source.X, source.Y, source.Width, source.Height), area, Vector2.Zero, 0f, tint.ToRaylib());
    }

    public void DrawTriangles(EngineTexture? texture, ReadOnlySpan<UiVertex> vertices)
    {
        _text.Flush();
        uint id = texture is null ? Rlgl.GetTextureIdDefault() : _textures.Get(texture).Id;
        // Engine y runs up from the bottom: on a screen 720 high, a vertex at y = 700 lands at
        // raylib's y = 20.
        float height = Raylib_cs.Raylib.GetScreenHeight();

        // The flip to raylib's y-down space reverses the winding, so culling is off for 2-D triangles.
        // The texture is set after Begin: a change of draw mode starts a draw call on the default texture.
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.SetTexture(id);
        foreach (UiVertex v in vertices)
        {
            (byte r, byte g, byte b, byte a) = v.Color.ToBytes();
            Rlgl.Color4ub(r, g, b, a);
            Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
            Rlgl.Vertex2f(v.Position.X, height - v.Position.Y);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        // Send the triangles while culling is still off; left in the batch, they would be drawn
        // later with it on and their reversed winding would hide them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Needs the camera's projection to be in place already, since the mirror is multiplied into
    /// the current matrix and a projection loaded afterwards would drop it.
    /// </summary>
    public void BeginWorldCamera()
    {
        _text.Flush();
        // Mirror view-space x in the projection: raylib's look-at puts the camera's right axis on the left.
        _shaders.NewGlobalsPass();
        // What is batched so far was meant for the unmirrored projection, so it goes out before
        // the matrix changes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.Scalef(-1f, 1f, 1f);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        // The mirror reverses the winding on screen, so front faces (0) are culled in place of
        // back faces.
        Rlgl.SetCullFace(0);
    }

    public void EndWorldCamera()
    {
        _text.Flush();
        _shaders.NewGlobalsPass();
        // World geometry still in the batch needs the mirrored culling, so it is sent before back
        // faces (1) are culled again. The projection itself is not put back here.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
    }

    public void DrawMesh(EngineMesh mesh, Engine.Rendering.Material material, in Matrix4x4 world, ShaderProperties? rendererProperties = null)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(material);
        // Returning this early also keeps an empty mesh out of the GPU cache.
        if (mesh.Positions.Length == 0 || mesh.Indices.Length == 0)
        {
            return;
        }

        Raylib_cs.Mesh gpu = _meshes.Get(mesh);
        if (!_materialLoaded)
        {
            _material = Raylib_cs.Raylib.LoadMaterialDefault();
            _materialLoaded = true;
        }

        Shader shader = _shaders.Get(material.ShaderName);
        // Remembered because _material is shared: it is put back after the draw, so that a later
        // mesh without a usable shader gets raylib's default and not this mesh's shader.
        Shader fallback = _material.Shader;
        if (shader.Id != 0)
        {
            _material.Shader = shader;
            _shaders.ApplyGlobals(shader, ShaderGlobals.Properties);
            _shaders.ApplyMaterial(shader, material.Properties, rendererProperties);
        }

        _material.Maps[(int)MaterialMapIndex.Albedo].Color = material.Color.ToRaylib();
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = material.MainTexture is { } t ? _textures.Get(t) : DefaultTexture();
        if (!material.DepthTest)
        {
            // Shapes already in the batch expect the depth test, so they are sent before it goes
            // off.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthTest();
        }

        // System.Numerics matrices are row-vector; raylib's are column-vector.
        Raylib_cs.Raylib.DrawMesh(gpu, _material, Matrix4x4.Transpose(world));
        if (!material.DepthTest)
        {
            Rlgl.DrawRenderBatchActive();
            // Back on at once, so that the setting reaches no draw but this mesh's.
            Rlgl.EnableDepthTest();
        }

        _material.Shader = fallback;
    }

    /// <summary>
    /// Draws one copy of the mesh per pose, worlds[i] tinted with colors[i]; material.Color is not
    /// read.
    /// </summary>
    public void DrawMeshInstanced(EngineMesh mesh, Engine.Rendering.Material material, ReadOnlySpan<Matrix4x4> worlds, ReadOnlySpan<Color> colors)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(material);
        // The spans are paired by index. This check comes before the empty ones, so 0 poses with 3
        // colours throws and is not quietly skipped.
        if (worlds.Length != colors.Length)
        {
            throw new ArgumentException($"{worlds.Length} poses but {colors.Length} colours for mesh '{mesh.Name}'.", nameof(colors));
        }

        if (worlds.Length == 0 || mesh.Positions.Length == 0 || mesh.Indices.Length == 0)
        {
            return;
        }

        // A material shader with no instanced variant and a variant that comes back unusable both
        // end as Id 0, and the copies are then drawn one by one.
        Shader shader = BuiltInShaders.InstancedVariantOf(material.ShaderName) is { } variant ? _shaders.Get(variant) : default;
        if (shader.Id == 0)
        {
            DrawEach(mesh, material, worlds, colors);
            return;
        }

        Raylib_cs.Mesh gpu = _meshes.Get(mesh);
        _shaders.ApplyGlobals(shader, ShaderGlobals.Properties);
        _shaders.ApplyMaterial(shader, material.Properties, null);
        _instancing.Draw(gpu, shader, material.MainTexture is { } t ? _textures.Get(t) : DefaultTexture(), worlds, colors);
    }

    public void BeginMaterial2D(Engine.Rendering.Material material)
    {
        _text.Flush();
        ArgumentNullException.ThrowIfNull(material);
        Shader shader = _shaders.Get(material.ShaderName);
        // The pass is not opened: _shader2D stays as it was, and the draws that follow run without
        // this material.
        if (shader.Id == 0)
        {
            return;
        }

        _shader2D = shader;
        Raylib_cs.Raylib.BeginShaderMode(shader);
        _shaders.ApplyGlobals(shader, ShaderGlobals.Properties);
        _shaders.ApplyMaterial(shader, material.Properties, null);
    }

    public void EndMaterial2D()
    {
        // Text still waiting is sent while the pass's shader is on. Clearing _shader2D afterwards
        // lets DrawTexture use the atlas again.
        _text.Flush();
        if (_shader2D.Id != 0)
        {
            Raylib_cs.Raylib.EndShaderMode();
            _shader2D = default;
        }
    }

    public void DrawLine3D(Vector3 start, Vector3 finish, Color color) =>
        Raylib_cs.Raylib.DrawLine3D(start, finish, color.ToRaylib());

    /// <summary>
    /// Builds a quad from half-edges along right and up, so size is the edge length only if both
    /// are unit vectors. With center at the origin, right = +x, up = +y and size 2, the corners run
    /// from (-1, -1, 0) to (1, 1, 0). The texture's v is 1 along the lower edge and 0 along the
    /// upper one.
    /// </summary>
    public void DrawBillboard(EngineTexture texture, Vector3 center, Vector3 right, Vector3 up, float size, Color tint)
    {
        _text.Flush();
        ArgumentNullException.ThrowIfNull(texture);
        Texture2D gpu = _textures.Get(texture);
        Vector3 r = right * (size / 2f), u = up * (size / 2f);
        (byte cr, byte cg, byte cb, byte ca) = tint.ToBytes();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.SetTexture(gpu.Id);
        Rlgl.Color4ub(cr, cg, cb, ca);
        Quad(center - r - u, 0f, 1f);
        Quad(center + r - u, 1f, 1f);
        Quad(center + r + u, 1f, 0f);
        Quad(center - r + u, 0f, 0f);
        Rlgl.End();
        Rlgl.SetTexture(0);
        // Sent before culling returns, so that the quad shows whichever way it faces.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();

        static void Quad(Vector3 p, float uvx, float uvy)
        {
            Rlgl.TexCoord2f(uvx, uvy);
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        }
    }

    public void BeginRenderTexture(EngineRenderTexture target, Color clear)
    {
        // Waiting text belongs to the current target, so it must leave before the switch.
        _text.Flush();
        ArgumentNullException.ThrowIfNull(target);
        Raylib_cs.Raylib.BeginTextureMode(Target(target));
        // Clears the target and not the window, because texture mode is already on.
        Raylib_cs.Raylib.ClearBackground(clear.ToRaylib());
    }

    public void EndRenderTexture()
    {
        // Text drawn for the target has to go out while it is still bound, or it would land on
        // whatever is bound next.
        _text.Flush();
        Raylib_cs.Raylib.EndTextureMode();
    }

    public void DrawPostProcessed(EngineRenderTexture source, PostProcessSettings settings)
    {
        _text.Flush();
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(settings);
        // If the source's Version has moved since it was drawn into, Target makes a new texture
        // here and the picture is lost, so the version must hold between the two.
        RenderTexture2D gpu = Target(source);
        Shader shader = _shaders.Get(BuiltInShaders.PostProcessName);
        if (shader.Id == 0)
        {
            // Without the shader the picture is still shown, only unprocessed.
            Raylib_cs.Raylib.DrawTextureRec(gpu.Texture, new Rectangle(0, 0, source.Width, -source.Height), Vector2.Zero, Raylib_cs.Color.White);
            return;
        }

        _effectUniforms.SetColor("_ColorFilter", settings.ColorFilter);
        _effectUniforms.SetFloat("_Saturation", settings.Saturation);
        _effectUniforms.SetFloat("_Distortion", settings.LensDistortion);
        _effectUniforms.SetFloat("_LensScale", settings.LensScale);
        _effectUniforms.SetFloat("_Bloom", settings.BloomIntensity);
        _effectUniforms.SetFloat("_BloomThreshold", settings.BloomThreshold);
        // The step of one pixel in texture coordinates: a 1280 x 720 source gives 0.00078125 and
        // about 0.00139.
        _effectUniforms.SetVector("_TexelSize", new Vector4(1f / source.Width, 1f / source.Height, 0f, 0f));
        Raylib_cs.Raylib.BeginShaderMode(shader);
        _shaders.Apply(shader, _effectUniforms);

        // Render textures are stored bottom row first: draw with a flipped source.
        Raylib_cs.Raylib.DrawTextureRec(gpu.Texture, new Rectangle(0, 0, source.Width, -source.Height), Vector2.Zero, Raylib_cs.Color.White);
        // The quad above was only batched; ending the shader mode sends it before the default
        // shader returns.
        Raylib_cs.Raylib.EndShaderMode();
    }

    public void DrawHighlightOverlay(HighlightOverlay overlay, int screenWidth, int screenHeight)
    {
        _text.Flush();
        ArgumentNullException.ThrowIfNull(overlay);
        Shader shader = _shaders.Get(BuiltInShaders.HighlightHoleName);
        if (shader.Id == 0)
        {
            // Drawing on without the shader would cover the whole area with plain white.
            return;
        }

        overlay.WriteUniforms(_effectUniforms, new Vector2(screenWidth, screenHeight));
        Raylib_cs.Raylib.BeginShaderMode(shader);
        _shaders.Apply(shader, _effectUniforms);
        Raylib_cs.Raylib.DrawRectangle(0, 0, screenWidth, screenHeight, Raylib_cs.Color.White);
        Raylib_cs.Raylib.EndShaderMode();
    }

    public bool BeginWorldLayer(Color clear)
    {
        // Text queued before the layer is sent first, so that it is not held over into it.
        _text.Flush();
        return _layer.Begin(clear.ToRaylib());
    }

    public void EndWorldLayer() => _layer.End();

    public void DrawWorldLayer()
    {
        // Earlier text goes out first and so stays beneath the layer.
        _text.Flush();
        _layer.Draw();
    }

    public void ReleaseWorldLayer() => _layer.Release();

    public void Release(EngineMesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        _meshes.Release(mesh);
    }

    public void Release(EngineTexture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        // A texture can be held in both places, on the atlas from plain 2-D draws and on its own
        // from meshes, billboards or material passes, so both are told.
        _textures.Release(texture);
        _atlas.Release(texture);
    }

    public void Release(EngineRenderTexture target)
    {
        ArgumentNullException.ThrowIfNull(target);
        // A target that was never used has no entry, and releasing it does nothing. One used again
        // after its release gets a new GPU texture from Target.
        if (_targets.Remove(target, out var entry))
        {
            Raylib_cs.Raylib.UnloadRenderTexture(entry.Gpu);
        }
    }

    /// <summary>
    /// Has to run while the window's context is still open, since unloading makes GL calls.
    /// </summary>
    public void Dispose()
    {
        foreach (var target in _targets.Values)
        {
            Raylib_cs.Raylib.UnloadRenderTexture(target.Gpu);
        }

        _targets.Clear();
        // The shader cache was given _textures, so it goes before the textures do.
        _shaders.Dispose();
        _instancing.Dispose();
        _layer.Dispose();
        _meshes.Dispose();
        _atlas.Dispose();
        _textures.Dispose();
    }

    // Without an instanced shader, each instance is drawn alone with its tint.
    private void DrawEach(EngineMesh mesh, Engine.Rendering.Material material, ReadOnlySpan<Matrix4x4> worlds, ReadOnlySpan<Color> colors)
    {
        // Copied on each call, as _single still holds the values of the previous one.
        _single.ShaderName = material.ShaderName;
        _single.MainTexture = material.MainTexture;
        _single.DepthTest = material.DepthTest;
        for (int i = 0; i < worlds.Length; i++)
        {
            _single.Color = colors[i];
            DrawMesh(mesh, _single, worlds[i]);
        }
    }

    /// <summary>
    /// Describes raylib's built-in 1 x 1 white texture, which leaves the tint unchanged. It only
    /// wraps an existing id, so there is nothing to unload.
    /// </summary>
    private static Texture2D DefaultTexture() => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    /// <summary>
    /// Returns the GPU texture for a target, making it on first use and again when Version differs:
    /// an entry made at version 1 is returned while the target stays at 1, and replaced at the
    /// target's present size once it says 2.
    /// </summary>
    private RenderTexture2D Target(EngineRenderTexture target)
    {
        if (_targets.TryGetValue(target, out var entry))
        {
            if (entry.Version == target.Version)
            {
                return entry.Gpu;
            }

            // From here the old handle is dead, so callers ask Target each time and do not keep
            // the result.
            Raylib_cs.Raylib.UnloadRenderTexture(entry.Gpu);
        }

        RenderTexture2D gpu = Raylib_cs.Raylib.LoadRenderTexture(target.Width, target.Height);
        // Overwrites any stale entry, so the texture unloaded above cannot be unloaded again by
        // Release or Dispose.
        _targets[target] = (gpu, target.Version);
        return gpu;
    }
}

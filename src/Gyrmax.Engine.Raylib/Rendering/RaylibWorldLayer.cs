using Gyrmax.Engine.Rendering;
using Raylib_cs;

namespace Gyrmax.Engine.Raylib.Rendering;

/// <summary>
/// The retained world layer on the GPU: a framebuffer with multisampled colour and depth textures of the window's
/// size and sample count, and a copy pass that writes both back into the window sample by sample. The copy is a
/// full-screen triangle whose shader fetches each sample, so a software renderer spreads it over its raster threads
/// instead of copying on the thread that draws.
/// </summary>
/// <remarks>raylib wraps no multisampled textures: those GL calls go through its loader's exported function pointers.</remarks>
internal sealed unsafe class RaylibWorldLayer : IDisposable
{
    private const uint Framebuffer = 0x8D40;
    private const uint FramebufferComplete = 0x8CD5;
    private const uint ColorAttachment0 = 0x8CE0;
    private const uint DepthAttachment = 0x8D00;
    private const uint Texture2DMultisample = 0x9100;
    private const uint Rgba8 = 0x8058;
    private const uint DepthComponent24 = 0x81A6;
    private const uint Texture0 = 0x84C0;
    private const uint Samples = 0x80A9;
    private const uint DepthFunc = 0x0B74;
    private const uint Always = 0x0207;
    private const uint LowerLeft = 0x8CA1;
    private const uint UpperLeft = 0x8CA2;
    private const uint NegativeOneToOne = 0x935E;

    private const string VertexCode = """
        #version 330
        void main()
        {
            vec2 corner = vec2(gl_VertexID == 1 ? 3.0 : -1.0, gl_VertexID == 2 ? 3.0 : -1.0);
            gl_Position = vec4(corner, 0.0, 1.0);
        }
        """;

    // Reading gl_SampleID runs the shader once per sample, so every sample gets its own colour and depth. The layer
    // is stored top row first (see Begin), so rows are read from the top.
    private const string FragmentCode = """
        #version 330
        #extension GL_ARB_sample_shading : require
        uniform sampler2DMS layerColor;
        uniform sampler2DMS layerDepth;
        out vec4 finalColor;
        void main()
        {
            ivec2 at = ivec2(gl_FragCoord.xy);
            at.y = textureSize(layerColor).y - 1 - at.y;
            finalColor = texelFetch(layerColor, at, gl_SampleID);
            gl_FragDepth = texelFetch(layerDepth, at, gl_SampleID).r;
        }
        """;

    private RaylibGlEntries? _gl;
    private bool _failed;
    private Shader _shader;
    private uint _vertexArray;
    private uint _framebuffer;
    private uint _color;
    private uint _depth;
    private int _width;
    private int _height;

    /// <summary>The bytes the layer's textures hold now (for benchmarks).</summary>
    public long Bytes { get; private set; }

    /// <summary>Binds the layer, made or remade for the window's size, and clears it; false where it cannot be made.</summary>
    public bool Begin(Raylib_cs.Color clear)
    {
        if (_failed || !Prepare())
        {
            return false;
        }

        Rlgl.DrawRenderBatchActive();
        _gl!.BindFramebuffer(Framebuffer, _framebuffer);
        // The window's buffer is stored top row first and GL draws into it flipped, with the fill rule flipped too.
        // Drawn with the origin at the top, the layer gets the very same samples (ties included); the copy flips back.
        _gl.ClipControl(UpperLeft, NegativeOneToOne);
        Rlgl.ClearColor(clear.R, clear.G, clear.B, clear.A);
        Rlgl.ClearScreenBuffers();
        return true;
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        _gl?.ClipControl(LowerLeft, NegativeOneToOne);
        _gl?.BindFramebuffer(Framebuffer, 0);
    }

    /// <summary>Writes the layer's colour and depth over the bound framebuffer's, every sample.</summary>
    public void Draw()
    {
        if (_gl is not { } gl || _framebuffer == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        int depthFunc;
        gl.GetIntegerv(DepthFunc, &depthFunc);
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        gl.DepthFunc(Always);
        Rlgl.EnableShader(_shader.Id);
        gl.ActiveTexture(Texture0);
        gl.BindTexture(Texture2DMultisample, _color);
        gl.ActiveTexture(Texture0 + 1);
        gl.BindTexture(Texture2DMultisample, _depth);
        Rlgl.EnableVertexArray(_vertexArray);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
        gl.BindTexture(Texture2DMultisample, 0);
        gl.ActiveTexture(Texture0);
        gl.BindTexture(Texture2DMultisample, 0);
        Rlgl.DisableShader();
        gl.DepthFunc((uint)depthFunc);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Frees the textures and the framebuffer (the copy shader stays).</summary>
    public void Release()
    {
        if (_gl is not { } gl || _framebuffer == 0)
        {
            return;
        }

        uint framebuffer = _framebuffer;
        gl.DeleteFramebuffers(1, &framebuffer);
        uint* textures = stackalloc uint[] { _color, _depth };
        gl.DeleteTextures(2, textures);
        _framebuffer = _color = _depth = 0;
        _width = _height = 0;
        Bytes = 0;
    }

    public void Dispose()
    {
        Release();
        if (_shader.Id != 0)
        {
            Raylib_cs.Raylib.UnloadShader(_shader);
            _shader = default;
        }

        if (_vertexArray != 0)
        {
            Rlgl.UnloadVertexArray(_vertexArray);
            _vertexArray = 0;
        }
    }

    private bool Prepare()
    {
        if (_gl is null)
        {
            _gl = RaylibGlEntries.Load();
            _shader = Raylib_cs.Raylib.LoadShaderFromMemory(VertexCode, FragmentCode);
            if (_gl is null || _shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
            {
                return Fail("the GL entry points or the copy shader are missing");
            }

            _vertexArray = Rlgl.LoadVertexArray();
            Rlgl.EnableShader(_shader.Id);
            Sampler("layerColor", 0);
            Sampler("layerDepth", 1);
            Rlgl.DisableShader();
        }

        int width = Raylib_cs.Raylib.GetRenderWidth(), height = Raylib_cs.Raylib.GetRenderHeight();
        if (_framebuffer != 0 && width == _width && height == _height)
        {
            return true;
        }

        Release();
        int samples;
        _gl.GetIntegerv(Samples, &samples);
        if (samples < 2 || width <= 0 || height <= 0)
        {
            return Fail($"the window has {samples} sample(s) at {width}x{height}");
        }

        uint framebuffer, color, depth;
        _gl.GenFramebuffers(1, &framebuffer);
        _gl.GenTextures(1, &color);
        _gl.GenTextures(1, &depth);
        _gl.BindTexture(Texture2DMultisample, color);
        _gl.TexImage2DMultisample(Texture2DMultisample, samples, Rgba8, width, height, 1);
        _gl.BindTexture(Texture2DMultisample, depth);
        _gl.TexImage2DMultisample(Texture2DMultisample, samples, DepthComponent24, width, height, 1);
        _gl.BindTexture(Texture2DMultisample, 0);
        _gl.BindFramebuffer(Framebuffer, framebuffer);
        _gl.FramebufferTexture2D(Framebuffer, ColorAttachment0, Texture2DMultisample, color, 0);
        _gl.FramebufferTexture2D(Framebuffer, DepthAttachment, Texture2DMultisample, depth, 0);
        uint status = _gl.CheckFramebufferStatus(Framebuffer);
        _gl.BindFramebuffer(Framebuffer, 0);
        (_framebuffer, _color, _depth, _width, _height) = (framebuffer, color, depth, width, height);
        Bytes = (long)width * height * samples * 8;
        if (status != FramebufferComplete)
        {
            Release();
            return Fail($"its framebuffer is incomplete (0x{status:X})");
        }

        return true;
    }

    private void Sampler(string name, int unit)
    {
        int location = Raylib_cs.Raylib.GetShaderLocation(_shader, name);
        Rlgl.SetUniform(location, &unit, (int)ShaderUniformDataType.Int, 1);
    }

    private bool Fail(string why)
    {
        Log.Warning($"[Rendering] The world layer is off: {why}; the world is drawn live every frame.");
        _failed = true;
        return false;
    }
}

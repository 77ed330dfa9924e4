using Gyrmax.Engine.Rendering;
using Raylib_cs;

namespace Gyrmax.Engine.Raylib.Rendering;

/// <summary>
/// The retained world layer on the GPU. It is drawn into a framebuffer with multisampled colour and depth of the
/// window's size and sample count, then laid out once, sample by sample, into two plain textures (colour, and depth
/// as floats) and the multisampled target is freed. Every frame a full-screen triangle writes those samples back over
/// the window's, colour and depth, so a software renderer spreads the copy over its raster threads; sampling plain
/// textures costs the thread that draws far less than sampling multisampled ones.
/// </summary>
/// <remarks>raylib wraps no multisampled textures: those GL calls go through its loader's exported function pointers.</remarks>
internal sealed unsafe class RaylibWorldLayer : IDisposable
{
    private const uint Framebuffer = 0x8D40;
    private const uint FramebufferComplete = 0x8CD5;
    private const uint ColorAttachment0 = 0x8CE0;
    private const uint DepthAttachment = 0x8D00;
    private const uint Texture2D = 0x0DE1;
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

    // Sample s of pixel (x, y) goes to texel (x * samples + s, y) of the plain textures.
    private const string UnpackCode = """
        #version 330
        uniform sampler2DMS layerColor;
        uniform sampler2DMS layerDepth;
        uniform int samples;
        layout(location = 0) out vec4 packedColor;
        layout(location = 1) out vec4 packedDepth;
        void main()
        {
            ivec2 at = ivec2(gl_FragCoord.xy);
            int s = at.x % samples;
            at.x /= samples;
            packedColor = texelFetch(layerColor, at, s);
            packedDepth = vec4(texelFetch(layerDepth, at, s).r);
        }
        """;

    // Reading gl_SampleID runs the shader once per sample, so every sample gets its own colour and depth. The layer
    // is stored top row first (see Begin), so rows are read from the top.
    private const string CopyCode = """
        #version 330
        #extension GL_ARB_sample_shading : require
        uniform sampler2D packedColor;
        uniform sampler2D packedDepth;
        uniform int samples;
        out vec4 finalColor;
        void main()
        {
            ivec2 at = ivec2(gl_FragCoord.xy);
            at = ivec2(at.x * samples + gl_SampleID, textureSize(packedColor, 0).y - 1 - at.y);
            finalColor = texelFetch(packedColor, at, 0);
            gl_FragDepth = texelFetch(packedDepth, at, 0).r;
        }
        """;

    private RaylibGlEntries? _gl;
    private bool _failed;
    private Shader _unpack;
    private Shader _copy;
    private uint _vertexArray;
    private int _samples;
    private uint _framebuffer;
    private uint _color;
    private uint _depth;
    private uint _packFramebuffer;
    private uint _packedColor;
    private uint _packedDepth;
    private int _width;
    private int _height;

    /// <summary>The bytes the layer's textures hold now (for benchmarks).</summary>
    public long Bytes { get; private set; }

    /// <summary>Binds the layer's multisampled target, made for the window's size, and clears it; false where it cannot be made.</summary>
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

    /// <summary>Lays the drawn samples out into the plain textures, frees the multisampled target and returns to the window.</summary>
    public void End()
    {
        if (_gl is not { } gl || _framebuffer == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        gl.ClipControl(LowerLeft, NegativeOneToOne);
        gl.BindFramebuffer(Framebuffer, _packFramebuffer);
        Rlgl.Viewport(0, 0, _width * _samples, _height);
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        FullScreen(gl, _unpack, Texture2DMultisample, _color, _depth);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
        gl.BindFramebuffer(Framebuffer, 0);
        Rlgl.Viewport(0, 0, _width, _height);
        ReleaseTarget();
    }

    /// <summary>Writes the layer's colour and depth over the bound framebuffer's, every sample.</summary>
    public void Draw()
    {
        if (_gl is not { } gl || _packedColor == 0)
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
        FullScreen(gl, _copy, Texture2D, _packedColor, _packedDepth);
        gl.DepthFunc((uint)depthFunc);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Frees every texture and framebuffer of the layer (the shaders stay).</summary>
    public void Release()
    {
        ReleaseTarget();
        if (_gl is not { } gl || _packFramebuffer == 0)
        {
            return;
        }

        uint framebuffer = _packFramebuffer;
        gl.DeleteFramebuffers(1, &framebuffer);
        Rlgl.UnloadTexture(_packedColor);
        Rlgl.UnloadTexture(_packedDepth);
        _packFramebuffer = _packedColor = _packedDepth = 0;
        _width = _height = 0;
        Bytes = 0;
    }

    public void Dispose()
    {
        Release();
        foreach (Shader shader in new[] { _unpack, _copy })
        {
            if (shader.Id != 0)
            {
                Raylib_cs.Raylib.UnloadShader(shader);
            }
        }

        _unpack = _copy = default;
        if (_vertexArray != 0)
        {
            Rlgl.UnloadVertexArray(_vertexArray);
            _vertexArray = 0;
        }
    }

    private void FullScreen(RaylibGlEntries gl, Shader shader, uint target, uint first, uint second)
    {
        Rlgl.EnableShader(shader.Id);
        Rlgl.EnableVertexArray(_vertexArray);
        gl.ActiveTexture(Texture0 + 1);
        gl.BindTexture(target, second);
        gl.ActiveTexture(Texture0);
        gl.BindTexture(target, first);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
        gl.BindTexture(target, 0);
        gl.ActiveTexture(Texture0 + 1);
        gl.BindTexture(target, 0);
        gl.ActiveTexture(Texture0);
        Rlgl.DisableShader();
    }

    private bool Prepare()
    {
        if (_gl is null)
        {
            _gl = RaylibGlEntries.Load();
            if (_gl is null)
            {
                return Fail("the GL entry points or clip control are missing");
            }

            int samples;
            _gl.GetIntegerv(Samples, &samples);
            _samples = samples;
            if (samples < 2)
            {
                return Fail($"the window has {samples} sample(s)");
            }

            _unpack = Raylib_cs.Raylib.LoadShaderFromMemory(VertexCode, UnpackCode);
            _copy = Raylib_cs.Raylib.LoadShaderFromMemory(VertexCode, CopyCode);
            if (!Usable(_unpack) || !Usable(_copy))
            {
                return Fail("its shaders did not build");
            }

            _vertexArray = Rlgl.LoadVertexArray();
            Samplers(_unpack, "layerColor", "layerDepth");
            Samplers(_copy, "packedColor", "packedDepth");
        }

        int width = Raylib_cs.Raylib.GetRenderWidth(), height = Raylib_cs.Raylib.GetRenderHeight();
        if (width <= 0 || height <= 0)
        {
            return false;
        }

        if (width != _width || height != _height)
        {
            Release();
            (_width, _height) = (width, height);
        }

        return (_packFramebuffer != 0 || MakePacked()) && (_framebuffer != 0 || MakeTarget());
    }

    // The multisampled target lives only while the layer is drawn.
    private bool MakeTarget()
    {
        RaylibGlEntries gl = _gl!;
        uint framebuffer, color, depth;
        gl.GenFramebuffers(1, &framebuffer);
        gl.GenTextures(1, &color);
        gl.GenTextures(1, &depth);
        gl.BindTexture(Texture2DMultisample, color);
        gl.TexImage2DMultisample(Texture2DMultisample, _samples, Rgba8, _width, _height, 1);
        gl.BindTexture(Texture2DMultisample, depth);
        gl.TexImage2DMultisample(Texture2DMultisample, _samples, DepthComponent24, _width, _height, 1);
        gl.BindTexture(Texture2DMultisample, 0);
        gl.BindFramebuffer(Framebuffer, framebuffer);
        gl.FramebufferTexture2D(Framebuffer, ColorAttachment0, Texture2DMultisample, color, 0);
        gl.FramebufferTexture2D(Framebuffer, DepthAttachment, Texture2DMultisample, depth, 0);
        uint status = gl.CheckFramebufferStatus(Framebuffer);
        gl.BindFramebuffer(Framebuffer, 0);
        (_framebuffer, _color, _depth) = (framebuffer, color, depth);
        Bytes += (long)_width * _height * _samples * 8;
        return status == FramebufferComplete || Fail($"its framebuffer is incomplete (0x{status:X})");
    }

    private bool MakePacked()
    {
        RaylibGlEntries gl = _gl!;
        int width = _width * _samples;
        _packedColor = Rlgl.LoadTexture(null, width, _height, PixelFormat.UncompressedR8G8B8A8, 1);
        _packedDepth = Rlgl.LoadTexture(null, width, _height, PixelFormat.UncompressedR32, 1);
        uint framebuffer;
        gl.GenFramebuffers(1, &framebuffer);
        gl.BindFramebuffer(Framebuffer, framebuffer);
        gl.FramebufferTexture2D(Framebuffer, ColorAttachment0, Texture2D, _packedColor, 0);
        gl.FramebufferTexture2D(Framebuffer, ColorAttachment0 + 1, Texture2D, _packedDepth, 0);
        uint* buffers = stackalloc uint[] { ColorAttachment0, ColorAttachment0 + 1 };
        gl.DrawBuffers(2, buffers);
        uint status = gl.CheckFramebufferStatus(Framebuffer);
        gl.BindFramebuffer(Framebuffer, 0);
        _packFramebuffer = framebuffer;
        Bytes += (long)width * _height * 8;
        return (_packedColor != 0 && _packedDepth != 0 && status == FramebufferComplete)
            || Fail($"its sample textures could not be made (0x{status:X})");
    }

    private void ReleaseTarget()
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
        Bytes -= (long)_width * _height * _samples * 8;
    }

    private static bool Usable(Shader shader) => shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();

    private void Samplers(Shader shader, string first, string second)
    {
        Rlgl.EnableShader(shader.Id);
        int unit = 0;
        Rlgl.SetUniform(Raylib_cs.Raylib.GetShaderLocation(shader, first), &unit, (int)ShaderUniformDataType.Int, 1);
        unit = 1;
        Rlgl.SetUniform(Raylib_cs.Raylib.GetShaderLocation(shader, second), &unit, (int)ShaderUniformDataType.Int, 1);
        int samples = _samples;
        Rlgl.SetUniform(Raylib_cs.Raylib.GetShaderLocation(shader, "samples"), &samples, (int)ShaderUniformDataType.Int, 1);
        Rlgl.DisableShader();
    }

    private bool Fail(string why)
    {
        Log.Warning($"[Rendering] The world layer is off: {why}; the world is drawn live every frame.");
        _failed = true;
        Release();
        return false;
    }
}

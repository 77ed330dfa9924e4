using System.Runtime.InteropServices;

namespace Gyrmax.Engine.Raylib.Rendering;

/// <summary>The GL calls raylib does not wrap, read from its loader once the window's context exists.</summary>
internal sealed unsafe class RaylibGlEntries
{
    public delegate* unmanaged<uint, uint, void> BindFramebuffer;
    public delegate* unmanaged<int, uint*, void> GenFramebuffers;
    public delegate* unmanaged<int, uint*, void> DeleteFramebuffers;
    public delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D;
    public delegate* unmanaged<uint, uint> CheckFramebufferStatus;
    public delegate* unmanaged<int, uint*, void> GenTextures;
    public delegate* unmanaged<int, uint*, void> DeleteTextures;
    public delegate* unmanaged<uint, uint, void> BindTexture;
    public delegate* unmanaged<uint, int, uint, int, int, byte, void> TexImage2DMultisample;
    public delegate* unmanaged<uint, void> ActiveTexture;
    public delegate* unmanaged<uint, void> DepthFunc;
    public delegate* unmanaged<uint, int*, void> GetIntegerv;

    public static RaylibGlEntries? Load()
    {
        nint raylib = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, DllImportSearchPath.AssemblyDirectory | DllImportSearchPath.SafeDirectories);
        var gl = new RaylibGlEntries
        {
            BindFramebuffer = (delegate* unmanaged<uint, uint, void>)Entry(raylib, "glad_glBindFramebuffer"),
            GenFramebuffers = (delegate* unmanaged<int, uint*, void>)Entry(raylib, "glad_glGenFramebuffers"),
            DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Entry(raylib, "glad_glDeleteFramebuffers"),
            FramebufferTexture2D = (delegate* unmanaged<uint, uint, uint, uint, int, void>)Entry(raylib, "glad_glFramebufferTexture2D"),
            CheckFramebufferStatus = (delegate* unmanaged<uint, uint>)Entry(raylib, "glad_glCheckFramebufferStatus"),
            GenTextures = (delegate* unmanaged<int, uint*, void>)Entry(raylib, "glad_glGenTextures"),
            DeleteTextures = (delegate* unmanaged<int, uint*, void>)Entry(raylib, "glad_glDeleteTextures"),
            BindTexture = (delegate* unmanaged<uint, uint, void>)Entry(raylib, "glad_glBindTexture"),
            TexImage2DMultisample = (delegate* unmanaged<uint, int, uint, int, int, byte, void>)Entry(raylib, "glad_glTexImage2DMultisample"),
            ActiveTexture = (delegate* unmanaged<uint, void>)Entry(raylib, "glad_glActiveTexture"),
            DepthFunc = (delegate* unmanaged<uint, void>)Entry(raylib, "glad_glDepthFunc"),
            GetIntegerv = (delegate* unmanaged<uint, int*, void>)Entry(raylib, "glad_glGetIntegerv"),
        };
        return gl.BindFramebuffer == null || gl.GenFramebuffers == null || gl.DeleteFramebuffers == null || gl.FramebufferTexture2D == null
        || gl.CheckFramebufferStatus == null || gl.GenTextures == null || gl.DeleteTextures == null || gl.BindTexture == null
        || gl.TexImage2DMultisample == null || gl.ActiveTexture == null || gl.DepthFunc == null || gl.GetIntegerv == null
        ? null : gl;
    }

    // The loader's exports are pointer variables: read the function each one holds (0 where the context lacks it).
    private static nint Entry(nint library, string name) =>
        NativeLibrary.TryGetExport(library, name, out nint slot) ? *(nint*)slot : 0;
}

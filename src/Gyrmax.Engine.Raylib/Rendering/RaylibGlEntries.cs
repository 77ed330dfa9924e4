/*
 * Collects the OpenGL function pointers that the renderer calls directly. Load opens raylib's
 * native library and fills the fields through Entry, which reads raylib's own loader variables,
 * while FromContext asks GLX for clip control. Load then hands out the object only if no pointer
 * is null and Has finds the clip control extension, so a caller gets either a full set or null.
 * The window's context must exist and be current on the calling thread, because the variables are
 * filled and the extension list is read from it.
 */
using System.Runtime.InteropServices;

namespace Gyrmax.Engine.Raylib.Rendering;

/// <summary>The GL calls raylib does not wrap, read from its loader once the window's context exists.</summary>
internal sealed unsafe class RaylibGlEntries
{
    /// <summary>
    /// The casts in Load are not checked against the native functions, so each type here must match
    /// its GL signature argument for argument: GLenum and GLuint as uint, GLint and GLsizei as int,
    /// GLboolean as byte.
    /// </summary>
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
    public delegate* unmanaged<uint, uint, void> ClipControl;
    public delegate* unmanaged<int, uint*, void> DrawBuffers;
    public delegate* unmanaged<uint, uint, byte*> GetStringi;

    public static RaylibGlEntries? Load()
    {
        // Passing the binding's assembly starts the search in its directory, so this finds the
        // library the binding itself uses, with its variables already filled. A library that
        // cannot be found throws; it does not lead to a null result.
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
            ClipControl = (delegate* unmanaged<uint, uint, void>)FromContext("glClipControl"),
            DrawBuffers = (delegate* unmanaged<int, uint*, void>)Entry(raylib, "glad_glDrawBuffers"),
            GetStringi = (delegate* unmanaged<uint, uint, byte*>)Entry(raylib, "glad_glGetStringi"),
        };
        // Has must stay last: it calls through GetIntegerv and GetStringi, and the short-circuit
        // keeps it from running while either is null.
        return gl.BindFramebuffer == null || gl.GenFramebuffers == null || gl.DeleteFramebuffers == null || gl.FramebufferTexture2D == null
        || gl.CheckFramebufferStatus == null || gl.GenTextures == null || gl.DeleteTextures == null || gl.BindTexture == null
        || gl.TexImage2DMultisample == null || gl.ActiveTexture == null || gl.DepthFunc == null || gl.GetIntegerv == null
        || gl.ClipControl == null || gl.DrawBuffers == null || gl.GetStringi == null || !gl.Has("GL_ARB_clip_control")
        ? null : gl;
    }

    // A context's lookup hands out a stub for any name: whether clip control works is in its extension list.
    private bool Has(string extension)
    {
        const uint NumExtensions = 0x821D, Extensions = 0x1F03;
        int count;
        GetIntegerv(NumExtensions, &count);
        for (uint i = 0; i < count; i++)
        {
            // Compares whole names, so an extension whose name merely contains the wanted one does
            // not match. A null string pointer becomes a null string and matches nothing.
            if (Marshal.PtrToStringAnsi((nint)GetStringi(Extensions, i)) == extension)
            {
                return true;
            }
        }

        return false;
    }

    // raylib's loader stops short of GL 4.5: clip control comes from the context's own lookup (0 where it lacks it).
    private static nint FromContext(string name)
    {
        // Where this library or its lookup is missing the result is 0, which makes Load return
        // null.
        if (!NativeLibrary.TryLoad("libGL.so.1", out nint gl) || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out nint lookup))
        {
            return 0;
        }

        // The native lookup reads up to a zero byte, which GetBytes does not add: "glClipControl"
        // is 13 letters and goes over as 14 bytes.
        byte[] bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        // Pinned so that the garbage collector cannot move the array during the native call.
        fixed (byte* text = bytes)
        {
            return ((delegate* unmanaged<byte*, nint>)lookup)(text);
        }
    }

    // The loader's exports are pointer variables: read the function each one holds (0 where the context lacks it).
    private static nint Entry(nint library, string name) =>
        NativeLibrary.TryGetExport(library, name, out nint slot) ? *(nint*)slot : 0;
}

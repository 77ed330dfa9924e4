using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Gyrmax.Bench.Flow;

/// <summary>
/// Counts the draw calls raylib makes to OpenGL: raylib calls GL through the function pointers its loader exports
/// (<c>glad_glDrawElements</c> and the like), so each is swapped for a counter that calls the original.
/// </summary>
/// <remarks>Install after the window opens (the loader fills the pointers then), on the thread that draws.</remarks>
internal static unsafe class GlDrawCounter
{
    private static delegate* unmanaged<uint, int, int, void> _drawArrays;
    private static delegate* unmanaged<uint, int, uint, nint, void> _drawElements;
    private static delegate* unmanaged<uint, int, int, int, void> _drawArraysInstanced;
    private static delegate* unmanaged<uint, int, uint, nint, int, void> _drawElementsInstanced;

    /// <summary>Draw calls since the counter was installed.</summary>
    public static long Draws { get; private set; }

    /// <summary>Swaps the four draw entry points of raylib's GL loader for counting ones.</summary>
    public static void Install()
    {
        nint raylib = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, DllImportSearchPath.AssemblyDirectory | DllImportSearchPath.SafeDirectories);
        nint* arrays = Slot(raylib, "glad_glDrawArrays");
        nint* elements = Slot(raylib, "glad_glDrawElements");
        nint* arraysInstanced = Slot(raylib, "glad_glDrawArraysInstanced");
        nint* elementsInstanced = Slot(raylib, "glad_glDrawElementsInstanced");
        _drawArrays = (delegate* unmanaged<uint, int, int, void>)*arrays;
        _drawElements = (delegate* unmanaged<uint, int, uint, nint, void>)*elements;
        _drawArraysInstanced = (delegate* unmanaged<uint, int, int, int, void>)*arraysInstanced;
        _drawElementsInstanced = (delegate* unmanaged<uint, int, uint, nint, int, void>)*elementsInstanced;
        *arrays = (nint)(delegate* unmanaged<uint, int, int, void>)&DrawArrays;
        *elements = (nint)(delegate* unmanaged<uint, int, uint, nint, void>)&DrawElements;
        *arraysInstanced = (nint)(delegate* unmanaged<uint, int, int, int, void>)&DrawArraysInstanced;
        *elementsInstanced = (nint)(delegate* unmanaged<uint, int, uint, nint, int, void>)&DrawElementsInstanced;
    }

    private static nint* Slot(nint library, string name)
    {
        var slot = (nint*)NativeLibrary.GetExport(library, name);
        if (*slot == 0)
        {
            throw new InvalidOperationException($"raylib's {name} is not loaded: install the counter after the window opens.");
        }

        return slot;
    }

    [UnmanagedCallersOnly]
    private static void DrawArrays(uint mode, int first, int count)
    {
        Draws++;
        _drawArrays(mode, first, count);
    }

    [UnmanagedCallersOnly]
    private static void DrawElements(uint mode, int count, uint type, nint indices)
    {
        Draws++;
        _drawElements(mode, count, type, indices);
    }

    [UnmanagedCallersOnly]
    private static void DrawArraysInstanced(uint mode, int first, int count, int instances)
    {
        Draws++;
        _drawArraysInstanced(mode, first, count, instances);
    }

    [UnmanagedCallersOnly]
    private static void DrawElementsInstanced(uint mode, int count, uint type, nint indices, int instances)
    {
        Draws++;
        _drawElementsInstanced(mode, count, type, indices, instances);
    }
}

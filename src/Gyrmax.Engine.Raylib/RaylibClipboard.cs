/*
 * Reads and writes the system clipboard, passing an empty string in place of null both ways.
 */
using Gyrmax.Engine.Backend;

namespace Gyrmax.Engine.Raylib;

/// <summary>The system clipboard through raylib.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public string GetText() => Raylib_cs.Raylib.GetClipboardText_() ?? string.Empty;

    public void SetText(string text) => Raylib_cs.Raylib.SetClipboardText(text ?? string.Empty);
}

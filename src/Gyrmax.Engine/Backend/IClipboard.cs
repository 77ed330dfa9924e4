namespace Gyrmax.Engine.Backend;

/// <summary>The system clipboard (text only).</summary>
public interface IClipboard
{
    /// <summary>The clipboard text, empty when there is none.</summary>
    string GetText();

    /// <summary>Replaces the clipboard text.</summary>
    void SetText(string text);
}

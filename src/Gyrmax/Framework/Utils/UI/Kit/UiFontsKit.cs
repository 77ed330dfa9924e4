using Gyrmax.Engine;
using Gyrmax.Engine.UI.Typography;

namespace Zentrib.Orvo.Runtime;

/// <summary>The two faces of the UI: regular for running text, bold for titles, numbers and buttons.</summary>
public static class UiFontsKit
{
    private static Font? _bold;

    /// <summary>Whether the bold face was looked up since the last <see cref="Forget"/>.</summary>
    internal static bool IsBoldKnown => _bold is not null;

    /// <summary>Forgets the bold face, so the next read finds it in the content folder in use.</summary>
    internal static void Forget() => _bold = null;

    /// <summary>DejaVu Sans (the backend's default face).</summary>
    public static Font Regular => Font.Default;

    /// <summary>DejaVu Sans Bold from the content folder; the regular face where the file is missing.</summary>
    public static Font Bold
    {
        get
        {
            if (_bold is null)
            {
                var path = Path.Combine(Application.ContentPath, "fonts", "DejaVuSans-Bold.ttf");
                _bold = File.Exists(path) ? new Font("bold", path) : Font.Default;
            }
            return _bold;
        }
    }
}

using Gyrmax.Engine;
using Gyrmax.Engine.UI.Typography;

namespace Zentrib.Orvo.Runtime;

/// <summary>The two faces of the UI: regular for running text, bold for titles, numbers and buttons.</summary>
public static class UiFontsKit
{
    private static Font? _bold;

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

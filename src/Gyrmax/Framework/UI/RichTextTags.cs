using System.Text.RegularExpressions;
using Gyrmax.Engine.UI.Typography;

namespace Zentrib.WembriTools.Runtime.UI;

/// <summary>The alpha tags of rich text: "&lt;alpha=#" and two hex digits; the walk itself is <see cref="AlphaTagText"/>'s.</summary>
public static partial class RichTextTags
{
    /// <summary>An alpha tag: "&lt;alpha=#" and two hex digits.</summary>
    public static Regex AlphaTagRegex => AlphaTag();

    /// <summary>The text with every alpha tag removed.</summary>
    public static string RemoveAlphaTags(string text) => AlphaTag().Replace(text ?? string.Empty, string.Empty);

    [GeneratedRegex("<alpha=#[0-9A-Fa-f]{2}>")]
    private static partial Regex AlphaTag();
}

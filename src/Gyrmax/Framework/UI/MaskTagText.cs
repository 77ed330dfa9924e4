using System.Numerics;
using System.Text.RegularExpressions;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;

namespace Zentrib.WembriTools.Runtime.UI;

/// <summary>
/// Shows a text whose alpha tags hide a run of it in the front label, the same text untagged in a mask label
/// below, and fits an image over the run between the first two alpha tags (a highlight behind hidden words).
/// </summary>
public sealed class MaskTagText : Behaviour
{
    private float[] _alphas = [];

    /// <summary>The front label; it gets the text as given.</summary>
    public Text? source;

    /// <summary>Gets the text without its alpha tags.</summary>
    public Text? mask;

    /// <summary>Fitted over the run between the first two alpha tags; optional.</summary>
    public RectTransform? targetImage;

    public static Regex AlphaTagRegex => RichTextTags.AlphaTagRegex;

    /// <summary>The alpha of each shown character of the last text, as its tags set it.</summary>
    public IReadOnlyList<float> CharacterAlphas => _alphas;

    public void SetText(string text)
    {
        text ??= string.Empty;
        if (source is not null)
        {
            source.RichAlpha = true;
            source.Value = text;
        }

        if (mask is not null)
        {
            mask.Value = RichTextTags.RemoveAlphaTags(text);
        }

        _alphas = AlphaTagText.Parse(text).Alphas;
        FitImage(text);
    }

    private void FitImage(string text)
    {
        if (targetImage is null || source is null)
        {
            return;
        }

        var tags = AlphaTagRegex.Matches(text);
        if (tags.Count < 2)
        {
            return;
        }

        var first = AlphaTagText.VisibleCharactersBefore(text, tags[0].Index);
        var last = AlphaTagText.VisibleCharactersBefore(text, tags[1].Index) - 1;
        if (last < first)
        {
            return;
        }

        var characters = TextCharacterGeometry.Characters(source, AlphaTagText.Parse(text).Visible);
        if (last >= characters.Length)
        {
            return;
        }

        Rect a = characters[first], b = characters[last];
        var parent = targetImage.ParentRect;
        Vector2 ToParent(Vector2 local)
        {
            var world = TextCharacterGeometry.ToWorld(source, local);
            return parent is null ? world : parent.WorldToLocal(world) - parent.Rect.Center;
        }

        var topLeft = ToParent(new Vector2(a.X, a.YMax));
        var bottomRight = ToParent(new Vector2(b.XMax, b.Y));
        var centre = new Vector2(0.5f, 0.5f);
        targetImage.AnchorMin = targetImage.AnchorMax = targetImage.Pivot = centre;
        targetImage.SizeDelta = new Vector2(bottomRight.X - topLeft.X, topLeft.Y - bottomRight.Y);
        targetImage.AnchoredPosition = (topLeft + bottomRight) / 2f;
    }
}

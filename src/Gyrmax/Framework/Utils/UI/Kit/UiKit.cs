using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// The building blocks every screen and popup is made of, in the theme's look: rounded panels with a soft
/// shadow, labels in the type scale (plain or localized), brass primary and slate secondary buttons that
/// light up, press down and fade when disabled, round icon buttons and icons.
/// </summary>
/// <remarks>
/// Every block is a fresh object under <c>parent</c> with a centred anchor and zero size: place it with
/// <see cref="Place"/> or <see cref="Stretch"/>. Children added to a panel draw above its face.
/// </remarks>
public static class UiKit
{
    private static UiTheme Theme => UiThemeService.Current;

    /// <summary>Anchors the rect at <paramref name="anchor"/> of its parent (0..1 per axis) and places its centre there plus <paramref name="offset"/>.</summary>
    public static T Place<T>(T component, Vector2 anchor, Vector2 offset, Vector2 size)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        var rect = (RectTransform)component.Transform;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return component;
    }

    /// <summary>Fills the parent between the anchors, inset by <paramref name="inset"/> on every side.</summary>
    public static T Stretch<T>(T component, Vector2 anchorMin, Vector2 anchorMax, float inset = 0f)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        var rect = (RectTransform)component.Transform;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.OffsetMin = new Vector2(inset, inset);
        rect.OffsetMax = new Vector2(-inset, -inset);
        return component;
    }

    /// <summary>Fills the whole parent.</summary>
    public static T Fill<T>(T component)
        where T : Component => Stretch(component, Vector2.Zero, Vector2.One);

    /// <summary>
    /// A rounded panel with its soft shadow: an empty root holding "Shadow" and "Face"; add content to the root.
    /// </summary>
    /// <param name="name">The root's name.</param>
    /// <param name="parent">Where it goes.</param>
    /// <param name="color">The face colour; the theme's panel colour when null.</param>
    /// <param name="shadow">Whether it casts a shadow (panels inside panels usually do not).</param>
    public static RectTransform Panel(string name, Transform parent, Color? color = null, bool shadow = true)
    {
        var theme = Theme;
        var root = Ui.CreateElement(name, parent);
        if (shadow)
        {
            var soft = theme.panel.shadowSoftness;
            var shade = Ui.CreateImage("Shadow", root, Color.Black.WithAlpha(theme.panel.shadowAlpha),
                ShadowSprites.Soft(theme.panel.cornerRadius, soft), ImageType.Sliced);
            shade.RaycastTarget = false;
            var s = (RectTransform)shade.Transform;
            s.AnchorMin = Vector2.Zero;
            s.AnchorMax = Vector2.One;
            s.OffsetMin = new Vector2(-soft, -soft - theme.panel.shadowOffset);
            s.OffsetMax = new Vector2(soft, soft - theme.panel.shadowOffset);
        }
        var face = Ui.CreatePanel("Face", root, color ?? theme.palette.panel, theme.panel.cornerRadius);
        ((RectTransform)face.Transform).StretchToFill();
        return root;
    }

    /// <summary>The face image of a panel made by <see cref="Panel"/>.</summary>
    public static Image PanelFace(RectTransform panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        foreach (var child in panel.Children)
        {
            if (child.SceneObject.Name == "Face" && child.SceneObject.GetComponent<Image>() is { } face)
            {
                return face;
            }
        }
        throw new InvalidOperationException($"{panel.SceneObject.Path} is not a panel.");
    }

    /// <summary>A plain label (numbers and texts made in code) in the type scale; bold for titles and headings.</summary>
    public static Text Label(string name, Transform parent, TextRole role, string value = "", Color? color = null, bool? bold = null)
    {
        var theme = Theme;
        var text = Ui.CreateText(name, parent, value, theme.typeScale.Size(role), color ?? theme.palette.text);
        text.Font = bold ?? role is TextRole.Title or TextRole.Heading ? UiFontsKit.Bold : UiFontsKit.Regular;
        return text;
    }

    /// <summary>A label showing the text of <paramref name="key"/>; add variables through its <see cref="LocalizedText.StringReference"/>.</summary>
    public static LocalizedText LocalizedLabel(string name, Transform parent, string key, TextRole role, Color? color = null, bool? bold = null)
    {
        var text = Label(name, parent, role, string.Empty, color, bold);
        return text.SceneObject.AddComponent<LocalizedText>(l => l.StringReference = new LocalizedString(key));
    }

    /// <summary>A full screen's title: a strip across the top of <paramref name="parent"/>, <paramref name="top"/> units down.</summary>
    public static LocalizedText PageTitle(Transform parent, string key, float top = 0f)
    {
        var title = LocalizedLabel("Title", parent, key, TextRole.Title, Theme.palette.text);
        var rect = (RectTransform)title.Transform;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(-2f * Theme.panel.padding, 100f);
        rect.AnchoredPosition = new Vector2(0f, -top);
        return title;
    }

    /// <summary>The main action: a brass button with dark bold text; a null key leaves a plain label to fill in code (<see cref="ButtonLabel"/>).</summary>
    public static Button PrimaryButton(string name, Transform parent, string? key)
    {
        var palette = Theme.palette;
        return TextButton(name, parent, key, palette.brass, palette.textOnBrass);
    }

    /// <summary>A lesser action: a raised slate button with light text; a null key leaves a plain label.</summary>
    public static Button SecondaryButton(string name, Transform parent, string? key)
    {
        var palette = Theme.palette;
        return TextButton(name, parent, key, palette.raised, palette.text);
    }

    /// <summary>A round button showing the icon <paramref name="icon"/> tinted <paramref name="glyph"/> on <paramref name="face"/>.</summary>
    public static Button IconButton(string name, Transform parent, string icon, Color face, Color glyph)
    {
        var background = Ui.CreateImage(name, parent, face, ProceduralSprites.Circle(128));
        var image = Icon("Icon", background.Transform, icon, glyph);
        Stretch(image, Vector2.Zero, Vector2.One, 0f);
        var rect = (RectTransform)image.Transform;
        rect.AnchorMin = new Vector2(0.22f, 0.22f);
        rect.AnchorMax = new Vector2(0.78f, 0.78f);
        rect.OffsetMin = rect.OffsetMax = Vector2.Zero;
        return Pressable(background);
    }

    /// <summary>An image of the icon <paramref name="icon"/> (see <see cref="UiIcons"/>); currency icons keep their colours under white.</summary>
    public static Image Icon(string name, Transform parent, string icon, Color? tint = null)
    {
        var image = Ui.CreateImage(name, parent, tint ?? Color.White, UiIcons.Get(icon));
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A rounded "Track" holding a "Fill" that fills from the left, empty, under a progress bar; neither catches the pointer.</summary>
    public static ProgressBar ProgressTrack(Transform parent, Color fillColor, int radius = 12, float inset = 4f)
    {
        var track = Ui.CreateImage("Track", parent, Theme.palette.ground, ProceduralSprites.RoundedRect(radius), ImageType.Sliced);
        track.RaycastTarget = false;
        var fill = Ui.CreateImage("Fill", track.Transform, fillColor, ProceduralSprites.Square, ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        Stretch(fill, Vector2.Zero, Vector2.One, inset);
        return track.SceneObject.AddComponent<ProgressBar>(b => b.progressController = new ImageProgressController { image = fill });
    }

    /// <summary>A soft, lighter line across a panel to separate its parts.</summary>
    public static Image Divider(string name, Transform parent) =>
        Ui.CreateImage(name, parent, Theme.palette.raised, ProceduralSprites.RoundedRect(4), ImageType.Sliced);

    /// <summary>The label of a button made here.</summary>
    public static Text ButtonLabel(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return button.Transform.Find("Label")?.SceneObject.GetComponent<Text>()
            ?? throw new InvalidOperationException($"{button.Path} has no label.");
    }

    private static Button TextButton(string name, Transform parent, string? key, Color face, Color textColor)
    {
        var theme = Theme;
        var background = Ui.CreatePanel(name, parent, face, theme.button.cornerRadius);
        var text = Label("Label", background.Transform, TextRole.Body, string.Empty, textColor, bold: true);
        Stretch(text, Vector2.Zero, Vector2.One, 8f);
        text.Wrap = false;
        if (key is not null)
        {
            text.SceneObject.AddComponent<LocalizedText>(l => l.StringReference = new LocalizedString(key));
        }
        return Pressable(background);
    }

    private static Button Pressable(Image face)
    {
        var button = face.SceneObject.AddComponent<Button>();
        face.SceneObject.AddComponent<ButtonFeedback>(f =>
        {
            f.Face = face;
            f.RestColor = face.Color;
        });
        return button;
    }
}

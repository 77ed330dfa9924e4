using System.Numerics;
using Gyrmax.Engine.Rendering;

namespace Gyrmax.Engine.UI;

/// <summary>Short-hands for building UI trees in code: a canvas, plain rects, images, labels and buttons.</summary>
public static class Ui
{
    /// <summary>A root object with a canvas scaled from the 1080×1920 reference, kept inside the window however wide it is.</summary>
    public static Canvas CreateCanvas(string name, int sortOrder = 0)
    {
        SceneObject obj = SceneObject.Create<RectTransform>(name);
        return obj.AddComponent<Canvas>(c =>
        {
            c.SortOrder = sortOrder;
            c.FitInside = true;
        });
    }

    /// <summary>An empty rect under <paramref name="parent"/>.</summary>
    public static RectTransform CreateElement(string name, Transform parent)
    {
        SceneObject obj = SceneObject.Create<RectTransform>(name, parent);
        return (RectTransform)obj.Transform;
    }

    /// <summary>An element placed by its centre at <paramref name="position"/> from the parent's centre, with a size.</summary>
    public static RectTransform CreateElement(string name, Transform parent, Vector2 position, Vector2 size)
    {
        RectTransform rect = CreateElement(name, parent);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>An image of <paramref name="color"/>; with no sprite it is a flat rectangle.</summary>
    public static Image CreateImage(string name, Transform parent, Color color, Sprite? sprite = null, ImageType type = ImageType.Simple)
    {
        RectTransform rect = CreateElement(name, parent);
        return rect.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.Sprite = sprite;
            i.Type = type;
        });
    }

    /// <summary>A rounded panel (a sliced rounded-rectangle sprite).</summary>
    public static Image CreatePanel(string name, Transform parent, Color color, int cornerRadius = 32) =>
        CreateImage(name, parent, color, ProceduralSprites.RoundedRect(cornerRadius), ImageType.Sliced);

    /// <summary>A label.</summary>
    public static Text CreateText(string name, Transform parent, string value, float fontSize = 48f, Color? color = null)
    {
        RectTransform rect = CreateElement(name, parent);
        return rect.SceneObject.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = fontSize;
            t.Color = color ?? Color.White;
        });
    }

    /// <summary>A rounded button with a centred label filling it.</summary>
    public static Button CreateButton(string name, Transform parent, string label, Color color, Color labelColor, float fontSize = 48f)
    {
        Image background = CreatePanel(name, parent, color);
        Text text = CreateText("Label", background.Transform, label, fontSize, labelColor);
        ((RectTransform)text.Transform).StretchToFill();
        return background.SceneObject.AddComponent<Button>();
    }
}

using System.Globalization;
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;

namespace Zentrib.WembriTools.Runtime.UI;

/// <summary>Gives a label depth: a stack of side-coloured copies behind it, each moved a little further along <see cref="offset"/>.</summary>
public sealed class ExtrudedText2D : Behaviour
{
    private Text[] _layers = [];

    /// <summary>The front label.</summary>
    public Text? source;

    /// <summary>Holds the copies; drawn behind the front label.</summary>
    public RectTransform? layerContainer;

    /// <summary>The copies' material; the front label's when unset.</summary>
    public Material? extrudedMaterial;

    /// <summary>Where the deepest copy sits, from the front label.</summary>
    public Vector2 offset;

    public Color sideColor = Color.Black;

    public int nLayer = 3;

    public RectTransform? LayerContainer => layerContainer;

    public IReadOnlyList<Text> Layers => _layers;

    /// <summary>Replaces every copy with a fresh one of the front label.</summary>
    public void Rebuild()
    {
        if (source is null || layerContainer is null)
        {
            return;
        }

        var material = extrudedMaterial ?? source.Material;
        for (var i = layerContainer.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.DestroyImmediate(layerContainer.GetChild(i).SceneObject);
        }

        var front = source.RectTransform;
        var count = Math.Max(0, nLayer);
        _layers = new Text[count];
        for (var i = 0; i < count; i++)
        {
            var name = string.Format(CultureInfo.InvariantCulture, "Depth_{0:00}", i);
            var rect = Ui.CreateElement(name, layerContainer);
            rect.AnchorMin = front.AnchorMin;
            rect.AnchorMax = front.AnchorMax;
            rect.Pivot = front.Pivot;
            rect.SizeDelta = front.SizeDelta;
            rect.AnchoredPosition = front.AnchoredPosition + (offset * (i + 1) / count);
            _layers[i] = rect.SceneObject.AddComponent<Text>(t =>
            {
                t.Font = source.Font;
                t.FontSize = source.FontSize;
                t.Alignment = source.Alignment;
                t.Wrap = source.Wrap;
                t.LineSpacing = source.LineSpacing;
                t.Color = sideColor;
                t.Material = material;
                t.Value = source.Value;
            });
        }
    }
}

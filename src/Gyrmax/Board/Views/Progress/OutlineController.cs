using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;

namespace Quorlin.Gyrmax;

/// <summary>
/// Lights an object by its outline values: width, colour and a switch. The lit shader has no outline pass, so the
/// values drive a tint of the object's renderers towards the outline colour, stronger with the width.
/// </summary>
public sealed class OutlineController : Behaviour, IHighlight
{
    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<Color> _baseColors = [];

    public float DefaultWidth { get; set; } = 1f;

    public float HighlightedWidth { get; set; } = 4f;

    public Color DefaultColor { get; set; } = new(0f, 0f, 0f, 1f);

    public Color HighlightedColor { get; set; } = new(1f, 0.92156863f, 0.015686275f, 1f);

    /// <summary>The tint reached per unit of outline width.</summary>
    public float TintPerWidth { get; set; } = 0.12f;

    public float OutlineWidth { get; private set; } = 1f;

    public Color OutlineColor { get; private set; }

    public bool UseOutline { get; private set; }

    public void SetHighlighted(bool highlighted)
    {
        OutlineWidth = highlighted ? HighlightedWidth : DefaultWidth;
        OutlineColor = highlighted ? HighlightedColor : DefaultColor;
        UseOutline = highlighted;
        float tint = UseOutline ? Math.Clamp(OutlineWidth * TintPerWidth, 0f, 1f) : 0f;
        for (int i = 0; i < _renderers.Count; i++)
        {
            Color lit = Color.Lerp(_baseColors[i], OutlineColor, tint);
            _renderers[i].Material.Color = lit with { A = _baseColors[i].A };
        }
    }

    protected override void Awake()
    {
        SceneObject.GetComponentsInChildren(true, _renderers);
        foreach (MeshRenderer renderer in _renderers)
        {
            // Each lit object gets its own material, so one cog's glow never tints the cogs that share its look.
            renderer.Material = renderer.Material.Clone();
            _baseColors.Add(renderer.Material.Color);
        }
    }
}

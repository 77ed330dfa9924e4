using System.Numerics;

namespace Gyrmax.Engine.UI;

/// <summary>
/// Something a canvas draws in its rect: a colour, whether it catches the pointer, and how to paint itself.
/// One graphic per object; its object must have a <see cref="RectTransform"/>.
/// </summary>
public abstract class Graphic : Behaviour
{
    /// <summary>The tint (its alpha multiplies with the canvas groups above).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The widget whose press state tints this graphic, if any.</summary>
    internal Selectable? TintSource { get; set; }

    /// <summary>
    /// A material whose shader draws this graphic (a progress shader, say), or null for the plain 2-D shader.
    /// Share one material between graphics to drive them together, or <see cref="Rendering.Material.Clone"/> it per graphic.
    /// </summary>
    public Rendering.Material? Material { get; set; }

    /// <summary>Whether raycasts can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The graphic's rect.</summary>
    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"The graphic on {Path} needs a RectTransform.");

    /// <summary>Whether the point hits this graphic's rect and every raycast filter on its object agrees.</summary>
    public virtual bool Raycast(Vector2 screenPoint)
    {
        if (!RectTransform.ContainsWorldPoint(screenPoint))
        {
            return false;
        }

        IReadOnlyList<Component> components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IRaycastFilter filter
                && (components[i] is not Behaviour b || b.IsActiveAndEnabled)
                && !filter.IsRaycastLocationValid(screenPoint))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Paints the graphic with <paramref name="tint"/> (its colour with the group alpha applied).</summary>
    protected internal abstract void Paint(UiPainter painter, Color tint);
}

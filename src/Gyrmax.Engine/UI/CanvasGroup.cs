namespace Gyrmax.Engine.UI;

/// <summary>
/// Fades and gates a whole subtree: its alpha multiplies every graphic below, and when not interactable or
/// not blocking raycasts the widgets below ignore or let through the pointer. Nested groups multiply unless
/// one ignores its parents.
/// </summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Opacity multiplier for everything below, 0–1.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Whether widgets below react to the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether graphics below can be hit by raycasts at all.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether groups further up are ignored from here down.</summary>
    public bool IgnoreParentGroups { get; set; }
}

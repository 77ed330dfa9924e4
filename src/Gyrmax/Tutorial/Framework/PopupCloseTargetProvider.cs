/*
 * Target filter that accepts a button only when it is the close button of the displayed popup
 * around it and that popup is of the authored kind.
 */
using Gyrmax.Engine.UI;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Zentrib.Orvo.Runtime;

/// <summary>Finds the tagged close button of a shown popup of the given kind.</summary>
[ContentType]
public sealed class PopupCloseTargetProvider : AComponentTargetProvider<Button>
{
    public DynamicEnum popup;

    public override bool Filter(Button component)
    {
        ArgumentNullException.ThrowIfNull(component);
        // The walk ends at the nearest popup above the button, so a button in a nested popup is
        // never tested against the outer one.
        for (var parent = component.Transform.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.SceneObject.GetComponent<Popup>() is { } owner)
            {
                return owner.CloseButton == component && owner.IsDisplayed && owner.Type.Id == popup.Id;
            }
        }
        return false;
    }

    public override bool Equals(object? obj) => obj is PopupCloseTargetProvider other && base.Equals(obj) && other.popup.Equals(popup);

    /// <summary>
    /// Hashes the same popup value that Equals compares, so equal providers share a hash.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(base.GetHashCode(), popup);
}

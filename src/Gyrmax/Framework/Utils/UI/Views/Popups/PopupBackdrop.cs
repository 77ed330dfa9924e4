using Gyrmax.Engine;
using Gyrmax.Engine.UI.Events;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// The shared popup backdrop's tap: it lies just below the top popup, so a tap that reaches it fell outside that
/// popup's panel, and the display decides whether the popup closes.
/// </summary>
public sealed class PopupBackdrop : Behaviour, IPointerClickHandler
{
    public DisplayPopups? Display { get; set; }

    public void OnPointerClick(PointerEventData eventData) => Display?.TapOutsideTopPopup();
}

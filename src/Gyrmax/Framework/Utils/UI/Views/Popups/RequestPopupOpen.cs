using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>A button's action that opens a popup on top of what is open.</summary>
public sealed class RequestPopupOpen : InjectableBehaviour
{
    [Inject]
    private PopupService _popupService = null!;

    public DynamicEnum popup;

    /// <summary>Open without the dimming backdrop.</summary>
    public bool noModal;

    public void RequestPopup() => _popupService.RequestPopupOpen(new PopupData(popup.Id, AddStrategy.Top, noModal));
}

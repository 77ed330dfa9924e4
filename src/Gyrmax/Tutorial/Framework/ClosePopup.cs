/*
 * Passes the id of the authored popup to the popup service and returns an already completed true,
 * so the action does not wait for the closing to finish.
 */
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Zentrib.Orvo.Runtime;

/// <summary>Starts closing a popup.</summary>
[ContentType]
public sealed class ClosePopup : AAction
{
    [Inject] private PopupService _popupService = null!;

    public DynamicEnum popup;

    public override Task<bool> Process()
    {
        _popupService.RequestPopupClose(popup.Id);
        return Task.FromResult(true);
    }
}

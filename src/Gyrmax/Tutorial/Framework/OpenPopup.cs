/*
 * Tutorial action that packs the authored popup id, stacking strategy and modal flag into a
 * zero-delay request for the popup service. Its task is complete on return and does not track the
 * popup's opening.
 */
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Zentrib.Orvo.Runtime;

/// <summary>Asks for a popup to open.</summary>
[ContentType]
public sealed class OpenPopup : AAction
{
    [Inject] private PopupService _popupService = null!;

    public DynamicEnum popup;

    public bool noModal;

    public AddStrategy addStrategy = AddStrategy.Top;

    public override Task<bool> Process()
    {
        _popupService.RequestPopupOpen(new PopupData(popup.Id, addStrategy, noModal, delay: 0f));
        return Task.FromResult(true);
    }
}

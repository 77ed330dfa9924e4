/*
 * Tutorial action that reduces the authored popups to their ids and passes them to the popup
 * service as one list.
 */
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Zentrib.Orvo.Runtime;

/// <summary>Blocks the listed popups from opening (an empty list unblocks every popup).</summary>
[ContentType]
public sealed class SetBlockPopups : AAction
{
    [Inject] private PopupService _popupService = null!;

    public DynamicEnum[]? popups = [];

    public override Task<bool> Process()
    {
        // A null list throws, so it cannot pass for the empty list, which has a meaning of its
        // own.
        _popupService.SetModeBlockPopup([.. (popups ?? throw new InvalidOperationException("SetBlockPopups has no popup list.")).Select(p => p.Id)]);
        return Task.FromResult(true);
    }
}

using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1050 // Scene views of the game live in the global namespace.

/// <summary>A button's action that closes the top popup.</summary>
public sealed class CloseCurrentPopupButton : InjectableBehaviour
{
    [Inject]
    private PopupService _popupService = null!;

    public void OnClick() => _popupService.RequestPopupCloseLast();
}

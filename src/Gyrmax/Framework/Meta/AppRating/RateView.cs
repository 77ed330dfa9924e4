using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1050 // Scene views of the game live in the global namespace.

/// <summary>The yes and no buttons of the rate popup.</summary>
public sealed class RateView : Behaviour
{
    [Inject]
    private RateService _rateService = null!;

    [Inject]
    private PopupService _popupService = null!;

    protected override void Awake() => Injector.Instance.Resolve(this);

    /// <summary>Hands over to the review flow, then closes the top popup.</summary>
    public void OnYesButton() => AnswerYes().Forget("[RateView] yes");

    /// <summary>Records the decline, then closes the top popup.</summary>
    public void OnNoButton()
    {
        _rateService.NotifyDeclined();
        _popupService.RequestPopupCloseLast();
    }

    private async Task AnswerYes()
    {
        await _rateService.RequestReview();
        _popupService.RequestPopupCloseLast();
    }
}

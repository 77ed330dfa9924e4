using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>The popup that asks for a rating; its no button is the rate view's.</summary>
public sealed class RatePopup : Popup
{
    [Inject]
    private RateService _rateService = null!;

    /// <summary>Hands over to the review flow, then hides; a failing review leaves the popup up.</summary>
    public void OnYesButton() => AnswerYes().Forget("[RatePopup] yes");

    private async Task AnswerYes()
    {
        await _rateService.RequestReview();
        Hide();
    }
}

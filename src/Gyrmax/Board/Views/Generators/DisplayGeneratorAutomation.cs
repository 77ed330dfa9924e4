/*
 * Shows the premium price of automating the selected generator and carries out the purchase.
 * Refresh writes the price once per call, and GeneratorAutomationPopup calls it when shown.
 * OnPurchaseClicked reads the selection again, so it buys for the cell selected at the click, and
 * reports the outcome through the two events.
 */
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>The automation purchase of the selected generator: its premium price and the purchase button.</summary>
public sealed class DisplayGeneratorAutomation : InjectableBehaviour
{
    [Inject] private ContextModel _contextModel = null!;
    [Inject] private LevelService _levelService = null!;
    [Inject] private GameSettingsModel _gameSettings = null!;
    [Inject] private MetaSettingsModel _metaSettings = null!;

    /// <summary>The price label, in the premium currency.</summary>
    public Text? PriceDisplay { get; set; }

    public UiEvent OnPurchaseSuccess { get; } = new();

    public UiEvent OnPurchaseFail { get; } = new();

    /// <summary>Shows the selected generator's automation price.</summary>
    public void Refresh()
    {
        // Without a selection, a cost or a label this returns early, and the label keeps its
        // previous text.
        if (_contextModel.SelectedGenerator is not { } cell || !_levelService.TryGetGeneratorAutomationCost(cell, out BigNumber cost) || PriceDisplay is null)
        {
            return;
        }

        int premium = _gameSettings.Settings.Get<SimulationSettings>().PremiumCurrency.Id;
        PriceDisplay.Value = _metaSettings.Settings.Get<InventoryViewSettings>().GetItemInfo(premium).info.FormatAmount(cost, true);
    }

    public void OnPurchaseClicked()
    {
        if (_contextModel.SelectedGenerator is not { } cell)
        {
            OnPurchaseFail.Invoke();
            return;
        }

        // Any result other than Success raises the fail event; the specific reason isn't passed
        // on.
        if (_levelService.TryPurchaseGeneratorAutomation(cell) == GeneratorAutomationPurchaseResult.Success)
        {
            OnPurchaseSuccess.Invoke();
        }
        else
        {
            OnPurchaseFail.Invoke();
        }
    }
}

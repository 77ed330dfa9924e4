/*
 * Shows the cost of one kind of upgrade for the selected manager and buys it on click. _type picks
 * the path: Level formats the cost as an amount of the manager currency, while any other value
 * takes the palier path and prints a plain number. Setting SelectedManagerId redraws nothing, so
 * Refresh has to follow it. A click goes through the progression service, and only a successful
 * purchase redraws and raises Upgraded.
 */
using System.Globalization;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>A level-up (medals) or palier-crossing (cards) button of the selected manager, with its cost.</summary>
public sealed class UpgradeManagerView : InjectableBehaviour
{
    [Inject] private ManagerProgressionService _progression = null!;
    [Inject] private MetaSettingsModel _metaSettings = null!;
    [Inject] private GameSettingsModel _gameSettings = null!;

    public UpgradeType _type;
    public Text? _costText;
    public Button? _button;

    /// <summary>
    /// Negative means no manager is selected: Refresh and clicks then return early, leaving the
    /// last text and button state.
    /// </summary>
    public int SelectedManagerId { get; set; } = -1;

    public event Action? Upgraded;

    public void Refresh()
    {
        if (SelectedManagerId < 0)
        {
            return;
        }
        if (_type == UpgradeType.Level)
        {
            var cost = _progression.GetLevelCost(SelectedManagerId);
            if (_costText is not null)
            {
                var currency = _gameSettings.Settings.Get<SimulationSettings>().ManagerCurrency;
                var info = _metaSettings.Settings.Get<InventoryViewSettings>().GetItemInfo(currency.Id).info;
                // int.MaxValue is a marker and not a price, so it leaves the text blank.
                _costText.Value = cost == int.MaxValue ? "" : info.FormatAmount(new BigNumber(cost, 0), false);
            }
            SetInteractable(_progression.CanLevelUp(SelectedManagerId));
            return;
        }
        if (_costText is not null)
        {
            _costText.Value = _progression.GetPalierCardCost(SelectedManagerId).ToString(CultureInfo.InvariantCulture);
        }
        SetInteractable(_progression.CanCrossPalier(SelectedManagerId));
    }

    public void OnButtonClicked()
    {
        if (SelectedManagerId < 0)
        {
            return;
        }
        var done = _type == UpgradeType.Level ? _progression.LevelUp(SelectedManagerId) : _progression.CrossPalier(SelectedManagerId);
        if (done)
        {
            // Redrawn before the event, so listeners find the new cost and button state in place.
            Refresh();
            Upgraded?.Invoke();
        }
    }

    private void SetInteractable(bool value)
    {
        if (_button is not null)
        {
            _button.Interactable = value;
        }
    }
}

using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Selects a generator on a tap and opens its upgrade popup.</summary>
public sealed class GeneratorTapController : BoardTapController
{
    [Inject] private ContextService _contextService = null!;
    [Inject] private PopupService _popupService = null!;
    [Inject] private GameSettingsModel _gameSettings = null!;

    // A box or a pickup lying on the socket takes the tap for itself: opening it never also opens the generator's panel.
    protected override bool AcceptsPress(LevelData data, Vector2Int cell) =>
        LevelService.IsGeneratorType((int)data.GetFloor(cell).type) && data.GetTop(cell).type is not (TopType.BoxedCog or TopType.Pickup);

    protected override void OnTap(LevelData data, Vector2Int cell)
    {
        FloorCell floor = data.GetFloor(cell);
        if (!LevelService.IsGeneratorType((int)floor.type) || data.GetState<GridGeneratorState>(floor.id) is null)
        {
            return;
        }

        _contextService.SetSelectedGenerator(cell);
        int popup = _gameSettings.Settings.Get<SimulationSettings>().UpgradePopup.Id;
        _popupService.RequestPopupOpen(new PopupData(popup, AddStrategy.CloseOther, noModal: true, delay: 0f));
    }
}

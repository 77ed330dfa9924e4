/*
 * Turns the board's floor and top cells into a powered/total count and writes it, with the level's
 * name, to the labels and the progress image. Refresh does all the work: it runs once in OnCreated
 * and then on each chain, level, simulation-ready or hold event. The last shown numbers are
 * remembered, so a call that finds nothing new leaves the texts alone.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Shows the board level's name and how many of its targets hold a powered cog.</summary>
/// <remarks>Recounts only when the chains or the level change, never per frame.</remarks>
public sealed class LevelTargetsView : InjectableBehaviour
{
    [Inject] private LevelModel _levelModel = null!;
    [Inject] private ChainService _chainService = null!;
    [Inject] private SimulationModel _simulationModel = null!;
    [Inject] private UserModel _userModel = null!;
    [Inject] private GameSettingsModel _gameSettingsModel = null!;
    [Inject] private HudHoldModel _hold = null!;
    [Inject] private Localization _localization = null!;

    /// <summary>
    /// No count can be -1, so the first unheld refresh writes the targets even when they are 0 of
    /// 0.
    /// </summary>
    private int _shownPowered = -1;
    private int _shownTotal = -1;
    private int _shownLevel = -1;

    /// <summary>Receives the level's name ("Workshop 1: ...").</summary>
    public Text? nameLabel;

    /// <summary>Receives "powered/total".</summary>
    public Text? targetsLabel;

    /// <summary>Filled by the share of powered targets.</summary>
    public Image? progress;

    protected override void OnCreated()
    {
        base.OnCreated();
        _levelModel.ChainRecomputed.Subscribe(Refresh);
        _levelModel.Changed.Subscribe(Refresh);
        _simulationModel.SimulationReady.Subscribe(Refresh);
        _hold.Changed.Subscribe(Refresh);
        Refresh();
    }

    protected override void OnDestroy()
    {
        _levelModel.ChainRecomputed.Unsubscribe(Refresh);
        _levelModel.Changed.Unsubscribe(Refresh);
        _simulationModel.SimulationReady.Unsubscribe(Refresh);
        _hold.Changed.Unsubscribe(Refresh);
    }

    /// <summary>Recounts the targets and rewrites the labels that changed, unless the HUD is held.</summary>
    public void Refresh()
    {
        // Returns before the shown numbers are touched, so changes made during a hold still count
        // as new when the hold's own Changed event calls again.
        if (_hold.IsHeld || _levelModel.Data is not { } data)
        {
            return;
        }

        int total = 0, powered = 0;
        for (int i = 0; i < data.floor.Length; i++)
        {
            if (data.floor[i].type != FloorType.Target)
            {
                continue;
            }

            total++;
            // floor and top share one index per cell; PositionOf turns it into the position the
            // chain state is looked up by. A target under anything but a cog adds to the total
            // only.
            if (data.top[i].type == TopType.Cog && _chainService.GetState(data.PositionOf(i)).isPowered)
            {
                powered++;
            }
        }

        int level = _userModel.Data?.level ?? 0;
        // The number is remembered only once there is a label to write, so a missing label does
        // not use up the change.
        if (level != _shownLevel && nameLabel is not null)
        {
            _shownLevel = level;
            int index = BoardSettings.CurrentIndex(_gameSettingsModel, _userModel);
            string key = BoardSettings.Current(_gameSettingsModel, _userModel).GetData<LevelMetaSettings>()?.LevelName ?? "";
            // The index counts from zero and the title from one: index 0 reads as level 1.
            nameLabel.Value = _localization.Format("hud.level_title", index + 1, _localization.GetString(key));
        }

        if (powered == _shownPowered && total == _shownTotal)
        {
            return;
        }

        _shownPowered = powered;
        _shownTotal = total;
        if (targetsLabel is not null)
        {
            targetsLabel.Value = _localization.Format("hud.targets", powered, total);
        }

        if (progress is not null)
        {
            // The cast avoids integer division: 2 of 5 gives 0.4, not 0. A level without targets
            // shows an empty bar instead of dividing by zero.
            progress.FillAmount = total == 0 ? 0f : powered / (float)total;
        }
    }
}

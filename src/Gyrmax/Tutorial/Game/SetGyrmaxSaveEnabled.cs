/*
 * Passes one authored on/off value to the save switch of each injected service in turn, so that
 * the stores change mode together. Timed rewards differ from the rest: they are switched track by
 * track, from a list of keys.
 */
using Quorlin.Vexo;
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>
/// Switches saving of every game save on or off at once; while off, changes stay in memory, and switching on writes
/// each store at once.
/// </summary>
[ContentType]
public sealed class SetGyrmaxSaveEnabled : AAction
{
    [Inject] private LevelService _levelService = null!;
    [Inject] private MissionService _missionService = null!;
    [Inject] private CalendarService _calendarService = null!;
    [Inject] private TimedRewardsService _timedRewardsService = null!;
    [Inject] private ManagerService _managerService = null!;
    [Inject] private XpService _xpService = null!;
    [Inject] private UserService _userService = null!;
    [Inject] private InventoryService _inventoryService = null!;
    [Inject] private BoostService _boostService = null!;

    /// <summary>
    /// Only the tracks listed here are switched; with an empty list, no timed-reward track changes.
    /// </summary>
    public DynamicEnum[] timedRewardKeys = [];

    /// <summary>
    /// False unless authored, so an action left at its defaults turns saving off.
    /// </summary>
    public bool value;

    public override Task<bool> Process()
    {
        // A service left out of this sequence would keep its own save mode while the others
        // change.
        _levelService.SetSaveEnabled(value);
        _missionService.SetSaveEnabled(value);
        _calendarService.SetSaveEnabled(value);
        foreach (DynamicEnum key in timedRewardKeys)
        {
            _timedRewardsService.SetSaveEnabled(key, value);
        }

        _managerService.SetSaveEnabled(value);
        _xpService.SetSaveEnabled(value);
        _userService.SetSaveEnabled(value);
        _inventoryService.SetSaveEnabled(value);
        _boostService.SetSaveEnabled(value);
        return Task.FromResult(true);
    }
}

using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The shared manager state: settings, the roster record, the selected manager and the manager events.</summary>
[Singleton]
public sealed class ManagerModel
{
    /// <summary>Set once at start-up by the multiplier service.</summary>
    public ManagerSettings? Settings { get; private set; }

    public ManagerData? Data { get; private set; }

    /// <summary>The manager the manager popups refer to; -1 for none.</summary>
    public int SelectedManagerId { get; private set; } = -1;

    public event Action<Vector2Int>? AssignmentChanged;
    public event Action? MultiplierChanged;
    public event Action<int>? TierTransitionHappened;
    public event Action<int>? ManagerLeveledUp;
    public event Action<int>? CardsGranted;

    /// <summary>The roster, or null before the save is loaded.</summary>
    public PlayerRosterData? Roster => Data?.roster;

    public void SetSettings(ManagerSettings? settings) => Settings = settings;

    public void SetData(ManagerData? data) => Data = data;

    public void SetSelectedManager(int id) => SelectedManagerId = id;

    public void DispatchAssignmentChanged(Vector2Int position) => AssignmentChanged?.Invoke(position);

    public void DispatchMultiplierChanged() => MultiplierChanged?.Invoke();

    public void DispatchTierTransition(int managerId) => TierTransitionHappened?.Invoke(managerId);

    public void DispatchManagerLeveledUp(int managerId) => ManagerLeveledUp?.Invoke(managerId);

    public void DispatchCardsGranted(int managerId) => CardsGranted?.Invoke(managerId);
}

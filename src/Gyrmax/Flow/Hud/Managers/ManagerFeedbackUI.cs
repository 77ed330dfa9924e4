using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The badge over a generator: the manager that runs it, or a hint that an owned manager could.</summary>
public sealed class ManagerFeedbackUI : Behaviour
{
    public ManagerUIView? managerUI;

    /// <summary>The grid position of the badge's generator.</summary>
    public Vector2Int Position { get; set; }

    public event Action<ManagerFeedbackUI>? Clicked;

    public void SetData(PlayerManagerState? entry, ManagerKPI? row, ManagerSettings settings, bool isAutomated, bool hasAssignableManager) =>
        managerUI?.Setup(entry, row, settings, isUpgradable: false, isAutomated, generators: null, isSelected: false, fragmentCount: -1, hasAssignableManager);

    /// <summary>Bound to the badge's button.</summary>
    public void ButtonClicked() => Clicked?.Invoke(this);
}

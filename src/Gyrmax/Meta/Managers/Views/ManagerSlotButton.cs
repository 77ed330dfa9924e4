using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>
/// The managers button of the selected generator's panel: shown only for a generator some manager can run,
/// it opens the assignment popup for that generator.
/// </summary>
public sealed class ManagerSlotButton : InjectableBehaviour
{
    [Inject] private ContextModel _contextModel = null!;
    [Inject] private ManagerModel _managerModel = null!;
    [Inject] private ManagerAssignmentService _assignment = null!;
    [Inject] private PopupService _popupService = null!;

    /// <summary>The object shown or hidden (the button itself sits under this component).</summary>
    public SceneObject? button;
    public int assignmentPopup = -1;

    public void Open()
    {
        if (_contextModel.SelectedGenerator is not null && assignmentPopup >= 0)
        {
            _popupService.RequestPopupOpen(new PopupData(assignmentPopup, AddStrategy.CloseOther));
        }
    }

    protected override void Update()
    {
        var shown = _contextModel.SelectedGenerator is { } cell && _managerModel.Settings?.ManagerKpi is { } kpi
            && AnyEligible(kpi.managers, cell);
        if (button is not null && button.ActiveSelf != shown)
        {
            button.SetActive(shown);
        }
    }

    // A loop, not List.Exists with a lambda: the closure and its delegate would be made every frame.
    private bool AnyEligible(List<ManagerKPI> managers, Vector2Int cell)
    {
        foreach (var row in managers)
        {
            if (_assignment.IsEligibleGenerator(row.id, cell))
            {
                return true;
            }
        }

        return false;
    }
}

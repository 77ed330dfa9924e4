/*
 * Draws the selected generator's current manager and a three-column grid of owned, eligible
 * candidates. Refresh rebuilds it all from the models and runs on show and whenever the assignment
 * of the selected generator changes. A tap on a candidate only asks ManagerAssignmentService to
 * assign; the redraw comes back through AssignmentChanged. Handlers on the lasting card and on the
 * model are attached in ShowInternal and removed in HideInternal.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>
/// The managers of the selected generator: the one assigned now, and the owned managers that may run it, the current
/// one first and marked; tapping a candidate assigns it, and the popup follows the assignment.
/// </summary>
public sealed class ManagerAssignmentPopup : Popup
{
    [Inject] private ManagerModel _managerModel = null!;
    [Inject] private SimulationModel _simulationModel = null!;
    [Inject] private ManagerProgressionService _progression = null!;
    [Inject] private ManagerAssignmentService _assignment = null!;
    [Inject] private ContextModel _contextModel = null!;

    public ManagerUIView? _managerView;
    public List<SceneObject> managerAssigned = [];
    public List<SceneObject> noManagerAssigned = [];
    public RectTransform? candidatesContainer;

    /// <summary>Makes a candidate card under the container.</summary>
    public Func<Transform, ManagerUIView> candidateTemplate = ManagerCardTemplate.Create;

    /// <summary>Shown when the generator has no owned candidate.</summary>
    public SceneObject? noCandidates;
    public Text? generatorText;
    public int managerInfoPopup = -1;

    public IReadOnlyList<ManagerUIView> Candidates => _candidates;

    private readonly List<ManagerUIView> _candidates = [];

    public void Refresh()
    {
        var settings = _managerModel.Settings;
        var selected = _contextModel.SelectedGenerator;
        // Stays null when no generator is selected or its type or view settings cannot be found;
        // the cards are then set up without generator data.
        List<GeneratorViewConfig>? generators = null;
        if (selected is { } cell && _assignment.TryGetGeneratorId(cell, out var typeId)
            && _simulationModel.Settings?.GetData<GeneratorViewSettings>() is { } views)
        {
            var config = views.GetGeneratorData(typeId);
            generators = [config];
            if (generatorText is not null)
            {
                generatorText.Value = Localization.Current.GetString(config.name ?? "");
            }
        }
        else if (generatorText is not null)
        {
            generatorText.Value = "";
        }

        // The value -1 stands for no manager, both when no generator is selected and when the
        // selected one has none assigned.
        var current = selected is { } position ? _assignment.GetAssignedManager(position) : -1;
        ManagerKPI? currentRow = null;
        // A manager id without a balancing row counts as unassigned, so currentRow is set whenever
        // assigned is true.
        var assigned = current != -1 && settings?.ManagerKpi is { } table && table.TryGet(current, out currentRow);
        Show(managerAssigned, assigned);
        Show(noManagerAssigned, !assigned);
        // With nothing assigned the view is not set up again and keeps its last content; the two
        // object lists switched above tell the states apart.
        if (assigned && settings is not null && _managerView is not null)
        {
            _managerView.Setup(_managerModel.Roster?.GetManager(current), currentRow, settings, IsUpgradable(current),
                _progression.IsAutomationUnlocked(current), generators, false, -1, false);
        }

        // Old cards go first, since Refresh can run many times while the popup is open and would
        // otherwise add a second set.
        ClearCandidates();
        if (selected is { } at && settings?.ManagerKpi is { } kpi)
        {
            // The sort key is 0 for the current manager and 1 for the others. OrderBy is stable,
            // so the others keep their order from the balancing list.
            var rows = kpi.managers.Where(r => _assignment.IsEligibleGenerator(r.id, at)).OrderBy(r => r.id == current ? 0 : 1).ToList();
            foreach (var row in rows)
            {
                var entry = _managerModel.Roster?.GetManager(row.id);
                // Eligibility is asked per balancing row, so managers the player does not own are
                // dropped here.
                if (entry is null || candidatesContainer is null)
                {
                    continue;
                }
                var card = candidateTemplate(candidatesContainer);
                // The count before adding is the card's grid index, so skipped managers leave no
                // gaps.
                Place(card, _candidates.Count);
                card.Setup(entry, row, settings, IsUpgradable(row.id), _progression.IsAutomationUnlocked(row.id), generators,
                    row.id == current, -1, false);
                card.Clicked += OnCandidateClicked;
                _candidates.Add(card);
            }
        }
        // Counts the cards drawn, so the hint also shows when eligible managers exist but none is
        // owned.
        noCandidates?.SetActive(_candidates.Count == 0);
    }

    public void OnCurrentManagerClicked(ManagerUIView card)
    {
        ArgumentNullException.ThrowIfNull(card);
        // A card with id -1 holds no manager, so the tap opens nothing.
        if (card.ManagerId != -1)
        {
            // The selection is set before the popup is requested, so it is already in the model
            // when the popup opens.
            _managerModel.SetSelectedManager(card.ManagerId);
            PopupService.RequestPopupOpen(new PopupData(managerInfoPopup, AddStrategy.CloseOther));
        }
    }

    public void OnCandidateClicked(ManagerUIView card)
    {
        ArgumentNullException.ThrowIfNull(card);
        // The selection is read at the time of the tap; without one, nothing is assigned.
        if (_contextModel.SelectedGenerator is { } position)
        {
            _ = _assignment.Assign(card.ManagerId, position);
        }
    }

    protected override void ShowInternal()
    {
        base.ShowInternal();
        if (_managerView is not null)
        {
            // This view outlives a single showing, so the handler must be removed on hide;
            // otherwise a second showing would make one tap run it twice.
            _managerView.Clicked += OnCurrentManagerClicked;
        }
        // Subscribed before the first Refresh, so an assignment made from now on reaches the
        // popup.
        _managerModel.AssignmentChanged += OnAssignmentChanged;
        Refresh();
    }

    protected override void HideInternal()
    {
        if (_managerView is not null)
        {
            _managerView.Clicked -= OnCurrentManagerClicked;
        }
        _managerModel.AssignmentChanged -= OnAssignmentChanged;
        ClearCandidates();
        base.HideInternal();
    }

    protected override void OnTeardown()
    {
        // Covers a teardown without a preceding hide; after a normal hide there is no handler left
        // and the removal does nothing.
        _managerModel.AssignmentChanged -= OnAssignmentChanged;
        base.OnTeardown();
    }

    private void OnAssignmentChanged(Vector2Int position)
    {
        // Assignments at other generators are ignored; only the selected position triggers a
        // redraw.
        if (_contextModel.SelectedGenerator is { } selected && selected == position)
        {
            Refresh();
        }
    }

    private bool IsUpgradable(int id) => _progression.CanLevelUp(id) || _progression.CanCrossPalier(id);

    private void ClearCandidates()
    {
        // The list is emptied even without a container, so Candidates never keeps cards of an
        // earlier build.
        _candidates.Clear();
        if (candidatesContainer is not null)
        {
            ViewChildren.Clear(candidatesContainer);
        }
    }

    private static void Place(ManagerUIView card, int index)
    {
        var look = ManagerLook.Current;
        var rect = (RectTransform)card.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        var column = index % 3;
        // Column 1 is centred on the container and rows grow downwards from its top. Index 5 gives
        // column 2 and row 1: one card width plus spacing to the right, one card height plus
        // spacing down.
        rect.AnchoredPosition = new Vector2((column - 1) * (look.cardWidth + look.spacing), -(index / 3) * (look.cardHeight + look.spacing));
    }

    private static void Show(List<SceneObject> objects, bool active)
    {
        foreach (var o in objects)
        {
            o.SetActive(active);
        }
    }
}

/*
 * Spawns badges from the template when the simulation is ready, keyed by generator position, and
 * drops them all when the level changes. Model events refresh what a badge shows, while LateUpdate
 * only places and scales it. A click goes out through the context and popup services; the badge is
 * hidden by the context's Changed event, not by the click itself. _tracked and _hiddenGenerator
 * tie these paths together: a badge is hidden only while its position is the one stored there.
 */
using System.Globalization;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1050 // Scene views of the game live in the global namespace.

/// <summary>
/// Keeps one manager badge over every generator socket of the level; a click selects the generator and opens its
/// upgrade popup. The selected generator's badge hides while its popup is up.
/// </summary>
public sealed class DisplayManagerFeedbacksUI : InjectableBehaviour
{
    /// <summary>
    /// Every badge in here has OnBadgeClicked attached; Spawn adds the two together and Clear
    /// removes them together.
    /// </summary>
    private readonly Dictionary<Vector2Int, ManagerFeedbackUI> _tracked = [];
    /// <summary>
    /// Position of the one badge switched off for the selection, or null when none is.
    /// </summary>
    private Vector2Int? _hiddenGenerator;

    [Inject] private GeneratorModel _generatorModel = null!;
    [Inject] private LevelModel _levelModel = null!;
    [Inject] private SimulationModel _simulationModel = null!;
    [Inject] private GameSettingsModel _gameSettings = null!;
    [Inject] private ContextModel _contextModel = null!;
    [Inject] private PopupModel _popupModel = null!;
    [Inject] private PopupService _popupService = null!;
    [Inject] private ManagerModel _managerModel = null!;
    [Inject] private ManagerAssignmentService _assignmentService = null!;
    [Inject] private ManagerProgressionService _progressionService = null!;
    [Inject] private ContextService _contextService = null!;
    [Inject] private CamerasModel _camerasModel = null!;

    /// <summary>Builds one badge under the given parent.</summary>
    public Func<Transform, ManagerFeedbackUI>? template;

    /// <summary>Where the generator's status bar stands, in cells from the cell centre towards the front.</summary>
    public float barFront = 0.42f;

    /// <summary>The room the status bar takes under that line, and a gap, in canvas units: the badge hangs below it.</summary>
    public float barRoom = 22f;

    /// <summary>The largest share of a cell's width a badge may take, so small cells get small badges.</summary>
    public float cellShare = 0.55f;

    /// <summary>The live badges by generator position.</summary>
    public IReadOnlyDictionary<Vector2Int, ManagerFeedbackUI> Tracked => _tracked;

    protected override void OnCreated()
    {
        base.OnCreated();
        _simulationModel.SimulationReady.Subscribe(OnSimulationReady);
        _contextModel.Changed.Subscribe(OnContextChanged);
        _popupModel.PopupClosed.Subscribe(OnPopupClosed);
        _levelModel.Changed.Subscribe(Clear);
        _generatorModel.GeneratorUpgraded.Subscribe(OnGeneratorUpgraded);
        _managerModel.AssignmentChanged += Refresh;
        _managerModel.CardsGranted += OnCardsGranted;
    }

    protected override void OnDestroy()
    {
        _simulationModel.SimulationReady.Unsubscribe(OnSimulationReady);
        _contextModel.Changed.Unsubscribe(OnContextChanged);
        _popupModel.PopupClosed.Unsubscribe(OnPopupClosed);
        _levelModel.Changed.Unsubscribe(Clear);
        _generatorModel.GeneratorUpgraded.Unsubscribe(OnGeneratorUpgraded);
        _managerModel.AssignmentChanged -= Refresh;
        _managerModel.CardsGranted -= OnCardsGranted;
    }

    // The board's camera pans and zooms: each badge follows its generator. A badge hangs under its generator's status
    // bar, on the socket's front lip and off the cell, so a box or pickup lying on the generator keeps its taps.
    protected override void LateUpdate()
    {
        if (_tracked.Count == 0 || _camerasModel.GameCamera is null)
        {
            return;
        }

        var container = (RectTransform)Transform;
        // World distance between two neighbouring cells, so the offsets below follow the board's
        // cell size.
        float cell = System.Numerics.Vector3.Distance(_levelModel.CellToWorld(new Vector2Int(0, 0)), _levelModel.CellToWorld(new Vector2Int(1, 0)));
        foreach (KeyValuePair<Vector2Int, ManagerFeedbackUI> entry in _tracked)
        {
            System.Numerics.Vector3 centre = _levelModel.CellToWorld(entry.Key);
            System.Numerics.Vector2 middle = _camerasModel.WorldToUIPos(centre, container);
            System.Numerics.Vector2 right = _camerasModel.WorldToUIPos(centre + new System.Numerics.Vector3(cell, 0f, 0f), container);
            System.Numerics.Vector2 bar = _camerasModel.WorldToUIPos(centre - new System.Numerics.Vector3(0f, 0f, barFront * cell), container);
            // The cell's projected width sets the scale. With a share of 0.55, a cell 100 units
            // wide and a badge size of 110, the scale is 0.5. It never exceeds 1, and the lower
            // bound keeps it above zero when both points project to the same spot.
            float scale = Math.Clamp(cellShare * Math.Abs(right.X - middle.X) / ManagerBadgeTemplate.Size, 0.01f, 1f);
            float half = 0.5f * ManagerBadgeTemplate.Size * scale;
            // Half the scaled badge is added to the gap so that its edge, not its middle, clears
            // the bar: in the example above, 22 + 27.5 = 49.5 units under the bar's point.
            var local = new System.Numerics.Vector3(middle.X, bar.Y - barRoom - half, 0f);
            Transform rect = entry.Value.Transform;
            // Written only on a difference, so a resting camera leaves the transforms untouched.
            if (rect.LocalPosition != local)
            {
                rect.LocalPosition = local;
            }

            var size = new System.Numerics.Vector3(scale, scale, 1f);
            if (rect.LocalScale != size)
            {
                rect.LocalScale = size;
            }
        }
    }

    private void OnSimulationReady()
    {
        // Needed first: Spawn skips positions already tracked, so a repeated ready event would
        // otherwise keep the old badges.
        Clear();
        foreach (Vector2Int position in LevelService.GetGeneratorSocketPositions(_levelModel.Data))
        {
            Spawn(position);
        }
    }

    private void Clear()
    {
        foreach (ManagerFeedbackUI badge in _tracked.Values)
        {
            badge.Clicked -= OnBadgeClicked;
            SceneObject.Destroy(badge.SceneObject);
        }

        _tracked.Clear();
        // The stored position belongs to a badge that is gone; kept, it could refer to a new badge
        // at the same position.
        _hiddenGenerator = null;
    }

    private void Spawn(Vector2Int position)
    {
        if (template is null || _tracked.ContainsKey(position))
        {
            return;
        }

        ManagerFeedbackUI badge = template(Transform);
        badge.SceneObject.Name = position.ToString();
        badge.Position = position;
        badge.Clicked += OnBadgeClicked;
        // Has to come before Refresh, which finds the badge through this dictionary.
        _tracked[position] = badge;
        Refresh(position);
    }

    private void Refresh(Vector2Int position)
    {
        // Assignment events may name a position without a badge; those are ignored, as is
        // everything until the manager settings exist.
        if (!_tracked.TryGetValue(position, out ManagerFeedbackUI? badge) || _managerModel.Settings is not { } settings)
        {
            return;
        }

        int managerId = _assignmentService.GetAssignedManager(position);
        // -1 means no manager is assigned. The badge then gets no manager or row, only whether one
        // could be assigned here.
        if (managerId == -1)
        {
            badge.SetData(null, null, settings, isAutomated: false, _assignmentService.HasAssignableManager(position));
            return;
        }

        // The row stays null when the table is missing or has no entry for this manager.
        ManagerKPI? row = settings.ManagerKpi is { } kpi && kpi.TryGet(managerId, out ManagerKPI found) ? found : null;
        badge.SetData(_managerModel.Roster?.GetManager(managerId), row, settings, _progressionService.IsAutomationUnlocked(managerId), false);
    }

    /// <summary>
    /// Cards for one manager can change what is assignable at any socket, so all badges are
    /// refreshed, not just that manager's. Refresh must not add or remove badges, since the keys
    /// are being enumerated.
    /// </summary>
    private void OnCardsGranted(int managerId)
    {
        foreach (Vector2Int position in _tracked.Keys)
        {
            Refresh(position);
        }
    }

    /// <summary>
    /// Gives a badge to a generator that had none; one already tracked is left as it is.
    /// </summary>
    private void OnGeneratorUpgraded(Vector2Int position)
    {
        if (!_tracked.ContainsKey(position))
        {
            Spawn(position);
        }
    }

    private void OnBadgeClicked(ManagerFeedbackUI badge)
    {
        // Selected before the popup is requested, so the request is made with this generator as
        // the selection.
        _contextService.SetSelectedGenerator(badge.Position);
        int popup = _gameSettings.Settings.Get<SimulationSettings>().UpgradePopup.Id;
        _popupService.RequestPopupOpen(new PopupData(popup, AddStrategy.CloseOther, noModal: true, delay: 0f));
    }

    private void OnContextChanged()
    {
        // The previous badge comes back before the next one hides: moving from A to B shows A,
        // then hides B. With nothing selected, only the first half happens.
        ShowHidden();
        if (_contextModel.SelectedGenerator is { } selected && _tracked.TryGetValue(selected, out ManagerFeedbackUI? badge))
        {
            badge.SceneObject.SetActive(false);
            _hiddenGenerator = selected;
        }
    }

    private void OnPopupClosed(int popup)
    {
        // Which popup closed does not matter; the badge stays hidden as long as another one is
        // open.
        if (!_popupModel.IsPopupOpen)
        {
            ShowHidden();
        }
    }

    private void ShowHidden()
    {
        if (_hiddenGenerator is { } hidden && _tracked.TryGetValue(hidden, out ManagerFeedbackUI? badge))
        {
            badge.SceneObject.SetActive(true);
        }

        // Cleared even if the badge no longer exists, so a second call does nothing.
        _hiddenGenerator = null;
    }
}

/*
 * Fills a generator panel from two inputs: the state passed to SetData and a snapshot the level
 * service looks up by the stored position. Call SetPosition before SetData, since both the
 * snapshot and Upgrade use that position. The last displayed numbers are remembered so that text
 * is formatted again only when it would change. Every label and image is optional, and a failed
 * snapshot blanks the icon and cycle text and hides the price and all three groups.
 */
using System.Globalization;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>
/// The generator panel: level, step and its progress, the cycle, the upgrade price and which of the upgrade,
/// powered and cannot-upgrade groups show, all from the level service's snapshot of one generator.
/// </summary>
public sealed class GeneratorUiView : InjectableBehaviour
{
    [Inject] private LevelService _levelService = null!;
    [Inject] private GameSettingsModel _gameSettings = null!;
    [Inject] private MetaSettingsModel _metaSettings = null!;
    private Vector2Int _generatorPosition;
    /// <summary>
    /// NaN is unequal to every number, itself included, so the first successful SetData always
    /// writes the cycle text.
    /// </summary>
    private float _lastDisplayedRevolutions = float.NaN;
    private float _lastDisplayedCycle = float.NaN;
    private BigNumber _lastPrice = new(double.NaN, 0);

    public Text? NameLabel { get; set; }

    public Text? Cycle { get; set; }

    public Text? Description { get; set; }

    public Image? Icon { get; set; }

    public LocalizedText? Level { get; set; }

    public LocalizedText? Step { get; set; }

    /// <summary>The upgrade price label; its object shows only while there is a price.</summary>
    public Text? Price { get; set; }

    public Image? StepProgress { get; set; }

    public IReadOnlyList<SceneObject> CanUpgradeRoots { get; set; } = [];

    public IReadOnlyList<SceneObject> PoweredRoots { get; set; } = [];

    public IReadOnlyList<SceneObject> CannotUpgradeRoots { get; set; } = [];

    public UiEvent OnUpgradeSuccess { get; } = new();

    public UiEvent OnUpgradeFailed { get; } = new();

    /// <summary>The state last shown.</summary>
    public GridGeneratorState? State { get; private set; }

    public Vector2Int Position => _generatorPosition;

    /// <summary>
    /// Only stores the cell. The panel keeps its old contents until SetData runs, but Upgrade acts
    /// on the new cell at once.
    /// </summary>
    public void SetPosition(Vector2Int position) => _generatorPosition = position;

    public void SetData(GridGeneratorState? state)
    {
        State = state;
        // The snapshot comes from the stored position, not from the state argument, so the caller
        // has to pass the state of that same cell.
        bool ok = _levelService.TryGetGeneratorUiSnapshot(_generatorPosition, out GeneratorUiSnapshot snapshot);
        if (Icon is not null)
        {
            Icon.Sprite = ok && snapshot.icon is { } icon ? UiIcons.Get(icon) : null;
        }

        ShowPrice(ok && snapshot.hasCost, snapshot.cost);
        if (ok)
        {
            // Rounding to tenths limits how often the text is rebuilt: 3.12 and 3.14 both become
            // 3.1, so moving between them leaves the label alone.
            float r = (float)Math.Round((state?.revolutionsAccumulated ?? 0f) * 10f, MidpointRounding.ToEven) / 10f;
            if (r != _lastDisplayedRevolutions || snapshot.cycleRevolutions != _lastDisplayedCycle)
            {
                _lastDisplayedRevolutions = r;
                _lastDisplayedCycle = snapshot.cycleRevolutions;
                if (Cycle is not null)
                {
                    Cycle.Value = string.Format(CultureInfo.InvariantCulture, "{0:0.#}/{1:0.#}", state?.revolutionsAccumulated ?? 0f, snapshot.cycleRevolutions);
                }
            }

            // Steps count from 0 in the snapshot and from 1 on screen, so step 0 reads as 1.
            Step?.SetIntParameter("0", snapshot.currentStep + 1);
            Level?.SetIntParameter("0", state?.level ?? 0);
            if (StepProgress is not null)
            {
                StepProgress.FillAmount = snapshot.stepProgress;
            }
        }
        else if (!float.IsNaN(_lastDisplayedRevolutions))
        {
            // Going back to NaN does two jobs: the text is cleared once rather than on every
            // failed call, and the next good snapshot is sure to write it again.
            _lastDisplayedRevolutions = float.NaN;
            if (Cycle is not null)
            {
                Cycle.Value = string.Empty;
            }
        }

        // A failed snapshot counts as not powered, which switches off all three groups below.
        GeneratorUpgradeAvailability availability = ok ? snapshot.availability : GeneratorUpgradeAvailability.NotPowered;
        SetActive(PoweredRoots, availability != GeneratorUpgradeAvailability.NotPowered);
        SetActive(CanUpgradeRoots, availability == GeneratorUpgradeAvailability.CanUpgrade);
        // Shown together with the powered group: at MaxLevel, PoweredRoots and CannotUpgradeRoots
        // are active while CanUpgradeRoots is not.
        SetActive(CannotUpgradeRoots, ok && availability is GeneratorUpgradeAvailability.NoStagingAvailable or GeneratorUpgradeAvailability.MaxLevel);
    }

    /// <summary>Buys the next level of the generator shown.</summary>
    public void Upgrade()
    {
        // Any result other than Success raises the failure event. Nothing is redrawn here; the new
        // level appears with the next SetData.
        if (_levelService.TryUpgradeGenerator(_generatorPosition) == GeneratorUpgradeResult.Success)
        {
            OnUpgradeSuccess.Invoke();
        }
        else
        {
            OnUpgradeFailed.Invoke();
        }
    }

    private void ShowPrice(bool shown, BigNumber cost)
    {
        if (Price is null)
        {
            return;
        }

        if (Price.SceneObject.ActiveSelf != shown)
        {
            Price.SceneObject.SetActive(shown);
        }

        // The last price is kept while the label is hidden, so showing the same cost again needs
        // no new formatting.
        if (shown && cost != _lastPrice)
        {
            _lastPrice = cost;
            // The upgrade currency's id selects the inventory item whose own format turns the cost
            // into text.
            int currency = _gameSettings.Settings.Get<SimulationSettings>().UpgradeCurrency.Id;
            Price.Value = _metaSettings.Settings.Get<InventoryViewSettings>().GetItemInfo(currency).info.FormatAmount(cost, true);
        }
    }

    private static void SetActive(IReadOnlyList<SceneObject> objects, bool active)
    {
        foreach (SceneObject obj in objects)
        {
            // Objects already in the wanted state are left alone, so repeated SetData calls don't
            // toggle them.
            if (obj.ActiveSelf != active)
            {
                obj.SetActive(active);
            }
        }
    }
}

using System.Globalization;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>
/// The generator panel: its name, level, step and its progress, the cycle, the upgrade price and which of the
/// upgrade, powered, maxed and no-free-socket groups show, all from the level service's snapshot of one generator.
/// </summary>
public sealed class GeneratorUiView : InjectableBehaviour
{
    [Inject] private LevelService _levelService = null!;
    [Inject] private GameSettingsModel _gameSettings = null!;
    [Inject] private MetaSettingsModel _metaSettings = null!;
    // "{0}/{1} turns": the turns of the running cycle, so the figure under the step bar is not read as the bar's own.
    private const string CycleKey = "generators.cycle_progress";
    private Vector2Int _generatorPosition;
    private float _lastDisplayedRevolutions = float.NaN;
    private float _lastDisplayedCycle = float.NaN;
    private BigNumber _lastPrice = new(double.NaN, 0);
    private GeneratorUpgradePreview _lastPreview;
    private bool _hasPreview;
    private const string GivesCogKey = "generators.gives_cog";
    private const string GivesIncomeKey = "generators.gives_income";

    public Text? NameLabel { get; set; }

    /// <summary>Shows the generator's name; keeps <see cref="FallbackTitleKey"/> for a generator without one.</summary>
    public LocalizedText? Title { get; set; }

    public string FallbackTitleKey { get; set; } = "generators.upgrade_title";

    public Text? Cycle { get; set; }

    public Text? Description { get; set; }

    /// <summary>What the next level brings (its boxed cog, or the income per cycle now and after); empty at the last level.</summary>
    public Text? Gives { get; set; }

    public Image? Icon { get; set; }

    public LocalizedText? Level { get; set; }

    public LocalizedText? Step { get; set; }

    /// <summary>The upgrade price label; its object shows only while there is a price.</summary>
    public Text? Price { get; set; }

    public Image? StepProgress { get; set; }

    public IReadOnlyList<SceneObject> CanUpgradeRoots { get; set; } = [];

    public IReadOnlyList<SceneObject> PoweredRoots { get; set; } = [];

    /// <summary>Shown at the last level.</summary>
    public IReadOnlyList<SceneObject> CannotUpgradeRoots { get; set; } = [];

    /// <summary>Shown when a foundry could upgrade but no socket is free for the box it hands out.</summary>
    public IReadOnlyList<SceneObject> NoStagingRoots { get; set; } = [];

    public UiEvent OnUpgradeSuccess { get; } = new();

    public UiEvent OnUpgradeFailed { get; } = new();

    /// <summary>The state last shown.</summary>
    public GridGeneratorState? State { get; private set; }

    public Vector2Int Position => _generatorPosition;

    public void SetPosition(Vector2Int position) => _generatorPosition = position;

    public void SetData(GridGeneratorState? state)
    {
        State = state;
        bool ok = _levelService.TryGetGeneratorUiSnapshot(_generatorPosition, out GeneratorUiSnapshot snapshot);
        if (Icon is not null)
        {
            Icon.Sprite = ok && snapshot.icon is { } icon ? UiIcons.Get(icon) : null;
        }

        GeneratorUpgradeAvailability availability = ok ? snapshot.availability : GeneratorUpgradeAvailability.NotPowered;
        ShowTitle(ok ? snapshot.name : null);
        // The price belongs to the upgrade button: a price over a refusal reads as an offer that cannot be taken.
        ShowPrice(ok && snapshot.hasCost && availability == GeneratorUpgradeAvailability.CanUpgrade, snapshot.cost);
        if (ok)
        {
            float r = (float)Math.Round((state?.revolutionsAccumulated ?? 0f) * 10f, MidpointRounding.ToEven) / 10f;
            if (r != _lastDisplayedRevolutions || snapshot.cycleRevolutions != _lastDisplayedCycle)
            {
                _lastDisplayedRevolutions = r;
                _lastDisplayedCycle = snapshot.cycleRevolutions;
                if (Cycle is not null)
                {
                    Cycle.Value = Localization.Current.Format(CycleKey,
                        (state?.revolutionsAccumulated ?? 0f).ToString("0.#", CultureInfo.InvariantCulture),
                        snapshot.cycleRevolutions.ToString("0.#", CultureInfo.InvariantCulture));
                }
            }

            Step?.SetIntParameter("0", snapshot.currentStep + 1);
            Level?.SetIntParameter("0", state?.level ?? 0);
            if (StepProgress is not null)
            {
                StepProgress.FillAmount = snapshot.stepProgress;
            }
        }
        else if (!float.IsNaN(_lastDisplayedRevolutions))
        {
            _lastDisplayedRevolutions = float.NaN;
            if (Cycle is not null)
            {
                Cycle.Value = string.Empty;
            }
        }

        ShowGives(ok);
        SetActive(PoweredRoots, availability != GeneratorUpgradeAvailability.NotPowered);
        SetActive(CanUpgradeRoots, availability == GeneratorUpgradeAvailability.CanUpgrade);
        SetActive(CannotUpgradeRoots, ok && availability == GeneratorUpgradeAvailability.MaxLevel);
        SetActive(NoStagingRoots, ok && availability == GeneratorUpgradeAvailability.NoStagingAvailable);
    }

    /// <summary>Buys the next level of the generator shown.</summary>
    public void Upgrade()
    {
        if (_levelService.TryUpgradeGenerator(_generatorPosition) == GeneratorUpgradeResult.Success)
        {
            OnUpgradeSuccess.Invoke();
        }
        else
        {
            OnUpgradeFailed.Invoke();
        }
    }

    private void ShowTitle(string? nameKey)
    {
        string key = string.IsNullOrEmpty(nameKey) ? FallbackTitleKey : nameKey;
        if (Title is not null && Title.StringReference.Key != key)
        {
            Title.StringReference.Key = key;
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

        if (shown && cost != _lastPrice)
        {
            _lastPrice = cost;
            int currency = _gameSettings.Settings.Get<SimulationSettings>().UpgradeCurrency.Id;
            Price.Value = _metaSettings.Settings.Get<InventoryViewSettings>().GetItemInfo(currency).info.FormatAmount(cost, true);
        }
    }

    // Written only when the preview changes: the panel refreshes every frame.
    private void ShowGives(bool ok)
    {
        if (Gives is null)
        {
            return;
        }

        GeneratorUpgradePreview preview = default;
        bool has = ok && _levelService.TryGetGeneratorUpgradePreview(_generatorPosition, out preview)
            && (preview.handsOutCog || preview.nextIncome > BigNumber.Zero);
        if (Gives.SceneObject.ActiveSelf != has)
        {
            Gives.SceneObject.SetActive(has);
        }

        if (!has || (_hasPreview && Same(preview, _lastPreview)))
        {
            _hasPreview = has;
            return;
        }

        _hasPreview = true;
        _lastPreview = preview;
        if (preview.handsOutCog)
        {
            Gives.Value = Localization.Current.Format(GivesCogKey, (preview.cogLevel + 1).ToString(CultureInfo.InvariantCulture));
            return;
        }

        RewardInfo info = _metaSettings.Settings.Get<InventoryViewSettings>().GetItemInfo(preview.currency.Id).info;
        Gives.Value = Localization.Current.Format(GivesIncomeKey, info.FormatAmount(preview.income, true), info.FormatAmount(preview.nextIncome, true));
    }

    private static bool Same(GeneratorUpgradePreview a, GeneratorUpgradePreview b) =>
        a.handsOutCog == b.handsOutCog && a.cogLevel == b.cogLevel && a.currency.Id == b.currency.Id && a.income == b.income && a.nextIncome == b.nextIncome;

    // By index: a foreach over the read-only list would box its enumerator, and the panel refreshes every frame.
    private static void SetActive(IReadOnlyList<SceneObject> objects, bool active)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            SceneObject obj = objects[i];
            if (obj.ActiveSelf != active)
            {
                obj.SetActive(active);
            }
        }
    }
}

/*
 * Creates a status widget per generator cell on first sight, then places it and feeds it state,
 * cycle length and output text as cells are presented. BeginFrame fetches the view settings that
 * PresentCell needs for formatting, so it has to run first. Button clicks come back through
 * handlers bound to the widget's cell: collecting goes to the level service, automating selects
 * the cell and opens a popup. Amount formatters are cached by generator kind and dropped together
 * with the widgets.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Keeps a status widget over every generator and answers its collect and automate buttons.</summary>
public sealed class DisplayGeneratorFeedbacks : CellWidgetPresenter<GeneratorFeedbackView>
{
    private readonly Dictionary<int, Func<BigNumber, string>> _formatters = [];

    [Inject] private LevelService _levelService = null!;
    [Inject] private CurrencyGainModel _currencyGainModel = null!;
    [Inject] private ContextService _contextService = null!;
    [Inject] private PopupService _popupService = null!;
    [Inject] private GameSettingsModel _gameSettings = null!;
    [Inject] private MetaSettingsModel _metaSettings = null!;
    private GridGeneratorKPISettings _generatorKpi = new();

    /// <summary>Generator kinds that get no widget.</summary>
    public IReadOnlyList<int> IgnoreTypes { get; set; } = [];

    /// <summary>Builds the widget of a cog generator.</summary>
    public Func<Transform, GeneratorFeedbackView>? CogGeneratorFeedbackViewPrefab { get; set; }

    /// <summary>Builds the widget of a resource generator.</summary>
    public Func<Transform, GeneratorFeedbackView>? ResourceGeneratorFeedbackViewPrefab { get; set; }

    /// <summary>
    /// Set in BeginFrame; PresentCell uses it with a null-forgiving operator and so depends on that
    /// order.
    /// </summary>
    private InventoryViewSettings? _inventoryViews;

    protected override void OnLevelSettingsChanged(LevelMasterSettings master) => _generatorKpi = master.GetData<GridGeneratorKPISettings>();

    protected override bool BeginFrame(LevelView levelView, LevelData data)
    {
        _ = Master;
        _inventoryViews = _metaSettings.Settings.Get<InventoryViewSettings>();
        return true;
    }

    protected override void PresentCell(LevelView levelView, LevelData data, int index)
    {
        // Ignored kinds leave before the widget lookup, so none is ever created for them here.
        if (!TryGetGenerator(levelView, data, index, out Vector2Int position, out GridGeneratorState state, out GridGeneratorView generator) ||
            IsIgnored(generator.Type.Id))
        {
            return;
        }

        FloorType floor = data.floor[index].type;
        // CreateWidget stores the new widget in Widgets itself. When it returns null nothing is
        // stored, so creation is tried again the next time the cell is presented.
        if (!Widgets.TryGetValue(position, out GeneratorFeedbackView? widget) && (widget = CreateWidget(position, floor, data.width)) is null)
        {
            return;
        }

        // A view without a UI root falls back to the cell's own world position.
        PlaceOver(widget, generator.UIRoot?.Position ?? LevelModel.CellToWorld(position));
        // Without a config row the widget is still placed but keeps the data it last received.
        if (_generatorKpi.TryGetConfig(floor, state.type, state.typeOrdinal, out GeneratorConfig row))
        {
            // A level outside the cycle table gives 0, which the widget shows as an empty bar
            // instead of dividing by it.
            float cycle = DisplayGeneratorViews.CycleRevolutions(row, state.level);
            bool hasOutput = _levelService.TryGetGeneratorOutputAmount(position, out _, out BigNumber amount);
            // The formatter is looked up on each pass, but AmountText calls it only when the
            // amount differs from the last one.
            string text = hasOutput ? widget.AmountText(amount, _formatters.TryGetValue(generator.Type.Id, out Func<BigNumber, string>? f) ? f : Formatter(_inventoryViews!, generator.Type.Id)) : string.Empty;
            widget.SetData(state, cycle, text, hasOutput);
        }
    }

    // Kept out of the per-cell loop: a lambda capturing the cell there would allocate on every cell of every frame.
    private GeneratorFeedbackView? CreateWidget(Vector2Int position, FloorType floor, int width)
    {
        Func<Transform, GeneratorFeedbackView>? prefab = floor == FloorType.CogGenerator ? CogGeneratorFeedbackViewPrefab : ResourceGeneratorFeedbackViewPrefab;
        if (prefab is null || Container is null)
        {
            return null;
        }

        GeneratorFeedbackView widget = prefab(Container);
        widget.SetPosition(position);
        // Integer division puts the middle column of an odd width on the mirrored side: at width
        // 7, columns 0 to 2 get 1 and columns 3 to 6 get -1.
        widget.SetSide(position.x < width / 2 ? 1 : -1);
        widget.CollectClicked += _ => OnCollect(position);
        widget.AutomateClicked += _ => OnAutomate(position);
        Widgets[position] = widget;
        return widget;
    }

    // One formatter per currency, made once: a per-frame lambda would allocate.
    private Func<BigNumber, string> Formatter(InventoryViewSettings views, int kind)
    {
        // The item info is captured once, so changed view settings reach the text only after the
        // cache is cleared.
        RewardInfo info = views.GetItemInfo(kind).info;
        Func<BigNumber, string> format = amount => info.FormatAmount(amount, false);
        _formatters[kind] = format;
        return format;
    }

    private bool IsIgnored(int kind)
    {
        foreach (int ignored in IgnoreTypes)
        {
            if (ignored == kind)
            {
                return true;
            }
        }

        return false;
    }

    private void OnCollect(Vector2Int position)
    {
        if (_levelService.TryCollectGeneratorOutput(position) == GeneratorCollectResult.Success)
        {
            // Requested only after a successful collect, so a refused one triggers no currency
            // gain.
            _currencyGainModel.RequestCurrencyGain([]);
        }
    }

    private void OnAutomate(Vector2Int position)
    {
        Log.Info("Automate clicked");
        // The selection must be set before the popup opens, because the popup's price and purchase
        // both work on the selected generator.
        _contextService.SetSelectedGenerator(position);
        int popup = _gameSettings.Settings.Get<SimulationSettings>().AutomationPopup.Id;
        _popupService.RequestPopupOpen(new PopupData(popup, AddStrategy.CloseOther, noModal: true, delay: 0f));
    }

    /// <summary>
    /// Cached formatters hold item info from earlier settings; clearing them makes the next widgets
    /// build fresh ones.
    /// </summary>
    protected override void OnWidgetsCleared() => _formatters.Clear();
}

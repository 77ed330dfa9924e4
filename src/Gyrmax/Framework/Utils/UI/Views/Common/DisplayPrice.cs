using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1050 // Scene views of the game live in the global namespace.

/// <summary>
/// A price: switches between its affordable and unaffordable looks with the player's means (counting the
/// display buffer), shows the amount, or the free text at 0, and the currency's icon.
/// </summary>
public sealed class DisplayPrice : InjectableBehaviour
{
    private int _priceTypeId = -1;
    private BigNumber _price;
    private bool _started;

    [Inject]
    private InventoryModel _inventoryModel = null!;

    [Inject]
    private MetaSettingsModel _metaSettingsModel = null!;

    public DynamicEnum PriceTypeEnum { get; set; }

    /// <summary>Shown in place of a price of 0.</summary>
    public LocalizedString FreeText { get; set; } = new("common.free");

    public SceneObject[] Enough { get; set; } = [];

    public SceneObject[] NotEnough { get; set; } = [];

    public Text[] Prices { get; set; } = [];

    public Image[] Icons { get; set; } = [];

    /// <summary>Objects shown only for their currency.</summary>
    public (DynamicEnum Type, SceneObject Go)[] TypeToGO { get; set; } = [];

    /// <summary>The currency: the id set in code when there is one, else the configured one.</summary>
    public int PriceType => _priceTypeId >= 0 ? _priceTypeId : PriceTypeEnum.Id;

    public BigNumber Price => _price;

    /// <summary>Sets the currency (shown at the next render).</summary>
    public void SetPriceType(int type) => _priceTypeId = type;

    public void SetPrice(BigNumber price)
    {
        _price = price;
        if (_started)
        {
            Render();
        }
    }

    protected override void Start()
    {
        _started = true;
        _inventoryModel.ResourceChanged.Subscribe(OnResourceChanged);
        Render();
    }

    protected override void OnDestroy() => _inventoryModel.ResourceChanged.Unsubscribe(OnResourceChanged);

    private void OnResourceChanged(int resource, BigNumber value)
    {
        if (resource == PriceType)
        {
            Render();
        }
    }

    private void Render()
    {
        var type = PriceType;
        var has = _inventoryModel.HasEnough(type, _price, true);
        foreach (var obj in Enough)
        {
            obj.SetActive(has);
        }
        foreach (var obj in NotEnough)
        {
            obj.SetActive(!has);
        }
        RewardInfo? info = null;
        if (_metaSettingsModel.Settings.TryGet<InventoryViewSettings>(out var views))
        {
            foreach (var item in views.items ?? [])
            {
                if (item.type.Id == type)
                {
                    info = item.info;
                    break;
                }
            }
        }
        foreach (var icon in Icons)
        {
            icon.Sprite = info?.icon is { } name ? UiIcons.Get(name) : null;
        }
        var text = _price > BigNumber.Zero && info is { } entry ? entry.FormatAmount(_price, false) : _price > BigNumber.Zero ? _price.ToString() : FreeText.GetLocalizedString();
        foreach (var label in Prices)
        {
            label.Value = text;
        }
        foreach (var (typeEnum, go) in TypeToGO)
        {
            go.SetActive(typeEnum.Id == type);
        }
    }
}

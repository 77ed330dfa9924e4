using System.Globalization;
using Gyrmax.Engine;
using Zentrib.Pelto.Runtime;
using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// One shop card: title, picture, price, discount badge and the rewards it gives, each placed in the first
/// container that accepts its kind (else the fallback; else it is left out). Its buy button raises <see cref="Clicked"/>.
/// </summary>
public sealed partial class ShopElementView : InjectableBehaviour
{
    private readonly List<RewardChip> _rewardViews = [];

    /// <summary>The item shown.</summary>
    public ShopElementData? Data { get; private set; }

    /// <summary>Raised by the buy button with this card.</summary>
    public event Action<ShopElementView>? Clicked;

    /// <summary>Makes a reward view under a container.</summary>
    public Func<Transform, RewardChip>? rewardPrefab;

    public RewardContainer[] rewardContainers = [];

    public RewardContainer? fallback;

    public Image? image;

    public LocalizedText? title;

    public Button? buyButton;

    public Text? priceLabel;

    public SceneObject? reductionPanel;

    public Text? reductionLabel;

    /// <summary>The reward views shown, in the bundle's order.</summary>
    public IReadOnlyList<RewardChip> RewardViews => _rewardViews;

    protected override void Start() => buyButton?.OnClick.AddListener(RaiseClicked);

    protected override void OnDestroy() => buyButton?.OnClick.RemoveListener(RaiseClicked);

    public void SetData(ShopElementData item)
    {
        ArgumentNullException.ThrowIfNull(item);
        Data = item;
        if (title is not null && item.name is { Length: > 0 })
        {
            title.SetKey(item.name);
        }
        if (image is not null)
        {
            image.Sprite = UiIcons.Get(PictureOf(item)) ?? image.Sprite;
        }
        if (priceLabel is not null)
        {
            priceLabel.Value = PriceText(item);
        }
        reductionPanel?.SetActive(item.reduction > 0f);
        if (reductionLabel is not null)
        {
            reductionLabel.Value = (item.reduction * 100f).ToString("F", CultureInfo.InvariantCulture);
        }
        foreach (var container in rewardContainers)
        {
            container.Clear();
        }
        fallback?.Clear();
        _rewardViews.Clear();
        if (item.rewardBundle is { } bundle)
        {
            foreach (var reward in bundle.GetRewards(1f))
            {
                CreateReward(reward);
            }
        }
    }

    /// <summary>Shows the reward in the first container that accepts it, or the fallback.</summary>
    public void CreateReward(ARewardData reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        var target = fallback;
        foreach (var container in rewardContainers)
        {
            if (container.Match(reward))
            {
                target = container;
                break;
            }
        }
        if (target is null)
        {
            return;
        }
        if (target.overrideReward is { } fixedView)
        {
            fixedView.SetData(reward);
            _rewardViews.Add(fixedView);
            return;
        }
        if (rewardPrefab is null || target.container is null)
        {
            return;
        }
        var view = rewardPrefab(target.container);
        _rewardViews.Add(view);
        view.SetData(reward);
    }

    /// <summary>Brings dynamic amounts (income-based rewards) up to date with the board.</summary>
    public void Refresh()
    {
        if (Data?.rewardBundle is not { } bundle)
        {
            return;
        }
        foreach (var view in _rewardViews)
        {
            if (view.Reward is not InventoryRewardData shown)
            {
                continue;
            }
            foreach (var display in bundle.DisplayRewards)
            {
                if (display is DynamicInventoryRewardData dynamic && dynamic.ID.Id == shown.ID.Id)
                {
                    shown.SetAmount(dynamic.ComputeCurrentAmount());
                    view.SetData(shown);
                    break;
                }
            }
        }
    }

    // The button always says what it costs: a free gift and an ad get their words from the string tables.
    private static string PriceText(ShopElementData item) => item.purchase switch
    {
        FreePurchase => Localization.Current.GetString("common.free"),
        RewardedPurchase when item.purchase.GetPriceDescription(item) is not { Length: > 0 } => Localization.Current.GetString("shop.watch_ad"),
        { } purchase => purchase.GetPriceDescription(item),
        null => string.Empty,
    };

    // The item's own picture when the icon set has it, else the icon of its first currency reward.
    private static string PictureOf(ShopElementData item)
    {
        if (item.sprite is { Length: > 0 } sprite && UiIcons.Names.Contains(sprite))
        {
            return sprite;
        }
        if (item.rewardBundle?.Rewards is { Length: > 0 } rewards && rewards[0] is AInventoryRewardData first)
        {
            return IconFor(first);
        }
        return "shop";
    }

    private static string IconFor(AInventoryRewardData reward)
    {
        var settings = Injector.Instance.Get<MetaSettingsModel>().Settings;
        if (settings.TryGet<InventoryViewSettings>(out var views))
        {
            foreach (var entry in views.items ?? [])
            {
                if (entry.type.Id == reward.ID.Id)
                {
                    return entry.info.icon ?? "shop";
                }
            }
        }
        return "shop";
    }

    private void RaiseClicked() => Clicked?.Invoke(this);
}

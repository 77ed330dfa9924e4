/*
 * Drives the shop screen through its buttons and checks what the cards show, what a purchase
 * grants and which feedback actions run. Start adds extra items to the fixture's settings, starts
 * the shop and only then builds a screen with tabs for categories 1 and 2, so tests call it before
 * Category, Card or Buy. Results are read from the stored coins, the reward queue, the log and the
 * _actions list that Note writes to.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;
using Zentrib.Pelto.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Economy;

public sealed class ShopScreenTests : IDisposable
{
    private readonly ShopFixture _shop = new();
    private readonly List<string> _actions = [];
    /// <summary>
    /// Set by Start; the lookups below dereference it, so using them earlier ends in a null
    /// reference.
    /// </summary>
    private DisplayShop _screen = null!;

    public void Dispose() => _shop.Dispose();

    private EconomyFixture Fx => _shop.Economy;

    private int QueuedGrants => Fx.Get<RewardModel>().BundleQueue.Count;

    private void Start(params ShopElementDataSettings[] extra)
    {
        // Extra items must be in place before StartShop, which hands these settings to the model.
        _shop.Settings.ShopElements = [.. _shop.Settings.ShopElements, .. extra];
        _shop.StartShop();
        var canvas = Ui.CreateCanvas("Ui");
        var page = Ui.CreateElement("Page", canvas.Transform);
        page.StretchToFill();
        _screen = ShopViews.CreateShopScreen(page,
        [
            new ShopCategoryTab(new DynamicEnum(1, null), "shop.category.offers"),
            new ShopCategoryTab(new DynamicEnum(2, null), "shop.category.boosts"),
        ]);
        Fx.RunFrames(2);
    }

    private ShowShopCategory Category(int id) => _screen.Categories.First(c => c.category.Id == id);

    /// <summary>
    /// Looks only in category 1, so an item moved to another category is not found and First
    /// throws.
    /// </summary>
    private ShopElementView Card(string skuid) => Category(1).Views.First(v => v.Data!.skuid == skuid);

    private void Buy(string skuid)
    {
        Card(skuid).buyButton!.OnClick.Invoke();
        // The wait relies on the press setting IsLoading before Invoke returns; otherwise the loop
        // would end at once and the checks would run too early. The cap of 30 frames turns a
        // hanging purchase into a failed assertion instead of an endless loop.
        for (var i = 0; i < 30 && Fx.Get<UIModel>().IsLoading; i++)
        {
            Fx.RunFrames(1);
        }
        Assert.False(Fx.Get<UIModel>().IsLoading, "the purchase should have ended and cleared the loading flag");
    }

    [Fact]
    public void EachPaymentKind_BoughtThroughItsCard_GrantsItsBundleExactlyOnce()
    {
        Start();
        Fx.Inventory.SetResource(EconomyFixture.GemsId, 100);
        RewardedPurchase.AdProvider = placement => Task.FromResult(true);
        var loading = new List<bool>();
        // Records the flag at every change, so five purchases give five pairs of + and -; a
        // doubled or missing change breaks the pattern.
        Fx.Get<UIModel>().Changed.Subscribe(() => loading.Add(Fx.Get<UIModel>().IsLoading));

        foreach (var skuid in new[] { "free_coins", "gem_pack", "ad_coins", "coin_crate", "starter_pack" })
        {
            Buy(skuid);
        }

        // 5 to start, then 50, 10, 20, 500 and 1000 from the bundles: one grant each, none from the screen.
        Assert.Equal(new BigNumber(1585, 0), Fx.Stored(EconomyFixture.CoinsId));
        Assert.Equal(5, QueuedGrants);
        Assert.Equal("+-+-+-+-+-", string.Concat(loading.Select(on => on ? "+" : "-")));
    }

    [Fact]
    public void Cards_ShowTitlePriceDiscountAndRewards_AndAnEmptyCategoryHides()
    {
        var discounted = Item("sale", new FreePurchase(), 0.25f);
        Start(discounted);
        Assert.False(Category(2).SceneObject.ActiveSelf);

        var sale = Card("sale");
        Assert.True(sale.reductionPanel!.ActiveSelf);
        // The reduction is a fraction: 0.25 is shown as 25.00, and an item with none keeps its
        // panel hidden.
        Assert.Equal("25.00", sale.reductionLabel!.Value);
        Assert.False(Card("free_coins").reductionPanel!.ActiveSelf);
        Assert.Equal("Free", sale.priceLabel!.Value);
        Assert.Equal("Watch ad", Card("ad_coins").priceLabel!.Value);
        var chip = Assert.Single(Card("coin_crate").RewardViews);
        Assert.Equal(Fx.Coin(500).GetAmountString(new BigNumber(500, 0)), chip.amount!.Value);

        // Rendering again replaces the cards: no duplicates, and one press is one purchase.
        Category(1).Render();
        // The fixture's five items plus the sale.
        Assert.Equal(6, Category(1).Views.Count);
        Fx.RunFrames(1);
        Buy("free_coins");
        Assert.Equal(1, QueuedGrants);
    }

    // The cards of a hidden category were built asleep: their chips threw on first use and the category never showed.
    [Fact]
    public void AnEmptyCategory_ThatAChangeBringsItemsTo_ShowsThemWithTheirRewardChips()
    {
        Start();
        Assert.False(Category(2).SceneObject.ActiveSelf);
        var boost = Item("boost_crate", new FreePurchase(), 0f);
        boost.shopElement.category = new DynamicEnum(2, null);

        // The model's list is replaced while the screen is already up, so the hidden category has
        // to react to the change and build its cards then.
        Fx.Get<ShopModel>().SetShopElements([.. Fx.Get<ShopModel>().Elements, boost.shopElement]);
        Fx.RunFrames(2);

        Assert.False(Fx.Log.Contains(LogLevel.Error, "Exception"));
        Assert.True(Category(2).SceneObject.ActiveInHierarchy);
        ShopElementView card = Assert.Single(Category(2).Views);
        Assert.True(card.SceneObject.ActiveInHierarchy);
        RewardChip chip = Assert.Single(card.RewardViews);
        Assert.Equal(Fx.Coin(1).GetAmountString(BigNumber.One), chip.amount!.Value);
        Assert.NotNull(chip.icon!.Sprite);
    }

    [Fact]
    public void ARewardWithNoCurrency_GetsNoChip_WhileACurrencysChipShows()
    {
        Start(new ShopElementDataSettings
        {
            shopElement = new ShopElementData
            {
                skuid = "no_ads",
                purchase = new FreePurchase(),
                rewardBundle = EconomyFixture.Bundle(new Quorlin.Vexo.NoInterstitialReward()),
                category = new DynamicEnum(1, null),
            },
        });

        // The reward still gets a view, so RewardViews holds one entry, but that view is left
        // inactive.
        Assert.False(Assert.Single(Card("no_ads").RewardViews).SceneObject.ActiveSelf);
        Assert.True(Assert.Single(Card("coin_crate").RewardViews).SceneObject.ActiveSelf);
    }

    // A success action failing after the player paid used to run the fail feedback on a paid purchase.
    [Fact]
    public void AnErrorAfterPayment_IsLogged_AndNeverRunsTheFailActions()
    {
        var item = Item("paid_then_broken", new FreePurchase(), 0f);
        item.shopElement.success = [new ThrowingAction()];
        item.shopElement.fail = [new Note(_actions, "fail")];
        Start(item);

        Buy("paid_then_broken");
        Assert.Empty(_actions);
        // The grant survives the exception in the success actions: the bundle is queued once, and
        // the purchase still counts as paid.
        Assert.Equal(1, QueuedGrants);
        Assert.True(Fx.Log.Contains(LogLevel.Error, "success actions of paid_then_broken"));
    }

    [Fact]
    public void AFailedOrThrowingPayment_RunsTheFailActionsOnce()
    {
        // Costs 1,000 gems, which this test does not supply, so the payment is refused, while the
        // second item throws. Both must end in the fail actions.
        var refused = Item("refused", new InventoryPurchase { resourceType = Fx.Gems, amount = 1_000 }, 0f);
        refused.shopElement.fail = [new Note(_actions, "refused")];
        var broken = Item("broken", new ThrowingPurchase(), 0f);
        broken.shopElement.fail = [new Note(_actions, "broken")];
        Start(refused, broken);

        Buy("refused");
        Buy("broken");
        Assert.Equal(["refused", "broken"], _actions);
        Assert.Equal(0, QueuedGrants);
    }

    /// <summary>
    /// Pays one coin and sits in category 1; tests adjust the returned element before handing it to
    /// Start or the model.
    /// </summary>
    private ShopElementDataSettings Item(string skuid, APurchase purchase, float reduction) => new()
    {
        shopElement = new ShopElementData
        {
            skuid = skuid,
            purchase = purchase,
            reduction = reduction,
            rewardBundle = EconomyFixture.Bundle(Fx.Coin(1)),
            category = new DynamicEnum(1, null),
        },
    };

    private sealed class Note(List<string> log, string text) : AAction
    {
        public override Task<bool> Process()
        {
            log.Add(text);
            return Task.FromResult(false);
        }
    }

    /// <summary>
    /// Throws straight from Process, before a task exists, so the caller must guard the call itself
    /// and not just the returned task.
    /// </summary>
    private sealed class ThrowingAction : AAction
    {
        public override Task<bool> Process() => throw new InvalidOperationException("broken feedback");
    }

    private sealed class ThrowingPurchase : APurchase
    {
        public override Task<bool> Execute(ShopElementData element) => throw new InvalidOperationException("no payment service");

        public override string GetPriceDescription(ShopElementData element) => "?";
    }
}

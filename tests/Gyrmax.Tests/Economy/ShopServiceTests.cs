/*
 * Runs ShopService against the desktop store, or a ScriptedStore around it, and checks that a
 * payment leads to one delivery, across failures and restarts too. Start launches the shop and
 * then records the model's Purchase and Checkout events. Tests that cross a restart call
 * Fx.Restart and start the shop again, relying on saved coins and orders. Expected totals are the
 * 5 starting coins plus the delivered bundles, such as 505 after coin_crate.
 */
using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Economy;

public sealed class ShopServiceTests : IDisposable
{
    private readonly ShopFixture _shop = new();
    private readonly List<PurchaseInfo> _purchases = [];
    private readonly List<string> _checkouts = [];

    public void Dispose() => _shop.Dispose();

    private EconomyFixture Fx => _shop.Economy;

    private int QueuedGrants => Fx.Get<RewardModel>().BundleQueue.Count;

    /// <summary>Orders the desktop store still holds unconfirmed, as a new run of the store reads them.</summary>
    private int PendingOrders()
    {
        // Flushed first, because the new store object sees only what was saved, not the memory of
        // the one in use.
        SaveFlush.FlushAll();
        return new DesktopStore(_shop.Store).PendingCount;
    }

    private void Start(IStoreBilling? billing = null)
    {
        _shop.StartShop(billing);
        // Subscribed after start-up, so events raised during it are not recorded.
        _shop.Model.Purchase += _purchases.Add;
        _shop.Model.Checkout += _checkouts.Add;
    }

    [Fact]
    public void TryPurchase_EachInGameKind_PaysAndDeliversOnce()
    {
        Start();
        Fx.Inventory.SetResource(EconomyFixture.GemsId, 100);
        // Answers true only for the placement "shop", so a request with another placement would
        // fail the ad_coins purchase.
        RewardedPurchase.AdProvider = placement => Task.FromResult(placement == "shop");

        Assert.True(_shop.Buy("free_coins"));
        Assert.True(_shop.Buy("gem_pack"));
        Assert.True(_shop.Buy("ad_coins"));

        Assert.Equal(new BigNumber(5 + 50 + 10 + 20, 0), Fx.Stored(EconomyFixture.CoinsId));
        Assert.True(Fx.Stored(EconomyFixture.GemsId).IsZero);
        Assert.Equal(3, QueuedGrants);
        Assert.Equal(["free_coins", "gem_pack", "ad_coins"], _checkouts);
        Assert.All(_purchases, info => Assert.True(info.success));
    }

    [Fact]
    public void TryPurchase_CurrencyStillInFlight_IsRefusedAndChangesNothing()
    {
        Start();
        Fx.Inventory.SetResource(EconomyFixture.GemsId, 99);
        // This gem is stored but still buffered: 100 are stored, 99 are shown and the price is
        // 100. The purchase goes by the smaller figure, and the refusal leaves the stored gems
        // alone.
        Fx.Inventory.TryAddResource(EconomyFixture.GemsId, 1, 0, true);

        Assert.False(_shop.Buy("gem_pack"));

        Assert.Equal(new BigNumber(100, 0), Fx.Stored(EconomyFixture.GemsId));
        Assert.Equal(0, QueuedGrants);
        Assert.Equal(new PurchaseInfo("gem_pack", false, null), Assert.Single(_purchases));
    }

    [Fact]
    public void TryPurchase_RewardedWithoutAnAdOrSkipped_Fails()
    {
        Start();

        // This test has set no ad provider yet; the second try has one that reports the ad as not
        // watched.
        Assert.False(_shop.Buy("ad_coins"));
        RewardedPurchase.AdProvider = _ => Task.FromResult(false);
        Assert.False(_shop.Buy("ad_coins"));

        Assert.Equal(0, QueuedGrants);
        Assert.Equal(new BigNumber(5, 0), Fx.Stored(EconomyFixture.CoinsId));
    }

    [Fact]
    public void TryPurchase_UnknownItem_FailsWithoutEvents()
    {
        Start();

        Assert.False(_shop.Buy("nothing"));

        // An unknown sku is turned away before checkout, so listeners hear neither event.
        Assert.Empty(_checkouts);
        Assert.Empty(_purchases);
    }

    [Fact]
    public void StorePrices_ComeFromTheCatalogueOnceFetched()
    {
        // Until the products are fetched there is no price to show, and a dash takes its place.
        Assert.Equal("-", _shop.Model.GetLocalizedPrice("coin_crate"));

        Start();

        Assert.Equal("€0.99", _shop.Model.GetLocalizedPrice("coin_crate"));
        Assert.Equal("EUR", _shop.Model.GetCurrency());
        Assert.Equal("Free", new FreePurchase().GetPriceDescription(_shop.Model.GetShopElement("free_coins")!));
        Assert.Equal("<gem>100", _shop.Model.GetShopElement("gem_pack")!.purchase!.GetPriceDescription(_shop.Model.GetShopElement("gem_pack")!));
    }

    [Fact]
    public void StorePurchase_Approved_DeliversOnceAndConfirms()
    {
        Start();
        using var log = Log.Capture();

        Assert.True(_shop.Buy("coin_crate"));

        Assert.Equal(new BigNumber(505, 0), Fx.Stored(EconomyFixture.CoinsId));
        Assert.Equal(1, QueuedGrants);
        Assert.Contains(log.Entries, entry => entry.Message == "[IAP] Purchase confirmed.");
        // The next start must find nothing left to deliver; a repeat would bring the coins to
        // 1005.
        Fx.Restart();
        _shop.StartShop();
        Assert.Equal(new BigNumber(505, 0), Fx.Stored(EconomyFixture.CoinsId));
    }

    [Theory]
    [InlineData(DesktopStoreAnswer.Cancel, "UserCancelled")]
    [InlineData(DesktopStoreAnswer.Fail, "PaymentDeclined")]
    public void StorePurchase_CancelledOrDeclined_FailsAndGrantsNothing(DesktopStoreAnswer answer, string reason)
    {
        _shop.Store.confirmAnswer = answer;
        Start();
        using var log = Log.Capture();

        Assert.False(_shop.Buy("coin_crate"));

        Assert.Equal(new BigNumber(5, 0), Fx.Stored(EconomyFixture.CoinsId));
        Assert.Equal(0, QueuedGrants);
        Assert.Contains(log.Entries, entry => entry.Message.Contains("Reason: " + reason, StringComparison.Ordinal));
    }

    [Fact]
    public void StorePurchase_NoAnswer_TimesOut()
    {
        _shop.Store.confirmAnswer = DesktopStoreAnswer.NoAnswer;
        // Shortened so that the limit falls inside the 60 frames allowed below.
        IAPService.PurchaseTimeout = 0.5f;
        Start();
        using var log = Log.Capture();

        Assert.False(_shop.Buy("coin_crate", maxFrames: 60));

        Assert.Contains(log.Entries, entry => entry.Message == "[IAP] Purchase timed out: coin_crate");
        Assert.Equal(0, QueuedGrants);
    }

    [Fact]
    public void NonConsumable_Bought_LeavesTheShopAndStaysHiddenAfterARestart()
    {
        Start();

        Assert.True(_shop.Buy("starter_pack"));
        // An owned non-consumable is dropped from the model's elements, while the user's record
        // keeps the ownership that the checks after the restart depend on.
        Assert.Null(_shop.Model.GetShopElement("starter_pack"));
        Assert.True(Fx.Get<UserModel>().HasPurchasedItem("starter_pack"));

        Fx.Restart();
        _shop.StartShop();

        Assert.Null(_shop.Model.GetShopElement("starter_pack"));
        Assert.True(_shop.Model.HasPurchasedItem("starter_pack"));
        Assert.Equal(new BigNumber(1005, 0), Fx.Stored(EconomyFixture.CoinsId));
    }

    [Fact]
    public void StoreOrder_InterruptedBeforeDelivery_IsDeliveredOnceAtTheNextStart()
    {
        // The store took the payment, then the app closed before hearing back.
        var store = new DesktopStore(_shop.Store);
        // The products are fetched first so that GetProductById can find the crate. The shop does
        // not listen to this store object, so the paid order stays pending.
        store.FetchProducts([new StoreProductDefinition("coin_crate", ProductType.Consumable)]);
        store.Purchase(store.GetProductById("coin_crate")!);
        Assert.Equal(1, store.PendingCount);

        Fx.Restart();
        _shop.StartShop();
        // The first start delivers and confirms the order; this second one would expose a repeat
        // as 1005 coins.
        Fx.Restart();
        _shop.StartShop();

        Assert.Equal(new BigNumber(505, 0), Fx.Stored(EconomyFixture.CoinsId));
        // A delivery at start-up leaves no buffer and no queue entry, so the coins show at once.
        Assert.True(Fx.Model.GetBuffer(EconomyFixture.CoinsId).IsZero);
        Assert.Equal(0, QueuedGrants);
        Assert.Equal(0, PendingOrders());
    }

    [Fact]
    public void ConfirmedOrder_DeliveredAgainByTheStore_IsNotGrantedTwice()
    {
        Start(new DesktopStore(_shop.Store));
        Assert.True(_shop.Buy("coin_crate"));
        var afterPurchase = Fx.Stored(EconomyFixture.CoinsId);

        Fx.Restart();
        // The wrapper offers the confirmed order as pending again when purchases are fetched. The
        // two frames after it give a late grant time to show.
        _shop.StartShop(new ScriptedStore(new DesktopStore(_shop.Store)) { RedeliverConfirmed = true });
        Fx.RunFrames(2);

        Assert.Equal(afterPurchase, Fx.Stored(EconomyFixture.CoinsId));
        Assert.Equal(0, QueuedGrants);
    }

    [Fact]
    public void StoreOrder_RestartBetweenDeliveryAndConfirmation_IsConfirmedWithoutASecondGrant()
    {
        IAPService.PurchaseTimeout = 0.2f;
        Start(new ScriptedStore(new DesktopStore(_shop.Store)) { DieOnConfirm = true });

        // The answer is false although the coins arrived: delivery comes before confirmation, and
        // the exception there keeps the purchase from ending as a success.
        Assert.False(_shop.Buy("coin_crate", maxFrames: 30));
        Assert.Equal(new BigNumber(505, 0), Fx.Stored(EconomyFixture.CoinsId));
        Assert.Equal(1, PendingOrders());

        Fx.Restart();
        _shop.StartShop();

        // The order is still pending at this start but is only confirmed; a second grant would
        // give 1005.
        Assert.Equal(new BigNumber(505, 0), Fx.Stored(EconomyFixture.CoinsId));
        Assert.Equal(0, PendingOrders());
    }

    [Fact]
    public void StoreAnswer_ForAnEarlierPurchase_DoesNotSettleTheCurrentOne()
    {
        var store = new DesktopStore(_shop.Store) { ConfirmAnswer = DesktopStoreAnswer.NoAnswer };
        Start(store);
        var crate = _shop.Shop.TryPurchase("coin_crate");
        Fx.RunFrames(1);
        var pack = _shop.Shop.TryPurchase("starter_pack");
        Fx.RunFrames(1);

        // The crate's payment goes through late, while the pack is awaited.
        store.ConfirmAnswer = DesktopStoreAnswer.Approve;
        // Bought directly at the store, so the approval for the crate arrives while the shop
        // awaits the pack. Its 500 coins are delivered, yet neither waiting task is completed by
        // it.
        store.Purchase(store.GetProductById("coin_crate")!);
        Fx.RunFrames(2);

        Assert.False(pack.IsCompleted);
        Assert.Equal(new BigNumber(505, 0), Fx.Stored(EconomyFixture.CoinsId));
        Assert.False(crate.IsCompleted);
    }

    [Fact]
    public void StoreThatNeverAnswersTheFetch_StartUpGoesOnAfterTheTimeOutAndStoreItemsFail()
    {
        IAPService.FetchTimeout = 0.5f;
        // BeginShop is used because StartShop expects the step to be finished. Five frames fall
        // short of the half-second limit, and 45 pass it.
        var startUp = _shop.BeginShop(new ScriptedStore(new DesktopStore(_shop.Store)) { SilentFetch = true });
        Fx.RunFrames(5);
        Assert.False(startUp.IsCompleted);

        Fx.RunFrames(40);

        Assert.True(startUp.IsCompleted);
        Assert.Contains(Fx.Log.Entries, entry => entry.Message == "[IAP] Timed out waiting for store product/ownership fetch.");
        // No product was received, so a store item cannot be bought, while an item without store
        // payment still works.
        Assert.False(_shop.Buy("coin_crate"));
        Assert.True(_shop.Buy("free_coins"));
    }

    [Fact]
    public void RestorePurchases_OffApplePlatforms_AnswersFalse()
    {
        Start();

        var restored = _shop.Shop.RestorePurchases();

        // Zero frames means the answer must already be there when the call returns.
        Assert.False(_shop.Finish(restored, maxFrames: 0));
        Assert.Contains(Fx.Log.Entries, entry => entry.Message == "[IAP] RestorePurchases is not supported on this platform.");
    }
}

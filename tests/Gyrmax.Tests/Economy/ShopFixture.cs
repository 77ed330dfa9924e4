using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Economy;

/// <summary>A shop with one item of each payment kind and two store products in the desktop catalogue.</summary>
internal sealed class ShopFixture : IDisposable
{
    public ShopFixture()
    {
        Store = new DesktopStoreSettings
        {
            products =
            [
                new DesktopStoreProduct { id = "coin_crate", priceText = "€0.99", price = 0.99m, currency = "EUR" },
                new DesktopStoreProduct { id = "starter_pack", priceText = "€4.99", price = 4.99m, currency = "EUR" },
            ],
        };
        Economy = new EconomyFixture(Store);
        var category = new DynamicEnum(1, new DynamicEnumSettings("Categories", new IdNamePair(1, "Offers")));
        Settings = new ShopSettings
        {
            ShopElements =
            [
                Item("free_coins", new FreePurchase(), Economy.Coin(50), category),
                Item("gem_pack", new InventoryPurchase { resourceType = Economy.Gems, amount = 100 }, Economy.Coin(10), category),
                Item("ad_coins", new RewardedPurchase(), Economy.Coin(20), category),
                Item("coin_crate", new IAPPurchase { productType = ProductType.Consumable }, Economy.Coin(500), category),
                Item("starter_pack", new IAPPurchase { productType = ProductType.NonConsumable }, Economy.Coin(1000), category),
            ],
        };
        Economy.StartWaveOne();
    }

    public EconomyFixture Economy { get; }

    public DesktopStoreSettings Store { get; }

    public ShopSettings Settings { get; }

    public ShopService Shop => Economy.Get<ShopService>();

    public ShopModel Model => Economy.Get<ShopModel>();

    /// <summary>Runs the shop's start-up step with the given store (the desktop store when none).</summary>
    public void StartShop(IStoreBilling? billing = null) => EconomyFixture.Completed(BeginShop(billing));

    /// <summary>Starts the shop's start-up step and returns it unfinished when the store keeps it waiting.</summary>
    public Task BeginShop(IStoreBilling? billing = null)
    {
        if (billing is not null)
        {
            Economy.Get<StoreBillingModel>().Billing = billing;
        }
        Economy.Get<ShopSettingsModel>().SetSettings(Settings);
        return GameStartup.StartWave(GameStartup.WaveTwo, [typeof(ShopService)]);
    }

    /// <summary>Runs a purchase to its end on the frame loop.</summary>
    public bool Buy(string skuid, int maxFrames = 10) => Finish(Shop.TryPurchase(skuid), maxFrames);

    /// <summary>Runs frames until a started purchase ends, and gives its answer.</summary>
    public bool Finish(Task<bool> purchase, int maxFrames = 10)
    {
        for (var i = 0; i < maxFrames && !purchase.IsCompleted; i++)
        {
            Economy.RunFrames(1);
        }
        Assert.True(purchase.IsCompleted, "the purchase should have ended");
        return purchase.GetAwaiter().GetResult();
    }

    public void Dispose() => Economy.Dispose();

    private static ShopElementDataSettings Item(string skuid, APurchase purchase, ARewardData reward, DynamicEnum category) => new()
    {
        shopElement = new ShopElementData
        {
            skuid = skuid,
            purchase = purchase,
            rewardBundle = EconomyFixture.Bundle(reward),
            category = category,
            adjustEventToken = skuid == "coin_crate" ? "tok123" : string.Empty,
        },
    };
}

using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Economy;

/// <summary>
/// The data folder turns read-only mid-purchase (the store's own records stay on its side): the paid order is not
/// confirmed, the player is told, and the next launch delivers it once.
/// </summary>
public sealed class PurchaseOnReadOnlyFolderTests : IDisposable
{
    private readonly ShopFixture _shop = new();

    public void Dispose()
    {
        FileWriteFaults.Fault = null;
        _shop.Dispose();
    }

    private EconomyFixture Fx => _shop.Economy;

    private void TurnReadOnly() => FileWriteFaults.Fault = path =>
        path.StartsWith(Fx.DataFolder, StringComparison.Ordinal) && !Path.GetFileName(path).StartsWith("DesktopStore", StringComparison.Ordinal)
            ? FileWriteFaults.ReadOnly(path)
            : null;

    private int PendingOrders() => new DesktopStore(_shop.Store).PendingCount;

    [Fact]
    public void APurchaseWhoseGoodsCannotBeSaved_StaysWithTheStore_AndIsDeliveredOnceAtTheNextLaunch()
    {
        _shop.StartShop(new DesktopStore(_shop.Store));
        using var log = Log.Capture();
        TurnReadOnly();

        Assert.True(_shop.Buy("coin_crate"));

        Assert.DoesNotContain(log.Entries, e => e.Message == "[IAP] Purchase confirmed.");
        Assert.Equal(1, PendingOrders());
        Assert.True(SaveStatus.IsFailing);
        Assert.Equal(1, SaveStatus.PurchasesKept);

        // Killed while the folder is read-only: nothing of this run reaches the disk.
        Fx.Restart();
        SaveFlush.Reset();
        FileWriteFaults.Fault = null;
        Fx.Restart();
        _shop.StartShop();

        Assert.Equal(new BigNumber(505, 0), Fx.Stored(EconomyFixture.CoinsId));
        Assert.Contains(log.Entries, e => e.Message == "[IAP] Purchase confirmed.");
        SaveFlush.FlushAll();
        Assert.Equal(0, PendingOrders());

        Fx.Restart();
        _shop.StartShop();
        Assert.Equal(new BigNumber(505, 0), Fx.Stored(EconomyFixture.CoinsId));
    }

    [Fact]
    public void APurchaseSavedAfterSpaceReturns_IsConfirmedAtTheNextLaunchWithoutASecondGrant()
    {
        _shop.StartShop(new DesktopStore(_shop.Store));
        TurnReadOnly();
        Assert.True(_shop.Buy("coin_crate"));
        FileWriteFaults.Fault = null;

        // The quit writes the goods and the delivered order; the store still holds the order.
        Fx.Restart();
        Assert.Equal(1, PendingOrders());
        _shop.StartShop();

        Assert.Equal(new BigNumber(505, 0), Fx.Stored(EconomyFixture.CoinsId));
        SaveFlush.FlushAll();
        Assert.Equal(0, PendingOrders());
    }
}

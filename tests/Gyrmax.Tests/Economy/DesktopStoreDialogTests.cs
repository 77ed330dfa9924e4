/*
 * Takes a purchase through the on-screen confirmation panel, once bought and once cancelled. The
 * store asks through DesktopStoreDialog.Ask, the purchase task stays open until a button is
 * clicked, and the answer then shows in the task's result, the stored coins and the closed panel.
 */
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Economy;

public sealed class DesktopStoreDialogTests : IDisposable
{
    private readonly ShopFixture _shop = new();

    public void Dispose() => _shop.Dispose();

    /// <summary>
    /// Searched again at each use and null when no such canvas is active, so the same property
    /// proves that the panel opened and that it closed.
    /// </summary>
    private static Canvas? Dialog => Canvas.Active.FirstOrDefault(canvas => canvas.SceneObject.Name == DesktopStoreDialog.CanvasName);

    /// <summary>
    /// Invokes the button's handler directly, without pointer input. The path follows the panel's
    /// hierarchy, so renaming or moving a level there breaks this lookup.
    /// </summary>
    private static void Click(string button) =>
        Dialog!.SceneObject.Transform.Find("Backdrop/Panel/" + button)!.SceneObject.GetComponent<Button>()!.OnClick.Invoke();

    /// <summary>
    /// The player starts with 5 coins and the crate adds 500, hence 505 when bought and an
    /// unchanged 5 when cancelled.
    /// </summary>
    [Theory]
    [InlineData(DesktopStoreDialog.BuyName, true, 505)]
    [InlineData(DesktopStoreDialog.CancelName, false, 5)]
    public void Purchase_ThroughTheWindowPanel_FollowsThePlayersAnswer(string button, bool bought, double coins)
    {
        var store = new DesktopStore(_shop.Store) { ConfirmDialog = DesktopStoreDialog.Ask };
        _shop.StartShop(store);

        var purchase = _shop.Shop.TryPurchase("coin_crate");
        _shop.Economy.RunFrames(2);
        Assert.NotNull(Dialog);
        Assert.False(purchase.IsCompleted);

        Click(button);

        Assert.Equal(bought, _shop.Finish(purchase));
        Assert.Equal(new BigNumber(coins, 0), _shop.Economy.Stored(EconomyFixture.CoinsId));
        _shop.Economy.RunFrames(1);
        Assert.Null(Dialog);
    }
}

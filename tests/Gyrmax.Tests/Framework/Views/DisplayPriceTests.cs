/*
 * Tests DisplayPrice, which shows a price, switches objects by whether the player can pay, and
 * marks the currency. The constructor wires one component to two state objects, a coin mark and a
 * label; tests then change the price, its currency or the inventory and read those objects back.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Framework.Views;

public sealed class DisplayPriceTests : IDisposable
{
    private const int Coins = 1;
    private const int Gems = 3;

    private readonly GameHarness _harness = new();
    private readonly InventoryModel _inventory = Injector.Instance.Get<InventoryModel>();
    private readonly SceneObject _enough = new("Enough");
    private readonly SceneObject _short = new("Short");
    private readonly SceneObject _coinMark = new("CoinMark");
    private readonly Text _label;
    private readonly DisplayPrice _price;

    public DisplayPriceTests()
    {
        _label = Ui.CreateText("Price", Ui.CreateCanvas("Ui").Transform, string.Empty);
        _price = new SceneObject("Price").AddComponent<DisplayPrice>(p =>
        {
            p.PriceTypeEnum = new DynamicEnum(Coins, null);
            p.Enough = [_enough];
            p.NotEnough = [_short];
            p.Prices = [_label];
            p.TypeToGO = [(new DynamicEnum(Coins, null), _coinMark)];
        });
        // The balance is set before the first frame, so the component starts with 100 coins to
        // compare against.
        Hold(Coins, 100);
        _harness.RunFrame();
    }

    public void Dispose() => _harness.Dispose();

    /// <summary>
    /// Stores the amount before firing, so a listener that reads the inventory sees the new value.
    /// </summary>
    private void Hold(int resource, double amount)
    {
        _inventory.Data.Resources[resource] = new BigNumber(amount, 0);
        _inventory.ResourceChanged.Fire(resource, new BigNumber(amount, 0));
    }

    [Fact]
    public void FreePrice_ShowsTheFreeText()
    {
        _price.SetPrice(new BigNumber(0, 0));
        Assert.Equal("Free", _label.Value);
        Assert.True(_enough.ActiveSelf);
    }

    [Fact]
    public void Price_FollowsThePlayersMeansInItsCurrency()
    {
        _price.SetPrice(new BigNumber(50, 0));
        Assert.Equal((true, false, true), (_enough.ActiveSelf, _short.ActiveSelf, _coinMark.ActiveSelf));
        Assert.Equal("50", _label.Value);

        // 20 is less than 50, and SetPrice is not called again: the resource signal alone must
        // flip the objects.
        Hold(Coins, 20);
        Assert.Equal((false, true), (_enough.ActiveSelf, _short.ActiveSelf));

        // Another currency changing does not concern it; a price in gems hides the coin mark.
        _price.SetPriceType(Gems);
        Hold(Coins, 20);
        // The test gives the player no gems, so even 5 is too much.
        _price.SetPrice(new BigNumber(5, 0));
        Assert.Equal((false, false), (_coinMark.ActiveSelf, _enough.ActiveSelf));
    }
}

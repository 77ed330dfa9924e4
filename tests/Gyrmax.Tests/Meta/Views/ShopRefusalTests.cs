using Gyrmax.Engine;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Meta.Views;

/// <summary>A shop card the player cannot pay for says why, in the running game.</summary>
public sealed class ShopRefusalTests : IDisposable
{
    private readonly MetaScreens _game = new();

    public void Dispose() => _game.Dispose();

    // The gem pouch with no coins took the tap and showed nothing at all.
    [Fact]
    public void GemPouch_WithNoCoins_SaysCoinsAreShort_AndChangesNothing()
    {
        MetaScreens.Get<UIModel>().SetPrimaryScreen(MetaScreens.ScreenId("Shop"), 0f, false);
        _game.Harness.RunFor(0.5);
        DisplayShop shop = SceneObject.FindObjectsOfType<DisplayShop>().Single();
        ShopElementView pouch = SceneObject.FindObjectsOfType<ShopElementView>().First(v => v.Data?.skuid == "gems_for_coins" && v.SceneObject.ActiveInHierarchy);
        int coins = Currency("Coins");
        int gems = Currency("Gems");
        InventoryService inventory = MetaScreens.Get<InventoryService>();
        inventory.SetResource(coins, 0);
        BigNumber gemsBefore = MetaScreens.Get<InventoryModel>().GetResource(gems, false);

        _game.Harness.Await(shop.Purchase(pouch));
        _game.Harness.RunFor(0.5);

        List<string> shown = [.. SceneObject.FindObjectsOfType<InfoNotif>().Where(t => t.SceneObject.ActiveInHierarchy).Select(t => t.text!.Value)];
        Assert.Equal(["Not enough coins yet: coin presses and rewards bring more."], shown);
        // The line reaches the toast in words and is shown as it is, not looked up again as a key.
        Assert.Equal(0, _game.Harness.Log.Count(LogLevel.Warning, "No text for key"));
        Assert.Equal(gemsBefore, MetaScreens.Get<InventoryModel>().GetResource(gems, false));
        Assert.Equal(BigNumber.Zero, MetaScreens.Get<InventoryModel>().GetResource(coins, false));
    }

    private static int Currency(string name)
    {
        Assert.True(MetaScreens.Get<MetaSettingsModel>().Settings.Get<InventoryViewSettings>().EnumSettings!.TryGetValueFromName(name, out int id), name);
        return id;
    }
}

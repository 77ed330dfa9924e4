/*
 * Tests DisplayResource, which shows a resource's amount, name and icon in whichever UI elements
 * it is given. One test follows the amount label while added coins are held back in the model's
 * buffer and paid out; the other compares an entry with a known icon to one without. The fixture
 * is brought to its first wave before each test.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Economy;

public sealed class DisplayResourceTests : IDisposable
{
    private readonly EconomyFixture _fx = new();

    public DisplayResourceTests() => _fx.StartWaveOne();

    public void Dispose() => _fx.Dispose();

    [Fact]
    public void Label_CountsUpAsTheFlightPaysTheBufferBack()
    {
        var labels = SceneObject.Create<RectTransform>("Labels");
        var amount = labels.AddComponent<Text>();
        var title = labels.AddComponent<Text>();
        new SceneObject("Coins").AddComponent<DisplayResource>(display =>
        {
            display.resource = _fx.Coins;
            display.label = amount;
            display.name = title;
        });
        // No frame is run in between, so the component must fill its labels as soon as it is
        // added.
        Assert.Equal("5", amount.Value);
        Assert.Equal("coins", title.Value);

        // The stock becomes 5 + 24,995 = 25,000, but the added part is held back, so the label
        // still reads 5.
        _fx.Inventory.TryAddResource(EconomyFixture.CoinsId, 24_995, 0, true);
        Assert.Equal("5", amount.Value);
        // Paying back 9,995 lifts the label to 5 + 9,995 = 10,000, shown as "10K". The flight then
        // brings the remaining 15,000, which gives "25K".
        _fx.Model.AddToBuffer(EconomyFixture.CoinsId, 9_995);
        Assert.Equal("10K", amount.Value);
        _fx.FlyAll(EconomyFixture.CoinsId);

        Assert.Equal("25K", amount.Value);
    }

    [Fact]
    public void Image_ShowsTheIconOfItsDisplayEntry_AndANameWithoutOneKeepsTheSprite()
    {
        var holder = SceneObject.Create<RectTransform>("Icons");
        var coins = holder.AddComponent<Image>();
        new SceneObject("Coins").AddComponent<DisplayResource>(display => (display.resource, display.image) = (_fx.Coins, coins));

        // The fixture's experience entry names the icon "experience", which no icon draws.
        var xp = holder.AddComponent<Image>();
        new SceneObject("Xp").AddComponent<DisplayResource>(display => (display.resource, display.image) = (_fx.XpCurrency, xp));

        // Same instance, not just an equal picture: the component must take the sprite from
        // UiIcons.
        Assert.Same(UiIcons.Get("coins"), coins.Sprite);
        // This image never had a sprite, so keeping it means null; an unknown icon name must
        // neither throw nor put in another picture.
        Assert.Null(xp.Sprite);
    }
}

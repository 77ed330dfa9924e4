/*
 * Checks that broken settings are refused with an error naming the file and the exact field, and
 * that sound settings pass. The theory takes each name from Broken, Build turns it into a faulty
 * asset plus the field path expected for it, and Validate must throw accordingly. xUnit creates a
 * new instance of the class for each case, so no fixture state carries over.
 */
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Economy;

public sealed class EconomySettingsValidationTests : IDisposable
{
    private readonly EconomyFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// These strings are keys into the switch in Build, so a name without a matching arm ends in
    /// ArgumentOutOfRangeException before any validation runs.
    /// </summary>
    public static TheoryData<string> Broken => new()
    {
        "xp without steps",
        "timeline step without a bundle",
        "two display entries for one currency",
        "idle settings without an entry",
        "cycling track without a sequence",
        "two shop items with one skuid",
        "shop item without a payment",
        "two store products with one id",
    };

    private (SettingsAsset settings, string field) Build(string name)
    {
        var coins = _fx.Coins;
        ShopElementDataSettings Item(string sku, APurchase? purchase) => new() { shopElement = new ShopElementData { skuid = sku, purchase = purchase } };
        // In the duplicate cases the expected path carries index 1, because the error must point
        // at the repeated element and not at the first one.
        return name switch
        {
            "xp without steps" => (new XpSettings(), "RewardTimelineData.Steps"),
            "timeline step without a bundle" => (new RewardTimelineSettings { RewardTimelineData = EconomyFixture.Timeline((10, null!)) }, "RewardTimelineData.Steps[0].rewardBundle"),
            "two display entries for one currency" => (new InventoryViewSettings { items = [new() { type = coins }, new() { type = coins }] }, "items[1].type"),
            "idle settings without an entry" => (new IdleSettings(), "Rewards"),
            "cycling track without a sequence" => (new CyclingRewardSettings(), "rewardSequences"),
            "two shop items with one skuid" => (new ShopSettings { ShopElements = [Item("a", new FreePurchase()), Item("a", new FreePurchase())] }, "ShopElements[1].skuid"),
            "shop item without a payment" => (new ShopSettings { ShopElements = [Item("a", null)] }, "ShopElements[0].purchase"),
            "two store products with one id" => (new DesktopStoreSettings { products = [new() { id = "x" }, new() { id = "x" }] }, "products[1].id"),
            _ => throw new ArgumentOutOfRangeException(nameof(name)),
        };
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void Validate_BrokenSettings_NameTheFileAndField(string name)
    {
        var (settings, field) = Build(name);

        // Assert.Throws accepts only the exact type, so a NullReferenceException from a
        // half-filled asset would fail the case.
        var error = Assert.Throws<ContentException>(() => settings.Validate(new ContentValidation("economy/test")));

        Assert.Equal("economy/test", error.File);
        Assert.Equal(field, error.Field);
    }

    [Fact]
    public void Validate_TheFixtureSettings_Pass()
    {
        // Only the reward is set; leaving out the duration provider and the notification fields
        // must not count as an error.
        var idle = new IdleSettings { Rewards = [new IdleRewardEntry { reward = _fx.Coin(1) }] };

        Assert.Null(Record.Exception(() => _fx.Xp.Validate(new ContentValidation("economy/xp"))));
        Assert.Null(Record.Exception(() => idle.Validate(new ContentValidation("economy/idle"))));
    }
}

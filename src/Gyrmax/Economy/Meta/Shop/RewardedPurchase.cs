namespace Zentrib.Orvo.Runtime;

/// <summary>Paid by watching a rewarded ad, through the hook the entry point installs.</summary>
[ContentType]
public sealed class RewardedPurchase : APurchase
{
    /// <summary>Shows a rewarded ad for a placement and answers whether the reward was earned.</summary>
    public static Func<string, Task<bool>>? AdProvider { get; set; }

    public string placement = "shop";

    public override Task<bool> Execute(ShopElementData element) =>
        AdProvider is { } provider ? provider(placement) : Task.FromResult(false);

    public override string GetPriceDescription(ShopElementData element) => string.Empty;
}

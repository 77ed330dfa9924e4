using Gyrmax.Engine;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Owns the economy's process-wide hooks: the store time-outs and the rewarded-purchase ad hook start every host
/// at their shipped values and are put back afterwards.
/// </summary>
public sealed class EconomyModule : IHostModule
{
    /// <summary>The one instance, listed in the game's module list.</summary>
    public static readonly EconomyModule Instance = new();

    private EconomyModule()
    {
    }

    /// <inheritdoc />
    public string Name => "economy";

    /// <inheritdoc />
    public IReadOnlyList<Type> Owns { get; } = [typeof(IAPService), typeof(RewardedPurchase)];

    /// <inheritdoc />
    public void Install(GameHost host) => Reset();

    /// <inheritdoc />
    public void Uninstall() => Reset();

    /// <inheritdoc />
    public void Leftover(List<string> leftovers)
    {
        ArgumentNullException.ThrowIfNull(leftovers);
        if (IAPService.FetchTimeout != IAPService.DefaultFetchTimeout || IAPService.PurchaseTimeout != IAPService.DefaultPurchaseTimeout)
        {
            leftovers.Add($"the store time-outs are {IAPService.FetchTimeout} s and {IAPService.PurchaseTimeout} s");
        }

        if (RewardedPurchase.AdProvider is not null)
        {
            leftovers.Add("the rewarded-purchase ad hook is still set");
        }
    }

    private static void Reset()
    {
        IAPService.FetchTimeout = IAPService.DefaultFetchTimeout;
        IAPService.PurchaseTimeout = IAPService.DefaultPurchaseTimeout;
        RewardedPurchase.AdProvider = null;
    }
}

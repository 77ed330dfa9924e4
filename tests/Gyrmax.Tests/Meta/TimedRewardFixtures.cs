/*
 * Provides purchases, rewards, offers and track keys for the timed reward tests. An offer joins a
 * purchase to a recorded reward, so a test controls whether payment succeeds and then reads the
 * grants, in order, from its own list.
 */
using Quorlin.Vexo;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Meta;

/// <summary>A purchase the test answers by hand, counting how often it ran.</summary>
internal sealed class GatePurchase : APurchase
{
    private TaskCompletionSource<bool>? _pending;

    public int Runs { get; private set; }

    /// <summary>Answered at once when set; otherwise the purchase waits for <see cref="Answer"/>.</summary>
    public bool? AutoAnswer { get; set; } = true;

    public override Task<bool> Execute(ShopElementData element)
    {
        Runs++;
        // True or false finishes the purchase within the call; null falls through to a task that
        // stays open, which lets a test act while the purchase is running.
        if (AutoAnswer is { } answer)
        {
            return Task.FromResult(answer);
        }
        _pending = new TaskCompletionSource<bool>();
        return _pending.Task;
    }

    /// <summary>
    /// Valid once for a waiting Execute: without one there is no pending task, and a second answer
    /// to the same task throws.
    /// </summary>
    public void Answer(bool paid) => _pending!.SetResult(paid);

    public override string GetPriceDescription(ShopElementData element) => "";
}

/// <summary>A reward that records each grant.</summary>
internal sealed class RecordedReward(string name, List<string> granted) : ARewardData
{
    public override RewardType GetRewardType() => RewardType.Inventory;

    public override string GetAnalyticsName() => name;

    public override void Process() => granted.Add(name);

    /// <summary>
    /// Matches by reference, so a clone does not match the reward it was made from.
    /// </summary>
    public override bool MatchType(ARewardData other) => ReferenceEquals(other, this);

    public override string GetName() => name;

    public override string? GetSprite() => null;

    public override BigNumber GetAmount() => BigNumber.One;

    public override string GetGlyph() => "";

    public override void SetAmount(BigNumber value)
    {
    }

    /// <summary>
    /// The clone writes to the same list, so a grant through a copied bundle still reaches the
    /// test.
    /// </summary>
    public override ARewardData Clone() => new RecordedReward(name, granted);
}

internal sealed class OfferFixture(ShopElementData data) : AShopElementDataSettings
{
    public override ShopElementData Data { get; } = data;

    public static OfferFixture Of(APurchase purchase, string reward, List<string> granted) => new(new ShopElementData
    {
        skuid = reward,
        purchase = purchase,
        rewardBundle = new RewardBundle(new RecordedReward(reward, granted)),
    });
}

internal static class TrackKeys
{
    /// <summary>
    /// The names matter beyond display: the service tests expect the track named daily in
    /// daily.data, under a property of that name.
    /// </summary>
    public static readonly DynamicEnumSettings Tracks = new("tracks", new IdNamePair(1, "daily"), new IdNamePair(2, "gacha_daily"));

    public static DynamicEnum Daily => new(1, Tracks);

    public static DynamicEnum GachaDaily => new(2, Tracks);
}

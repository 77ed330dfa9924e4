/*
 * Turns interstitial ads off through the ad service when processed; it holds no data of its own,
 * so every instance is interchangeable.
 */
using Quorlin.Mirabon;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Vexo;

/// <summary>Switches interstitial ads off for good.</summary>
[ContentType]
public sealed class NoInterstitialReward : ARewardData
{
    [Inject] private MirabonService _mirabonService = null!;

    public override RewardType GetRewardType() => RewardType.Inventory;

    public override string GetAnalyticsName() => "NoInterstitial";

    public override void Process() => _mirabonService.SetInterstitialEnabled(false);

    public override bool MatchType(ARewardData other) => other is NoInterstitialReward;

    public override string GetName() => "No Interstitial";

    public override string? GetSprite() => null;

    /// <summary>
    /// Fixed at one and paired with a SetAmount that ignores its value, because an on/off switch
    /// has no quantity for a multiplier to scale.
    /// </summary>
    public override BigNumber GetAmount() => BigNumber.One;

    public override string GetGlyph() => string.Empty;

    public override void SetAmount(BigNumber value)
    {
    }

    public override ARewardData Clone() => new NoInterstitialReward();
}

/*
 * Throws from Process while the other members return fixed values or do nothing, so a failure seen
 * by a test that grants this reward comes from the grant itself and not from reading, naming or
 * cloning it.
 */
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Economy;

/// <summary>A reward whose grant fails, to check what a failing grant leaves behind.</summary>
internal sealed class ThrowingReward : ARewardData
{
    public override RewardType GetRewardType() => RewardType.Inventory;

    public override string GetAnalyticsName() => "throwing";

    public override void Process() => throw new InvalidOperationException("grant failed");

    public override bool MatchType(ARewardData other) => false;

    public override string GetName() => "throwing";

    public override string? GetSprite() => null;

    public override BigNumber GetAmount() => BigNumber.One;

    public override string GetGlyph() => string.Empty;

    /// <summary>
    /// Drops the value, so GetAmount still answers one after a call.
    /// </summary>
    public override void SetAmount(BigNumber value)
    {
    }

    public override ARewardData Clone() => new ThrowingReward();
}

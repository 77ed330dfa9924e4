/*
 * One authored segment row: Match tests its criteria, and the engine's getters serve the resolved
 * row's name, values and offers.
 */
namespace Quorlin.Mirabon.Segmentation;

/// <summary>One segment: its criteria (a criterion not set always passes) and what the segment gets.</summary>
public sealed class UserSegmentationRow
{
    public string? segmentName;
    public string? game;
    public string? platform;
    public string? network;
    public string? campaignKeyword;
    public string? country;
    public float firstCpm = float.NaN;
    /// <summary>
    /// NaN means not set, which leaves 0 usable as a real threshold.
    /// </summary>
    public float iapCountEverAtLeast = float.NaN;
    public float iapRevenueEverAtLeast = float.NaN;
    public int minXpSinceLastIAP = NotSet.Int;
    public float averageDailyRewardedAtLeast = float.NaN;
    public int minXpSinceLastRewarded = NotSet.Int;
    /// <summary>
    /// Lookup takes the first pair with the wanted id, and answers 0 when none matches.
    /// </summary>
    public IdFloatPair[]? cappings = [];
    public IdFloatPair[]? multipliers = [];
    public string[]? rewardedPlacements = [];
    public string[]? productOffers = [];
}

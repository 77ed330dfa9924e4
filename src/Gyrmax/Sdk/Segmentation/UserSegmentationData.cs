/*
 * Plain save record that the segmentation engine loads, updates and matches against rows.
 */
namespace Quorlin.Mirabon.Segmentation;

/// <summary>The saved segmentation counters.</summary>
public sealed class UserSegmentationData
{
    /// <summary>
    /// MinValue means not set yet; Load replaces it with the game clock's time.
    /// </summary>
    public DateTime installDateUtc = DateTime.MinValue;
    public int nRewardedWatched;
    public int nPurchase;
    public double revenueEverCents;
    public int currentXP;
    public int xpAtLastIAP;
    public int xpAtLastRewarded;
    public int lastResolvedDay = -1;
}

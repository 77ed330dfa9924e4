namespace Zentrib.Orvo.Runtime;

/// <summary>One grant waiting in the reward queue for a popup or animation to show it.</summary>
public struct BundleInfo
{
    /// <summary>The authored bundle (not a copy).</summary>
    public RewardBundle bundle;

    /// <summary>Expansion multiplier; zero or below means ×1.</summary>
    public float multiplier;

    public bool silently;

    /// <summary>Origin id given with the grant; the game gives 0.</summary>
    public int origin;

    /// <summary>What the grant actually processed, so that the popup shows the amounts granted.</summary>
    public List<ARewardData>? processedRewards;

    public BundleInfo(RewardBundle bundle, float multiplier, bool silently)
    {
        this.bundle = bundle;
        this.multiplier = multiplier;
        this.silently = silently;
        origin = 0;
        processedRewards = null;
    }

    /// <summary>
    /// New reward objects for showing or flying this grant: copies of what it processed once it was
    /// granted (a computed amount is not asked again, so a flight pays back exactly what went into
    /// the display buffer), else a fresh expansion of the bundle with the stored multiplier.
    /// </summary>
    public readonly List<ARewardData> GetRewards()
    {
        if (processedRewards is null)
        {
            return bundle.GetRewards(multiplier);
        }
        var copies = new List<ARewardData>(processedRewards.Count);
        foreach (var reward in processedRewards)
        {
            copies.Add(reward.Clone());
        }
        return copies;
    }
}

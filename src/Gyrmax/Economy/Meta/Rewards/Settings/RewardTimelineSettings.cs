namespace Zentrib.Orvo.Runtime;

/// <summary>A reward timeline as a settings asset, read by the mission timeline and the timeline views.</summary>
[ContentType]
public sealed class RewardTimelineSettings : SettingsAsset
{
    public RewardTimelineData RewardTimelineData = new();

    public int MaxLevel => RewardTimelineData.MaxLevel;

    public int TotalXp => RewardTimelineData.MaxProgress;

    public int GetXpFromLevel(int level) => RewardTimelineData.GetProgressFromLevel(level);

    public int GetLevelFromXp(int xp) => RewardTimelineData.GetLevelFromProgress(xp);

    /// <summary>The bundle of step <paramref name="level"/>; a level outside the steps throws.</summary>
    public RewardBundle GetRewardForLevel(int level)
    {
        if (level < 0 || level >= MaxLevel)
        {
#pragma warning disable CA2201 // Callers treat a level past the timeline as an index error, with this message.
            throw new IndexOutOfRangeException($"Level {level} is out of boundsc{MaxLevel - 1}");
#pragma warning restore CA2201
        }
        return RewardTimelineData.Steps[level].rewardBundle;
    }

    /// <summary>True with the bundle of step L - 1 when the progress equals exactly the threshold of its level L ≥ 1.</summary>
    public bool TryGetBundle(int xp, out RewardBundle? bundle)
    {
        bundle = null;
        var level = GetLevelFromXp(xp);
        if (level == 0 || xp != GetXpFromLevel(level - 1))
        {
            return false;
        }
        bundle = RewardTimelineData.Steps[level - 1].rewardBundle;
        return true;
    }

    public TimelineStepInfo GetLevelInfo(int xp, int lastClaimed) => RewardTimelineData.GetLastLevelInfo(xp, lastClaimed);

    public override void Validate(ContentValidation validation)
    {
        ArgumentNullException.ThrowIfNull(validation);
        validation.RequireValue(RewardTimelineData, nameof(RewardTimelineData));
        RewardTimelineData.Validate(validation, nameof(RewardTimelineData));
    }
}

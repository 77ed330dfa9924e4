using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Base of every reward: authored polymorphically in settings and level data or built in code,
/// granted by <see cref="RewardService"/> through fresh clones made by <see cref="RewardBundle.GetRewards"/>.
/// </summary>
/// <remarks>Its public fields and readable properties are part of the level save: add none lightly.</remarks>
public abstract class ARewardData
{
    /// <summary>What granted it; clones never copy it, so grants report origin 0.</summary>
    public DynamicEnum Origin;

    protected ARewardData()
    {
        Injector.Instance.Resolve(this);
    }

    public override string ToString() => $"{GetName()}: {GetAmount()}";

    public abstract RewardType GetRewardType();

    public abstract string GetAnalyticsName();

    /// <summary>Grants the reward.</summary>
    public abstract void Process();

    /// <summary>True when the two merge into one entry of a bundle expansion.</summary>
    public abstract bool MatchType(ARewardData other);

    public abstract string GetName();

    /// <summary>The icon, or none.</summary>
    public abstract string? GetSprite();

    public abstract BigNumber GetAmount();

    /// <summary>Text for a value of this reward; the big number's own text by default.</summary>
    public virtual string GetAmountString(BigNumber value) => value.ToString();

    /// <summary>An inline icon glyph for texts.</summary>
    public abstract string GetGlyph();

    public abstract void SetAmount(BigNumber value);

    public abstract ARewardData Clone();

    /// <summary>Drops per-grant caches.</summary>
    public virtual void Reset()
    {
    }
}

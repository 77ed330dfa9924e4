namespace Zentrib.Tutorial.Runtime;

/// <summary>Finds tutorial targets among the live tags with a filter of its own, and claims what it finds.</summary>
public abstract class ATargetProvider
{
    /// <summary>At most this many targets are kept.</summary>
    public int maxTarget = 8;

    /// <summary>Tags claimed by another provider are skipped.</summary>
    public bool ignoreAlreadyTargetedTarget;

    /// <summary>The live tags that pass the filter, in registry order, up to <see cref="maxTarget"/>; each is claimed.</summary>
    public List<TargetTag> GetTargets()
    {
        var kept = new List<TargetTag>();
        Claim(kept);
        return kept;
    }

    /// <summary>As <see cref="GetTargets()"/>, into <paramref name="kept"/> (cleared first): for callers that ask every frame.</summary>
    public void GetTargets(List<TargetTag> kept)
    {
        ArgumentNullException.ThrowIfNull(kept);
        kept.Clear();
        Claim(kept);
    }

    /// <summary>The first of <see cref="GetTargets()"/>; all of them are claimed, as there.</summary>
    public TargetTag? GetTarget() => Claim(null);

    /// <summary>The base rule: with <see cref="ignoreAlreadyTargetedTarget"/>, only tags free or claimed by this provider pass.</summary>
    public virtual bool Filter(TargetTag tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        return !ignoreAlreadyTargetedTarget || tag.CanBeTargetedBy(this);
    }

    public override string ToString() => GetType().Name;

    // Walks the registry by index: a foreach over the read-only view would box its enumerator on every call.
    private TargetTag? Claim(List<TargetTag>? kept)
    {
        IReadOnlyList<TargetTag> all = TargetTag.All;
        TargetTag? first = null;
        int count = 0;
        for (int i = 0; i < all.Count && count < maxTarget; i++)
        {
            TargetTag tag = all[i];
            if (Filter(tag))
            {
                tag.MarkAsTargeted(this);
                kept?.Add(tag);
                first ??= tag;
                count++;
            }
        }

        return first;
    }
}

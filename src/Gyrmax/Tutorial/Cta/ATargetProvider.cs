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
        foreach (var tag in TargetTag.All)
        {
            if (kept.Count >= maxTarget)
            {
                break;
            }
            if (Filter(tag))
            {
                tag.MarkAsTargeted(this);
                kept.Add(tag);
            }
        }
        return kept;
    }

    public TargetTag? GetTarget()
    {
        var targets = GetTargets();
        return targets.Count > 0 ? targets[0] : null;
    }

    /// <summary>The base rule: with <see cref="ignoreAlreadyTargetedTarget"/>, only tags free or claimed by this provider pass.</summary>
    public virtual bool Filter(TargetTag tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        return !ignoreAlreadyTargetedTarget || tag.CanBeTargetedBy(this);
    }

    public override string ToString() => GetType().Name;
}

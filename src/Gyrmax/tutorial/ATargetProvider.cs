namespace Zentrib.Tutorial.Runtime;

/// <summary>Finds tutorial targets among the live tags with a filter of its own.</summary>
public abstract class ATargetProvider
{
    /// <summary>At most this many targets are kept.</summary>
    public int maxTarget = 1;

    /// <summary>The live tags that pass the filter, in the set's order, up to <see cref="maxTarget"/>; never fails.</summary>
    public List<TargetTag> GetTargets()
    {
        var kept = new List<TargetTag>();
        foreach (var tag in TargetTag.All)
        {
            if (kept.Count >= maxTarget)
            {
                break;
            }
            if (Accepts(tag))
            {
                tag.Provider = this;
                kept.Add(tag);
            }
        }
        return kept;
    }

    protected abstract bool Accepts(TargetTag tag);
}

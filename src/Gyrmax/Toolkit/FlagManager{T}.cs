namespace Zentrib.WembriTools.Runtime;

#pragma warning disable CA1000 // Static members per flag type are the whole point of a flag set.
/// <summary>A process-wide set of flags of one enumeration type, with a change event. Not saved.</summary>
public static class FlagManager<T>
    where T : struct
{
    private static readonly HashSet<T> FlagsCache = [];

#pragma warning disable CA1810 // The set joins the toolkit's list as its type is first used, not at a field's start.
    static FlagManager() => FlagSets.Register(typeof(T), Reset, () => FlagsCache.Count > 0 || OnFlagChanged is not null);
#pragma warning restore CA1810

    /// <summary>Raised once per <see cref="SetFlag"/>, also when nothing changed.</summary>
    /// <remarks>Listeners run in subscription order; one that throws stops the rest and reaches the caller.</remarks>
    public static event Action? OnFlagChanged;

    /// <summary>Adds (enabled) or removes every given flag, then raises <see cref="OnFlagChanged"/> once.</summary>
    public static void SetFlag(bool enabled, params T[] flags)
    {
        foreach (var flag in flags ?? [])
        {
            if (enabled)
            {
                FlagsCache.Add(flag);
            }
            else
            {
                FlagsCache.Remove(flag);
            }
        }

        OnFlagChanged?.Invoke();
    }

    public static bool GetFlag(T flag) => FlagsCache.Contains(flag);

    /// <summary>Clears every flag and listener (the toolkit does so for every flag type with each host).</summary>
    public static void Reset()
    {
        FlagsCache.Clear();
        OnFlagChanged = null;
    }
}
#pragma warning restore CA1000

using Gyrmax.Engine;
namespace Zentrib.WembriTools.Runtime;

/// <summary>
/// Every <see cref="FlagManager{T}"/> in use, whatever its type, so the toolkit can clear and check them all in one
/// place: a flag set is process-wide, and one left set would leak into the next host.
/// </summary>
internal static class FlagSets
{
    [KeptAcrossHosts]
    private static readonly List<(Type Type, Action Reset, Func<bool> InUse)> Sets = [];

    /// <summary>Called once by each flag set type as it is first used.</summary>
    public static void Register(Type type, Action reset, Func<bool> inUse)
    {
        lock (Sets)
        {
            Sets.Add((type, reset, inUse));
        }
    }

    /// <summary>Clears every flag and listener of every flag set.</summary>
    public static void ResetAll()
    {
        foreach (var set in Snapshot())
        {
            set.Reset();
        }
    }

    /// <summary>The flag types whose set holds a flag or a listener.</summary>
    public static IEnumerable<Type> InUse() => Snapshot().Where(set => set.InUse()).Select(set => set.Type);

    private static (Type Type, Action Reset, Func<bool> InUse)[] Snapshot()
    {
        lock (Sets)
        {
            return [.. Sets];
        }
    }
}

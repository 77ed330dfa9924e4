using Gyrmax.Engine;

namespace Zentrib.WembriTools.Runtime.Cheats;

/// <summary>
/// The in-game debug console: the registered option groups, listed by category, and its overlay in the window.
/// Started once per run by the cheat manager; it outlives every scene.
/// </summary>
public static class DebugConsole
{
    private static readonly List<IDebugOptionGroup> GroupList = [];

    /// <summary>Whether the console has been started this run.</summary>
    public static bool IsStarted { get; private set; }

    /// <summary>The overlay, once started with a scene to draw into.</summary>
    public static DebugConsoleView? View { get; private set; }

    /// <summary>The registered groups, in registration order.</summary>
    public static IReadOnlyList<IDebugOptionGroup> Groups => GroupList;

    /// <summary>Starts the console: builds its overlay (closed) and keeps it across scene loads.</summary>
    public static void Start()
    {
        if (IsStarted)
        {
            return;
        }

        IsStarted = true;
        View = DebugConsoleView.Create();
        Log.Info("[DebugConsole] Started; press F1 or ` to open it.");
    }

    /// <summary>Adds a group; its options appear under their categories.</summary>
    public static void Register(IDebugOptionGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        GroupList.Add(group);
    }

    /// <summary>The categories in first-seen order.</summary>
    public static IReadOnlyList<string> Categories()
    {
        var seen = new List<string>();
        foreach (var group in GroupList)
        {
            foreach (var option in group.GetOptions())
            {
                if (!seen.Contains(option.Category))
                {
                    seen.Add(option.Category);
                }
            }
        }

        return seen;
    }

    /// <summary>The options of <paramref name="category"/> by sort priority, then registration order.</summary>
    public static IReadOnlyList<DebugOption> Options(string category) =>
        GroupList.SelectMany(g => g.GetOptions())
            .Where(o => string.Equals(o.Category, category, StringComparison.Ordinal))
            .OrderBy(o => o.SortPriority)
            .ToList();

    /// <summary>Forgets every group and the overlay (a new host starts without a console).</summary>
    public static void Reset()
    {
        GroupList.Clear();
        IsStarted = false;
        View = null;
    }
}

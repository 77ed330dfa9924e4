/*
 * Clears the tutorial's static state around a host's life: Install runs the same reset as
 * Uninstall, so a host starts without a manager, tag, cached position or cast from an earlier one.
 * Leftover only reports, adding one line per kind of state it still finds and leaving the list as
 * it was when it finds none. Owns lists the types whose statics the reset clears, so the two must
 * change together.
 */
using Gyrmax.Engine;
using Quorlin.Gyrmax;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Gives every host no tutorial or nudge manager until its boot scene wakes them.</summary>
public sealed class TutorialModule : IHostModule
{
    /// <summary>The one instance, listed in the game's module list.</summary>
    public static readonly TutorialModule Instance = new();

    private TutorialModule()
    {
    }

    /// <inheritdoc />
    public string Name => "tutorial";

    /// <inheritdoc />
    public IReadOnlyList<Type> Owns { get; } =
    [
        typeof(CachedPosition), typeof(NudgeManager), typeof(TargetTag), typeof(TutorialManager),
        typeof(TutorialOverlay),
    ];

    /// <inheritdoc />
    public void Install(GameHost host) => Uninstall();

    /// <inheritdoc />
    public void Uninstall()
    {
        TutorialManager.ResetInstance();
        NudgeManager.ResetInstance();
        TargetTag.ResetAll();
        CachedPosition.CachedPositionValue = default;
        TutorialOverlay.Cast = null;
    }

    /// <inheritdoc />
    public void Leftover(List<string> leftovers)
    {
        ArgumentNullException.ThrowIfNull(leftovers);
        // One registered manager is enough, and both together still add a single line.
        if (TutorialManager.Instance is not null || NudgeManager.Instance is not null)
        {
            leftovers.Add("a tutorial or nudge manager is still registered");
        }
        if (TargetTag.All.Count > 0)
        {
            leftovers.Add("tutorial target tags are still registered");
        }
        if (TutorialOverlay.Cast is not null)
        {
            leftovers.Add("the tutorial cast of a host's content is still loaded");
        }
    }
}

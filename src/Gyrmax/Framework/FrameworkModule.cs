/*
 * Clears static state that would otherwise outlive a host. Install and Uninstall run the same
 * resets, so a host starts clean even if the one before it was not uninstalled. Leftover changes
 * nothing itself: it tests two of those states and adds a line to the caller's list for each one
 * still set.
 */
using Gyrmax.Engine;

namespace Zentrib.Orvo.Runtime;

/// <summary>Gives every host the default review back end and no remembered pointer hit.</summary>
public sealed class FrameworkModule : IHostModule
{
    /// <summary>The one instance, listed in the game's module list.</summary>
    public static readonly FrameworkModule Instance = new();

    private FrameworkModule()
    {
    }

    /// <inheritdoc />
    public string Name => "framework";

    /// <inheritdoc />
    public IReadOnlyList<Type> Owns { get; } =
    [
        typeof(AppRating), typeof(PointerHover), typeof(ShadowSprites), typeof(UiFontsKit), typeof(ContentTypes),
        typeof(Zentrib.WembriTools.Runtime.PostProcessing.PostProcessVolume), typeof(Zentrib.WembriTools.Runtime.ScreenPointUIBlocker),
    ];

    /// <inheritdoc />
    public void Install(GameHost host) => Uninstall();

    /// <inheritdoc />
    public void Uninstall()
    {
        AppRating.Reset();
        PointerHover.Reset();
        UiFontsKit.Forget();
        Zentrib.WembriTools.Runtime.PostProcessing.PostProcessVolume.ForgetAll();
    }

    /// <inheritdoc />
    public void Leftover(List<string> leftovers)
    {
        ArgumentNullException.ThrowIfNull(leftovers);
        if (AppRating.IsReplaced)
        {
            leftovers.Add("a review back end of its own is still installed");
        }

        // Tested independently of the review back end, so one call can add both lines, one or
        // none.
        if (UiFontsKit.IsBoldKnown)
        {
            leftovers.Add("the bold face of a host's content is still kept");
        }
    }
}

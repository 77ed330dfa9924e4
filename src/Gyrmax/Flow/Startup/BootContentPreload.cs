using Newtonsoft.Json.Linq;
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Orvo.Runtime.Sample;

/// <summary>
/// Parses the files the entry component reads first (curtains, UI, the A/B-test bundles, the SDK's settings and every
/// file they refer to) on a worker thread while the window opens; the entry component then takes a loader that reads them from
/// those tokens instead of from disk.
/// </summary>
/// <remarks>
/// Only text becomes tokens on the worker: every content object is still built on the main thread, in the order and
/// with the checks and error messages of a read from disk (content objects reach for shared models as they are
/// built, which is main-thread work). A file the worker could not parse is read from disk as before. Painted levels
/// that the launcher is about to bake are not parsed ahead, since the bake rewrites files the bundles refer to.
/// </remarks>
public static class BootContentPreload
{
    private static Parsing? _parsing;

    /// <summary>Whether a parse was started and not taken.</summary>
    internal static bool IsPending => _parsing is not null;

    /// <summary>Drops a parse no entry component took.</summary>
    internal static void Drop() => _parsing = null;

    /// <summary>The assets the entry component reads first, in its order, then the SDK's settings it reads through the same loader.</summary>
    public static IReadOnlyList<string> Assets { get; } =
    [
        GameScenes.NavigationAsset, GameScenes.UiSettingsAsset, GameScenes.AbTestAsset,
        Quorlin.Mirabon.MirabonDesktop.DesktopSettingsAsset, Quorlin.Mirabon.MirabonDesktop.SettingsAsset,
    ];

    /// <summary>
    /// The classes of the files the start-up reads by name, in the order it reads them (the UI theme of the boot
    /// scene, the entry component's assets, the SDK's settings, then the views' looks): the content warm-up works out
    /// their contracts first. Files read by code need not be on the allow-list, so the warm-up would not find these.
    /// </summary>
    public static IReadOnlyList<Type> FirstReadTypes { get; } =
    [
        typeof(UiTheme), typeof(NavigationSettings), typeof(UISettings), typeof(ABTestSettings),
        typeof(Quorlin.Mirabon.Desktop.DesktopSdkSettings), typeof(Quorlin.Mirabon.MirabonPlatformSettings),
        typeof(BoardTheme), typeof(HudLayout), typeof(MetaHudLayout), typeof(BoostHudLayout), typeof(ManagerLook),
        typeof(LevelDecor), typeof(MusicTheme), typeof(Zentrib.Tutorial.Runtime.DialogCharacterSettings),
    ];

    /// <summary>
    /// Starts parsing the boot files of <paramref name="contentRoot"/>; answers false, starting nothing, when it is null
    /// or a level waits for its bake.
    /// </summary>
    public static bool Start(string? contentRoot)
    {
        if (contentRoot is null || LevelContent.FindLevelTexts(contentRoot).Any(LevelContent.IsStale))
        {
            return false;
        }

        string root = Path.GetFullPath(contentRoot);
        _parsing = new Parsing(root, Task.Run(() => ContentFileParser.ParseWithReferences(root, Assets)));
        return true;
    }

    /// <summary>
    /// A loader over <paramref name="contentRoot"/> that reads the parsed boot files from their tokens, waiting for
    /// the worker if need be; null when nothing was parsed for that folder. Each parse is handed out once.
    /// </summary>
    public static ContentLoader? Take(string contentRoot)
    {
        ArgumentNullException.ThrowIfNull(contentRoot);
        Parsing? parsing = Interlocked.Exchange(ref _parsing, null);
        if (parsing is null || parsing.Root != Path.GetFullPath(contentRoot))
        {
            return null;
        }

        Dictionary<string, JToken> parsed;
        try
        {
            parsed = parsing.Files.GetAwaiter().GetResult();
        }
#pragma warning disable CA1031 // Only time is at stake: the loader reads every file from disk instead.
        catch (Exception)
#pragma warning restore CA1031
        {
            parsed = [];
        }

        return new ContentLoader(parsing.Root, ContentTypes.FromGameAssembly(), parsed);
    }

    private sealed record Parsing(string Root, Task<Dictionary<string, JToken>> Files);
}

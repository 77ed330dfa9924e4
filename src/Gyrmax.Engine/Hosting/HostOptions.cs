using Gyrmax.Engine.Backend;

namespace Gyrmax.Engine;

/// <summary>How a <see cref="GameHost"/> runs: backend, folders, clocks and the desktop's launch options.</summary>
public sealed record HostOptions
{
    /// <summary>The platform backend (window or headless).</summary>
    public required IBackend Backend { get; init; }

    /// <summary>The persistent data folder (created when missing); see <see cref="Engine.DataFolder.Resolve"/>.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The content folder; found with <see cref="Engine.ContentFolder.Locate"/> when null.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>The wall clock the game clock reads; the machine's clock when null.</summary>
    public IWallClock? WallClock { get; init; }

    /// <summary>
    /// The modules the host installs, in this order (removed in the reverse order when it is disposed). A game
    /// passes the engine's modules followed by its own.
    /// </summary>
    public IReadOnlyList<IHostModule> Modules { get; init; } = EngineModules.All;

    /// <summary>Stop after this many frames (<c>--frames N</c>); run until quit when null.</summary>
    public int? MaxFrames { get; init; }

    /// <summary>Save the last frame as a PNG here (<c>--screenshot PATH</c>).</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Allow the debug tools (<c>--debug</c>).</summary>
    public bool Debug { get; init; }

    /// <summary>The launch intent JSON of <c>--notification-intent</c>.</summary>
    public string? NotificationIntent { get; init; }

    /// <summary>The version text; the entry assembly's informational version when null.</summary>
    public string? Version { get; init; }

    /// <summary>Write <c>gyrmax.log</c> in the data folder.</summary>
    public bool LogToFile { get; init; } = true;

    /// <summary>
    /// Draw only the frames whose picture is read (<see cref="GameHost.RequestScreenshot"/>) or asked for
    /// (<see cref="GameHost.RequestDraw"/>); every other frame runs all but its drawing. For tests of a window, where
    /// each drawn frame costs a software render; a game draws every frame.
    /// </summary>
    public bool DrawOnlyScreenshots { get; init; }

    /// <summary>The colour each frame is cleared to.</summary>
    public Color ClearColor { get; init; } = Color.FromBytes(0x1E, 0x24, 0x2B);

    /// <summary>The longest frame step of a window in seconds; longer stalls (a dragged window) are cut to it. Headless steps are taken as they are.</summary>
    public float MaxFrameDelta { get; init; } = 0.25f;
}

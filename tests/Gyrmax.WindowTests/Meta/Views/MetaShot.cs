using Gyrmax.Engine;
using Gyrmax.Engine.Raylib;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Engine.Rendering;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Meta.Views;

/// <summary>
/// The game started in a window on a virtual display through its start-up; <see cref="Take"/> saves the frame shown
/// after a set-up, and keeps a copy in the temporary folder for a look.
/// </summary>
internal sealed class MetaShot : IDisposable
{
    public const int PortraitWidth = 540;
    public const int PortraitHeight = 960;

    /// <summary>The window's size of the shot running now (portrait unless it asked for another).</summary>
    public static int Width { get; private set; } = PortraitWidth;

    public static int Height { get; private set; } = PortraitHeight;

    private readonly VirtualDisplay _display;
    private readonly TempFolder _folder;
    private readonly RaylibBackend _backend;
    private readonly GameHost _host;
    private readonly Gyrmax.Engine.Backend.Headless.HeadlessInput? _input;

    // The wall clock when the caller brings none: it starts on the harness's date and moves a frame's step with each
    // frame, so calendars, countdowns and boosts read the same times on every run.
    private readonly ManualWallClock? _ownClock;

    /// <param name="tutorialsSeen">Start with every tutorial finished (off to look at a tutorial).</param>
    /// <param name="debug">Starts as a debug device (the debug console is started).</param>
    /// <param name="input">Scripted pointer and keys in place of the mouse.</param>
    /// <param name="startLevel">The board level (0-based) the fresh save starts on.</param>
    /// <param name="clock">The wall clock the game reads, moved by the caller; one of the shot's own that moves with its frames when null.</param>
    /// <param name="fillData">Fills the data folder before the window opens (a headless run of its own may play into it).</param>
    /// <param name="untilReady">Run the start-up to its end; off to look at what shows while it runs.</param>
    /// <param name="width">The window's width (a wide window to see the layout's other shape).</param>
    /// <param name="height">The window's height.</param>
    public MetaShot(bool tutorialsSeen = true, bool debug = false, Gyrmax.Engine.Backend.Headless.HeadlessInput? input = null, int startLevel = 0,
        IWallClock? clock = null, Action<string>? fillData = null, bool untilReady = true, int width = PortraitWidth, int height = PortraitHeight)
    {
        Width = width;
        Height = height;
        _display = VirtualDisplay.Open() ?? throw new InvalidOperationException("No display could be opened.");
        _folder = new TempFolder("gyrmax-meta-shot");
        if (startLevel > 0)
        {
            SavedLevel.WriteInto(_folder.Path, startLevel);
        }

        fillData?.Invoke(_folder.Path);
        _input = input;
        _backend = WindowTestBackend.Open(width, height, input);
        _ownClock = clock is null ? new ManualWallClock(GameHarness.DefaultStartUtc) : null;
        _host = WindowTestBackend.GameHost(_backend, _folder.Path, debug, clock ?? _ownClock);
        if (tutorialsSeen)
        {
            TutorialsSeen.Mark();
        }

        GameScenes.Boot();
        if (!untilReady)
        {
            return;
        }

        Run(() => Injector.Instance.Get<StartUpModel>().IsReady || Injector.Instance.Get<StartUpModel>().Failure is not null, 900);
        Assert.Null(Injector.Instance.Get<StartUpModel>().Failure);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame();
        }
    }

    public void Run(Func<bool> until, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !until(); i++)
        {
            Frame();
        }
    }

    /// <summary>
    /// A click at the centre of a UI part as a player makes it: the pointer rests there a frame, then the button is
    /// pressed for a frame and released. Needs the scripted input the shot was made with.
    /// </summary>
    public void Click(Component part)
    {
        var input = _input ?? throw new InvalidOperationException("The shot was made without a scripted input.");
        input.PointerPosition = GameHarness.CentreOf(part);
        Frame();
        input.SetButton(0, true);
        Frame();
        input.SetButton(0, false);
        Frame();
    }

    /// <summary>Draws the next frame though no one reads it (a shot draws only the frames it saves).</summary>
    public void DrawNext() => _host.RequestDraw();

    /// <summary>Saves the current frame as <paramref name="name"/>.png and reads it back.</summary>
    public PngImage Take(string name)
    {
        var shot = _folder.File(name + ".png");
        _host.RequestScreenshot(shot);
        Frame();
        KeptShot.Keep(shot, name);
        return PngImage.Read(shot);
    }

    /// <summary>The colour at a point of the picture, y from the top.</summary>
    public static (int R, int G, int B) At(PngImage image, int x, int yFromTop)
    {
        ArgumentNullException.ThrowIfNull(image);
        var p = image.Pixel(x, yFromTop);
        return ((int)(p >> 24), (int)((p >> 16) & 0xFF), (int)((p >> 8) & 0xFF));
    }

    /// <summary>Where the centre of a UI part lands in the picture, y from the top.</summary>
    public static (int X, int Y) Centre(Component part)
    {
        ArgumentNullException.ThrowIfNull(part);
        var c = ((RectTransform)part.Transform).GetWorldRect().Center;
        return ((int)c.X, (int)(Height - c.Y));
    }

    /// <summary>
    /// A point of a UI part in the picture, y from the top: at the fraction (fx, fy) of its rectangle from its
    /// bottom-left corner, moved by (dx, dy) pixels (dy downwards).
    /// </summary>
    public static (int X, int Y) Point(Component part, float fx, float fy, int dx = 0, int dy = 0)
    {
        ArgumentNullException.ThrowIfNull(part);
        var r = ((RectTransform)part.Transform).GetWorldRect();
        return ((int)(r.X + (r.Width * fx)) + dx, (int)(Height - (r.Y + (r.Height * fy))) + dy);
    }

    public static (int R, int G, int B) At(PngImage image, (int X, int Y) point) => At(image, point.X, point.Y);

    private void Frame()
    {
        _ownClock?.Advance(TimeSpan.FromSeconds(WindowTestBackend.FrameStep));
        _host.RunFrame();
    }

    public void Dispose()
    {
        _host.Dispose();
        _backend.Dispose();
        _folder.Dispose();
        _display.Dispose();
        Width = PortraitWidth;
        Height = PortraitHeight;
    }
}

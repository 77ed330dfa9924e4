using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Backend.Headless;
using Gyrmax.Engine.Rendering;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Flow;

/// <summary>
/// A player who pokes at everything without looking: seeded random taps, holds, drags, wheel turns and keys over the
/// whole screen (HUD, footer, popups, board cells, outside the board and the window), with the wall clock jumping
/// ahead and the window resized now and then. Each step is a few frames of the host, so a run is deterministic for its seed.
/// </summary>
/// <remarks>The hands are a scripted input and a frame step, so the same player plays headless and in a window.</remarks>
internal sealed class CarelessPlayer
{
    private static readonly Key[] Keys =
    [
        Key.Escape, Key.F1, Key.Backquote, Key.Tab, Key.Enter, Key.Space, Key.Backspace,
        Key.Left, Key.Right, Key.Up, Key.Down, Key.A, Key.C, Key.H, Key.L, Key.R, Key.S, Key.Digit1, Key.Minus, Key.Delete, Key.F2, Key.F12, Key.V, Key.Z,
    ];

    private readonly HeadlessInput _input;
    private readonly Action _runFrame;
    private readonly ManualWallClock _clock;
    private readonly Action<bool>? _minimise;
    private readonly Action<int, int>? _resize;
    private readonly Random _random;

    /// <param name="input">The input the host polls.</param>
    /// <param name="runFrame">Runs one frame of the host.</param>
    /// <param name="clock">The host's wall clock, jumped ahead for time away.</param>
    /// <param name="screen">The window's size in pixels.</param>
    /// <param name="minimise">Minimises or restores the window; null where the window cannot be.</param>
    /// <param name="seed">Picks every step.</param>
    /// <param name="resize">Gives the window another size in pixels; null where the window keeps its size.</param>
    public CarelessPlayer(HeadlessInput input, Action runFrame, ManualWallClock clock, Vector2 screen, Action<bool>? minimise, int seed,
        Action<int, int>? resize = null)
    {
        _input = input;
        _runFrame = runFrame;
        _clock = clock;
        Width = screen.X;
        Height = screen.Y;
        _minimise = minimise;
        _resize = resize;
        _random = new Random(seed);
    }

    /// <summary>The player on a headless harness.</summary>
    public static CarelessPlayer On(GameHarness harness, int seed) => new(
        harness.Input, harness.RunFrame, harness.Clock,
        new Vector2(harness.Backend.HeadlessWindow.Width, harness.Backend.HeadlessWindow.Height),
        minimised => harness.Backend.HeadlessWindow.IsMinimized = minimised, seed,
        (width, height) =>
        {
            harness.Backend.HeadlessWindow.Width = width;
            harness.Backend.HeadlessWindow.Height = height;
        });

    /// <summary>What the player did, newest last, so a failure can say how it got there.</summary>
    public List<string> Trail { get; } = [];

    private float Width { get; set; }

    private float Height { get; set; }

    /// <summary>Plays random steps until at least <paramref name="frames"/> frames have run.</summary>
    public void Play(int frames)
    {
        var ran = 0;
        while (ran < frames)
        {
            ran += Step();
        }
    }

    /// <summary>One random step; answers the frames it ran.</summary>
    private int Step()
    {
        int roll = _random.Next(100);
        if (roll < 35)
        {
            Vector2 at = Anywhere();
            Note($"tap {at}");
            Press(at);
            Release();
            return 2;
        }
        if (roll < 45 && RandomCell(inside: true) is { } start && CellScreen(start + Neighbour()) is { } next)
        {
            // Cell onto a neighbour: the move a hand makes most, a merge when the cogs match.
            Vector2 from = CellScreen(start)!.Value;
            int steps = _random.Next(2, 12);
            Note($"drag cell {start} -> {next} in {steps}");
            Drag(from, next, steps);
            return steps + 2;
        }
        if (roll < 55)
        {
            Vector2 from = Anywhere();
            Vector2 to = _random.Next(4) == 0 ? OffScreen() : Anywhere();
            int steps = _random.Next(1, 25);
            Note($"drag {from} -> {to} in {steps}");
            Drag(from, to, steps);
            return steps + 2;
        }
        if (roll < 58)
        {
            // The right or the middle button: nothing of the game's, which must stay so.
            Vector2 at = Anywhere();
            int button = _random.Next(1, 3);
            Note($"button {button} at {at}");
            _input.PointerPosition = at;
            _input.SetButton(button, true);
            _runFrame();
            _input.SetButton(button, false);
            _runFrame();
            return 2;
        }
        if (roll < 62)
        {
            Vector2 at = Anywhere();
            int hold = _random.Next(2, 90);
            Note($"hold {at} for {hold}");
            Press(at);
            Frames(hold);
            Release();
            return hold + 2;
        }
        if (roll < 68)
        {
            Vector2 at = Anywhere();
            float turn = (float)(_random.NextDouble() * 10 - 5);
            Note($"wheel {turn:0.0} at {at}");
            _input.PointerPosition = at;
            _input.ScrollDelta = turn;
            _runFrame();
            return 1;
        }
        if (roll < 85)
        {
            Key key = Keys[_random.Next(Keys.Length)];
            int hold = _random.Next(1, 4);
            bool control = _random.Next(3) == 0;
            Note($"key {(control ? "Control+" : "")}{key} for {hold}");
            _input.SetKey(Key.LeftControl, control);
            _input.SetKey(key, true);
            Frames(hold);
            _input.SetKey(key, false);
            _input.SetKey(Key.LeftControl, false);
            _runFrame();
            return hold + 1;
        }
        if (roll < 94)
        {
            int wait = _random.Next(1, 60);
            Note($"wait {wait}");
            Frames(wait);
            return wait;
        }

        if (roll < 97 && _resize is not null)
        {
            // The window dragged to another size: tall, wide, tiny or large, one frame or a few between sizes.
            int width = _random.Next(4) == 0 ? _random.Next(120, 320) : _random.Next(320, 1921);
            int height = _random.Next(4) == 0 ? _random.Next(120, 320) : _random.Next(320, 1201);
            Note($"resize {width}x{height}");
            _resize(width, height);
            Width = width;
            Height = height;
            _runFrame();
            return 1;
        }

        // Time away: the window left open or put down (minimised) for a while.
        var away = TimeSpan.FromMinutes(_random.Next(1, 6 * 60));
        bool minimised = _minimise is not null && _random.Next(2) == 0;
        Note($"away {away}{(minimised ? " minimised" : "")}");
        _minimise?.Invoke(minimised);
        _runFrame();
        _clock.Advance(away);
        _runFrame();
        _minimise?.Invoke(false);
        _runFrame();
        return 3;
    }

    private Vector2 Anywhere()
    {
        int where = _random.Next(10);
        if (where < 4 && RandomCell(inside: where < 3) is { } cell && CellScreen(cell) is { } onCell)
        {
            return onCell;
        }
        // The footer's tabs and the HUD's buttons take a share of the taps a hand would give them.
        return where switch
        {
            4 => new Vector2(Uniform(0, Width), Uniform(0, Height * 0.1f)),
            5 => new Vector2(Uniform(0, Width), Uniform(Height * 0.85f, Height)),
            _ => new Vector2(Uniform(0, Width), Uniform(0, Height)),
        };
    }

    private Vector2 OffScreen() => _random.Next(4) switch
    {
        0 => new Vector2(-Uniform(1, 200), Uniform(0, Height)),
        1 => new Vector2(Width + Uniform(1, 200), Uniform(0, Height)),
        2 => new Vector2(Uniform(0, Width), -Uniform(1, 200)),
        _ => new Vector2(Uniform(0, Width), Height + Uniform(1, 200)),
    };

    private Vector2Int Neighbour() => _random.Next(4) switch
    {
        0 => new Vector2Int(1, 0),
        1 => new Vector2Int(-1, 0),
        2 => new Vector2Int(0, 1),
        _ => new Vector2Int(0, -1),
    };

    // A cell of the current board, or one or two rows past its edge.
    private Vector2Int? RandomCell(bool inside)
    {
        LevelModel level = Injector.Instance.Get<LevelModel>();
        int width = level.Data.width;
        if (width <= 0 || level.Data.floor is not { Length: > 0 } floor)
        {
            return null;
        }
        int height = floor.Length / width;
        int margin = inside ? 0 : 2;
        return new Vector2Int(_random.Next(-margin, width + margin), _random.Next(-margin, height + margin));
    }

    // Where the game camera shows the cell, as the pointer sees the screen.
    private static Vector2? CellScreen(Vector2Int cell)
    {
        Camera? camera = Injector.Instance.Get<CamerasModel>().GameCamera ?? Camera.Main;
        if (camera is null)
        {
            return null;
        }
        Vector3 screen = camera.WorldToScreenPoint(Injector.Instance.Get<LevelModel>().CellToWorld(cell));
        return float.IsFinite(screen.X) && float.IsFinite(screen.Y) ? new Vector2(screen.X, screen.Y) : null;
    }

    private void Press(Vector2 at)
    {
        _input.PointerPosition = at;
        _input.SetButton(0, true);
        _runFrame();
    }

    private void Release()
    {
        _input.SetButton(0, false);
        _runFrame();
    }

    private void Drag(Vector2 from, Vector2 to, int steps)
    {
        Press(from);
        for (var i = 1; i <= steps; i++)
        {
            _input.PointerPosition = Vector2.Lerp(from, to, i / (float)steps);
            _runFrame();
        }
        Release();
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _runFrame();
        }
    }

    private float Uniform(float from, float to) => from + ((float)_random.NextDouble() * (to - from));

    private void Note(string step)
    {
        Trail.Add(step);
    }
}

/*
 * Turns the command-line arguments into an immutable record, together with an error text when one
 * of them cannot be used. Parse walks the arguments once, copying the record for each option it
 * accepts, and stops at the first error. It looks only at the form of each value and not at how
 * options combine; DesktopOptionChecks later tests the data folder, screenshot path and intent
 * against the machine.
 */
using System.Collections.Frozen;
using System.Globalization;

namespace Gyrmax.Desktop;

/// <summary>The command line of the desktop build.</summary>
internal sealed record DesktopOptions
{
    /// <summary>
    /// Written by hand, so a new option has to be added here as well as in OptionNames and in the
    /// switch of Parse.
    /// </summary>
    public const string Usage = """
        Usage: Gyrmax.Desktop [options]
               Gyrmax.Desktop bake-levels   bake every painted level of content/levels and print the diagnosis
               Gyrmax.Desktop bake-decor    dress every level's surroundings into content/levels/decor from its seed
          --headless                 run without a window
          --frames N                 exit after N frames
          --fixed-step               step the window's game time 1/60 s per frame, however long frames take
          --screenshot PATH          save the last frame as a PNG (needs a window)
          --data-dir DIR             folder for saves and the log (default: $GYRMAX_DATA_DIR or ~/.local/share/gyrmax)
          --debug                    allow the debug tools on this device
          --notification-intent JSON start as if opened from a notification carrying JSON
          --help                     show this text
        """;

    public bool Headless { get; init; }

    /// <summary>
    /// Null when no limit was given, otherwise at least 1, because Parse refuses zero.
    /// </summary>
    public int? Frames { get; init; }

    /// <summary>Step the window's game time by a fixed 1/60 s per frame, so a run's frames do not depend on the machine's speed.</summary>
    public bool FixedStep { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// Null when the option is absent; DesktopOptionChecks relies on that to name the source of a
    /// bad folder in its message.
    /// </summary>
    public string? DataDir { get; init; }

    public bool Debug { get; init; }

    public string? NotificationIntent { get; init; }

    public bool Help { get; init; }

    /// <summary>Bake the painted levels and exit instead of running the game.</summary>
    public bool BakeLevels { get; init; }

    /// <summary>Bake the levels' dressing and exit instead of running the game.</summary>
    public bool BakeDecor { get; init; }

    /// <summary>
    /// Words that Value refuses to take as a value. The bake commands are not among them, so
    /// "--data-dir bake-levels" names a folder.
    /// </summary>
    private static readonly FrozenSet<string> OptionNames = new[]
    {
        "--headless", "--fixed-step", "--debug", "--help", "-h", "--frames", "--screenshot", "--data-dir", "--notification-intent",
    }.ToFrozenSet();

    /// <summary>Parses <paramref name="args"/>; the error is null on success.</summary>
    public static (DesktopOptions Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        // Value moves this same index forward when it takes a value: for "--frames 30 --debug" it
        // goes from 0 to 1, and the loop goes on at 2. When it refuses, the index stays where it
        // is.
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // An option name where a value should be means the value is missing ("--data-dir --frames 30").
            string? Value() => i + 1 < args.Count && !OptionNames.Contains(args[i + 1]) ? args[++i] : null;
            // A repeated option is no error: the last value wins.
            switch (arg)
            {
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--fixed-step":
                    options = options with { FixedStep = true };
                    break;
                case "--debug":
                    options = options with { Debug = true };
                    break;
                case "bake-levels":
                    options = options with { BakeLevels = true };
                    break;
                case "bake-decor":
                    options = options with { BakeDecor = true };
                    break;
                case "--help" or "-h":
                    // Parsing goes on after this, so an unknown option behind "--help" still gives
                    // an error.
                    options = options with { Help = true };
                    break;
                case "--frames":
                    var text = Value();
                    // NumberStyles.None allows digits only, so "+5", "-5" and " 5" fail, as do a
                    // missing value and a number too large for an int.
                    if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                    {
                        return (options, $"--frames needs a positive whole number, not '{text}'.");
                    }

                    options = options with { Frames = frames };
                    break;
                case "--screenshot":
                    // A missing value and an empty one fail alike, since the pattern asks for at
                    // least one character.
                    if (Value() is not { Length: > 0 } path)
                    {
                        return (options, "--screenshot needs a file path.");
                    }

                    options = options with { ScreenshotPath = path };
                    break;
                case "--data-dir":
                    if (Value() is not { Length: > 0 } dir)
                    {
                        return (options, "--data-dir needs a folder.");
                    }

                    options = options with { DataDir = dir };
                    break;
                case "--notification-intent":
                    // Only a missing value fails here; an empty text passes and is turned down by
                    // the JSON check in DesktopOptionChecks.
                    if (Value() is not { } json)
                    {
                        return (options, "--notification-intent needs a JSON text.");
                    }

                    options = options with { NotificationIntent = json };
                    break;
                default:
                    // The options read so far come back with the error, so a caller has to look at
                    // the error first.
                    return (options, $"Unknown option '{arg}'.");
            }
        }

        return (options, null);
    }
}

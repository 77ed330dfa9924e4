using Gyrmax.Engine.Backend;

namespace Gyrmax.Engine;

/// <summary>
/// Application services: the persistent data folder, the content folder, the clipboard, the version text,
/// pause and resume (window minimised or unfocused), quit, and the launch options of the desktop build.
/// </summary>
public static class Application
{
    private static IClipboard? _clipboard;

    /// <summary>Raised with true when the application pauses and false when it resumes (after the behaviours hear it).</summary>
    public static event Action<bool>? PauseChanged;

    /// <summary>Raised once when the application quits (after the behaviours hear it).</summary>
    public static event Action? Quitting;

    /// <summary>The folder saves, preferences and the log live in.</summary>
    public static string PersistentDataPath { get; private set; } = string.Empty;

    /// <summary>The folder the authored content (<c>content/</c>) is read from.</summary>
    public static string ContentPath { get; private set; } = string.Empty;

    /// <summary>The version text of the game build.</summary>
    public static string Version { get; private set; } = "0.0.0";

    /// <summary>Whether the application is paused (minimised or unfocused).</summary>
    public static bool IsPaused { get; private set; }

    /// <summary>Whether the application runs without a window.</summary>
    public static bool IsHeadless { get; private set; } = true;

    /// <summary>Whether debug tools are allowed on this device (<c>--debug</c>).</summary>
    public static bool IsDebug { get; private set; }

    /// <summary>The launch intent given with <c>--notification-intent</c>, as JSON text, or null.</summary>
    public static string? NotificationIntent { get; private set; }

    /// <summary>Whether a quit has been asked for; the host stops after the current frame.</summary>
    public static bool IsQuitting { get; private set; }

    /// <summary>The clipboard text (empty when there is none or no clipboard).</summary>
    public static string ClipboardText
    {
        get => _clipboard?.GetText() ?? string.Empty;
        set => _clipboard?.SetText(value ?? string.Empty);
    }

    /// <summary>Asks the host to stop after the current frame.</summary>
    public static void Quit() => IsQuitting = true;

    internal static void Configure(HostOptions options, IBackend backend)
    {
        PersistentDataPath = options.DataFolder;
        ContentPath = options.ContentFolder ?? ContentFolder.Locate() ?? string.Empty;
        Version = options.Version ?? VersionText();
        IsHeadless = backend.IsHeadless;
        IsDebug = options.Debug;
        NotificationIntent = options.NotificationIntent;
        _clipboard = backend.Clipboard;
        IsQuitting = false;
        IsPaused = false;
    }

    internal static void SetPaused(bool paused)
    {
        IsPaused = paused;
        PauseChanged?.Invoke(paused);
    }

    internal static void RaiseQuitting() => Quitting?.Invoke();

    internal static void Reset()
    {
        PauseChanged = null;
        Quitting = null;
        _clipboard = null;
        IsPaused = false;
        IsQuitting = false;
        IsDebug = false;
        NotificationIntent = null;
        PersistentDataPath = string.Empty;
        ContentPath = string.Empty;
        Version = "0.0.0";
        IsHeadless = true;
    }

    private static string VersionText()
    {
        var assembly = System.Reflection.Assembly.GetEntryAssembly() ?? typeof(Application).Assembly;
        var info = (System.Reflection.AssemblyInformationalVersionAttribute?)Attribute.GetCustomAttribute(
            assembly, typeof(System.Reflection.AssemblyInformationalVersionAttribute));
        var text = info?.InformationalVersion ?? assembly.GetName().Version?.ToString() ?? "0.0.0";
        var plus = text.IndexOf('+', StringComparison.Ordinal);
        return plus >= 0 ? text[..plus] : text;
    }
}

using Gyrmax.Engine.Rendering;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>Hands the UI theme to views, reading "theme/ui.json" from the content folder on first use, and the procedural icons resource views show.</summary>
[Singleton]
public sealed class UiThemeService
{
    /// <summary>The theme file, relative to the content folder.</summary>
    public const string ThemeFile = "theme/ui";

    private readonly Func<string, Sprite?> _icons = UiIcons.Get;
    private UiTheme? _theme;

    /// <summary>The game's theme.</summary>
    public static UiTheme Current => Injector.Instance.Get<UiThemeService>().Theme;

    /// <summary>The theme in use.</summary>
    /// <exception cref="ContentException">The file is missing or malformed.</exception>
    public UiTheme Theme => _theme ??= ContentLoader.ForApplication().Load<UiTheme>(ThemeFile);

    /// <summary>The procedural sprite of an icon name of the display entries, or null for a name without one.</summary>
    public Sprite? Icon(string name) => _icons(name);

    /// <summary>Uses <paramref name="theme"/> in place of the file (tools and tests).</summary>
    public void Use(UiTheme theme) => _theme = theme ?? throw new ArgumentNullException(nameof(theme));
}

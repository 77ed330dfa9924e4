namespace Gyrmax.Engine.UI.Typography;

/// <summary>A TTF font by file; the backend loads its glyphs, headless runs measure it with <see cref="HeadlessFontMetrics"/>.</summary>
public sealed class Font
{
    /// <summary>A font read from <paramref name="path"/> (a TTF file).</summary>
    public Font(string name, string? path)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Path = path;
    }

    /// <summary>The font every label uses unless it names another: the backend's default face.</summary>
    public static Font Default { get; } = new("default", null);

    /// <summary>A name for logs.</summary>
    public string Name { get; }

    /// <summary>The TTF file, or null for the backend's built-in font.</summary>
    public string? Path { get; }
}

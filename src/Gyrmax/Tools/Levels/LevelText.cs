namespace Quorlin.Gyrmax;

/// <summary>A level painted as text: its name, the two layers (top row first) and the legend of their characters.</summary>
public sealed class LevelText
{
    public LevelText(string source, string name, IReadOnlyList<string> floorRows, IReadOnlyList<string> topRows,
        IReadOnlyDictionary<(PaintLayer Layer, char Symbol), LevelLegendEntry> legend)
    {
        Source = source;
        Name = name;
        FloorRows = floorRows;
        TopRows = topRows;
        Legend = legend;
    }

    /// <summary>The file the level was read from, for messages.</summary>
    public string Source { get; }

    public string Name { get; }

    public int Width => FloorRows.Count > 0 ? FloorRows[0].Length : 0;

    public int Height => FloorRows.Count;

    /// <summary>Floor characters, the top row (highest y) first.</summary>
    public IReadOnlyList<string> FloorRows { get; }

    /// <summary>Top characters, the top row (highest y) first.</summary>
    public IReadOnlyList<string> TopRows { get; }

    public IReadOnlyDictionary<(PaintLayer Layer, char Symbol), LevelLegendEntry> Legend { get; }

    /// <summary>The character painted at (x, y), y counted from the bottom row.</summary>
    public char SymbolAt(PaintLayer layer, int x, int y) =>
        (layer == PaintLayer.Floor ? FloorRows : TopRows)[Height - 1 - y][x];
}

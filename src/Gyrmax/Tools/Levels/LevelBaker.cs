using System.Globalization;
using System.Numerics;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Quorlin.Gyrmax;

/// <summary>
/// Bakes painted level texts into level assets through the grid editor and the level placer, as the engine
/// editor's bake command did: the record, a copy of the grid and the critical route with its diagnosis.
/// </summary>
public static class LevelBaker
{
    /// <summary>Paints the text into a grid editor over a grid of 1 × 1 world-unit cells.</summary>
    public static GridLevelEditor Paint(LevelText level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var grid = new GridCellProvider(level.Width, level.Height);
        grid.SetTransformMatrix(Matrix4x4.CreateScale(level.Width, 1, level.Height));
        var editor = new GridLevelEditor { CellProvider = grid };
        editor.SetTypeSettings(LevelPalette.Floor, LevelPalette.Top);
        editor.SyncCellCount();
        for (int y = 0; y < level.Height; y++)
        {
            for (int x = 0; x < level.Width; x++)
            {
                int index = x + y * level.Width;
                foreach (PaintLayer layer in (PaintLayer[])[PaintLayer.Floor, PaintLayer.Top])
                {
                    char symbol = level.SymbolAt(layer, x, y);
                    if (symbol == '.' || !level.Legend.TryGetValue((layer, symbol), out LevelLegendEntry? entry))
                    {
                        continue;
                    }

                    editor.SetTypesBatch(layer, [index], LevelPalette.IndexOf(layer, entry.CellType));
                    editor.SetExtra(layer, index, new GridLevelEditor.CellPaintExtra(entry.Kind, entry.Level));
                }
            }
        }

        return editor;
    }

    /// <summary>Bakes one level: the record, the grid copy and the route (empty with a diagnosis when it fails).</summary>
    /// <exception cref="LevelBakeException">The painted grid cannot become a record (a painted pickup).</exception>
    public static BakedLevel Bake(LevelText level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var placer = new GyrmaxLevelPlacer { TypeMapSettings = LevelPalette.TypeMap, TargetAsset = new LevelAsset() };
        placer.SetGridLevelEditor(Paint(level));
        LevelData data;
        try
        {
            data = placer.GatherLevelData();
        }
        catch (LevelBakeException e)
        {
            throw new LevelBakeException(level.Source + ": " + e.Message, e);
        }

        GridCellProvider grid = placer.CloneCellProvider()!;
        bool found = GyrmaxLevelPlacer.TryComputeBakedCriticalPath(data, grid, out Vector2Int[] route,
            out CriticalPathEdge[] edges, out string? diagnosis);
        LevelAsset asset = placer.TargetAsset!;
        asset.SetData(data);
        asset.SetCellProvider(grid);
        asset.SetCriticalPath(route);
        asset.SetCriticalPathEdges(edges);
        return new BakedLevel(level.Name, asset, found, diagnosis);
    }

    /// <summary>A one-line summary of a bake, followed by the diagnosis when the route failed.</summary>
    public static string Describe(string file, BakedLevel baked)
    {
        ArgumentNullException.ThrowIfNull(baked);
        LevelData data = baked.Asset.Data;
        int rows = data.width > 0 ? data.Count / data.width : 0;
        return baked.RouteFound
            ? string.Format(CultureInfo.InvariantCulture, "{0}: \"{1}\" {2}×{3}, route of {4} cells: ok",
                file, baked.Name, data.width, rows, baked.Asset.CriticalPath.Length)
            : string.Format(CultureInfo.InvariantCulture, "{0}: \"{1}\" {2}×{3}: {4}",
                file, baked.Name, data.width, rows, baked.Diagnosis);
    }
}

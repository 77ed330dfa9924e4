using Zentrib.WembriTools.Runtime.Spatialization;

namespace Quorlin.Gyrmax;

/// <summary>A random template at a random turn on every cell, drawn from the shared random source at each call.</summary>
/// <remarks>Without templates it places nothing; without turns it places unturned.</remarks>
public sealed class RandomTileStrategy : ATileStrategy
{
    public IReadOnlyList<TileTemplate> Prefabs { get; set; } = [];

    public IReadOnlyList<float> RotationOffsets { get; set; } = [0f, 90f, 180f, 270f];

    public override TileSelection Select(GridCellProvider provider, GridLevelEditor editor, int x, int y, int paletteIndex, PaintLayer layer)
    {
        if (Prefabs.Count == 0)
        {
            return TileSelection.None;
        }

        TileTemplate? prefab = PickOrDefault(Prefabs);
        return TileSelection.Single(prefab, PickOrDefault(RotationOffsets));
    }
}

/*
 * Turns a strategy's selections for one cell into scene objects sized to the grid. SpawnTiles
 * resolves the strategy and calls SpawnOne per selection; SpawnOne takes the template's size from
 * GetPrefabBounds, derives scale, rotation and position, then creates and marks the object. Bounds
 * are measured on a throwaway instance and kept in _boundsCache, so a template whose shape changes
 * later keeps its first measurements.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Quorlin.Gyrmax;

public partial class TileObjectPlacer
{
    /// <summary>The objects of one cell: one per selection of its strategy (an empty selection leaves an empty slot).</summary>
    public SceneObject?[] SpawnTiles(GridCellProvider provider, GridCell cell, int x, int y, int paletteIndex)
    {
        ArgumentNullException.ThrowIfNull(provider);
        if (ResolveStrategy(paletteIndex) is not { } strategy || GridLevelEditor is not { } editor)
        {
            return [];
        }

        IReadOnlyList<TileSelection> selections = strategy.SelectAll(provider, editor, x, y, paletteIndex, Layer);
        var placed = new SceneObject?[selections.Count];
        for (int i = 0; i < selections.Count; i++)
        {
            // Slot i belongs to selection i, so an empty selection keeps its place as null instead
            // of shifting the later objects.
            placed[i] = SpawnOne(provider, cell, x, y, strategy, selections[i]);
        }

        return placed;
    }

    /// <summary>Creates the selection's template fitted to its footprint of cells; nothing for an empty selection.</summary>
    public SceneObject? SpawnOne(GridCellProvider provider, ACell cell, int x, int y, ATileStrategy strategy, TileSelection selection)
    {
        ArgumentNullException.ThrowIfNull(provider);
        ArgumentNullException.ThrowIfNull(cell);
        ArgumentNullException.ThrowIfNull(strategy);
        if (selection.prefab is not { } prefab)
        {
            return null;
        }

        Quaternion local = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (selection.rotY + strategy.RotationOffset) * (MathF.PI / 180f));
        (Vector3 centre, Vector3 extents) = GetPrefabBounds(prefab);
        Transform? parent = PlacementParentOrNull;
        Vector3 p = parent?.LossyScale ?? Vector3.One;
        float width = provider.CellWidth;
        float depth = provider.CellHeight;
        // Starting from the parent's scale makes an axis that is not fitted come out as 1 after
        // the division by p below, so it simply inherits the parent's scale.
        Vector3 s = p;
        // The extents test also keeps a flat template, with zero size on this axis, from dividing
        // by zero.
        if (selection.adjustScaleX && strategy.AdjustScaleX && extents.X > 0f)
        {
            s.X = width * selection.sizeInCells.x / (2f * extents.X);
        }

        if (selection.adjustScaleY && strategy.AdjustScaleY && extents.Y > 0f)
        {
            // The height follows the footprint's width.
            s.Y = width * selection.sizeInCells.x / (2f * extents.Y);
        }

        if (selection.adjustScaleZ && strategy.AdjustScaleZ && extents.Z > 0f)
        {
            s.Z = depth * selection.sizeInCells.y / (2f * extents.Z);
        }

        // Dividing by the parent's scale cancels it on fitted axes. With cell width 2, half-extent
        // 0.5 and parent scale 4, s.X is 2 / 1 = 2 and the local scale is 0.5, which is 2 in the
        // world before the multipliers.
        Vector3 scale = selection.scaleMultiplier * strategy.DefaultScale * s / p;
        Quaternion rotation = cell.Rotation * local;
        Vector3 shift = Vector3.Transform(new Vector3(selection.centerOffset.X * width, 0f, selection.centerOffset.Y * depth), cell.Rotation);
        // Subtracting the scaled, turned bounds centre puts the middle of the shape, not its
        // origin, on the target point; an axis with its flag off keeps the template's own origin
        // there.
        Vector3 pivot = Vector3.Transform(new Vector3(
            strategy.AdjustPosX ? centre.X * scale.X : 0f,
            strategy.AdjustPosY ? centre.Y * scale.Y : 0f,
            strategy.AdjustPosZ ? centre.Z * scale.Z : 0f), rotation);

        SceneObject instance = prefab.Instantiate(parent);
        instance.Transform.SetPositionAndRotation(cell.Position + shift - pivot + PositionOffset, rotation);
        instance.Transform.LocalScale = scale;
        if (instance.GetComponent<IGridPositioned>() is { } positioned)
        {
            positioned.SetGridPosition(new Vector2Int(x, y));
        }

        if (selection.variety is { } variety && instance.GetComponent<ISetsVariety>() is { } varied)
        {
            varied.SetVariety(variety);
        }

        // OnClear finds objects by this marker, so an object without it would survive a clear.
        instance.AddComponent<PlacedTileMarker>();
        return instance;
    }

    /// <summary>
    /// The template's bounds (centre and half-extents) measured once on a temporary unturned, unscaled instance at the
    /// origin over every renderer under it; a unit cube about the origin when it has none.
    /// </summary>
    public (Vector3 Centre, Vector3 Extents) GetPrefabBounds(TileTemplate prefab)
    {
        ArgumentNullException.ThrowIfNull(prefab);
        if (_boundsCache.TryGetValue(prefab, out var known))
        {
            return known;
        }

        SceneObject probe = prefab.Instantiate(null);
        // The template's own creation code may have set a transform; resetting it makes the world
        // bounds read below equal to bounds in the template's own space.
        probe.Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        probe.Transform.LocalScale = Vector3.One;
        // The inverted start values let the first renderer's box replace both corners.
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        bool any = false;
        foreach (MeshRenderer renderer in probe.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is null)
            {
                continue;
            }

            (Vector3 rMin, Vector3 rMax) = renderer.GetWorldBounds();
            min = Vector3.Min(min, rMin);
            max = Vector3.Max(max, rMax);
            any = true;
        }

        SceneObject.DestroyImmediate(probe);
        // Corners (0, 0, 0) and (2, 4, 2) give centre (1, 2, 1) and half-extents (1, 2, 1).
        var bounds = any ? ((min + max) / 2f, (max - min) / 2f) : (Vector3.Zero, new Vector3(0.5f));
        _boundsCache[prefab] = bounds;
        return bounds;
    }
}

using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>What a tile strategy places on a cell: a template, its turn, its footprint and how it is fitted.</summary>
[SuppressMessage("Design", "CA1051", Justification = "A plain value of the placer's serialised format.")]
[SuppressMessage("Naming", "CA1720", Justification = "The selection kinds' names are fixed by the design.")]
[SuppressMessage("Performance", "CA1815", Justification = "Compared field by field where needed; never hashed.")]
public struct TileSelection
{
    /// <summary>The template placed; none means the empty selection.</summary>
    public TileTemplate? prefab;

    /// <summary>Degrees about the vertical axis.</summary>
    public float rotY;

    /// <summary>The footprint in cells.</summary>
    public Vector2Int sizeInCells;

    /// <summary>Offset of the footprint's centre from the cell's centre, in cells.</summary>
    public Vector2 centerOffset;

    public bool adjustScaleX;
    public bool adjustScaleY;
    public bool adjustScaleZ;
    public Vector3 scaleMultiplier;

    /// <summary>The kind handed to the placed object's <see cref="ISetsVariety"/>, when any.</summary>
    public DynamicEnum? variety;

    public readonly bool IsEmpty => prefab is null;

    /// <summary>No template, no turn, one cell, no fitting, a zero multiplier.</summary>
    public static TileSelection None => new() { sizeInCells = new Vector2Int(1, 1) };

    /// <summary>One cell, fitted on every axis, unit multiplier.</summary>
    public static TileSelection Single(TileTemplate? prefab, float rotY) => new()
    {
        prefab = prefab,
        rotY = rotY,
        sizeInCells = new Vector2Int(1, 1),
        adjustScaleX = true,
        adjustScaleY = true,
        adjustScaleZ = true,
        scaleMultiplier = Vector3.One,
    };

    /// <summary>A footprint of <paramref name="size"/> cells; a (near) zero multiplier becomes (1, 1, 1).</summary>
    public static TileSelection Block(TileTemplate? prefab, float rotY, Vector2Int size, Vector2 centerOffset,
        bool adjustScaleX, bool adjustScaleY, bool adjustScaleZ, Vector3 scaleMultiplier) => new()
    {
        prefab = prefab,
        rotY = rotY,
        sizeInCells = size,
        centerOffset = centerOffset,
        adjustScaleX = adjustScaleX,
        adjustScaleY = adjustScaleY,
        adjustScaleZ = adjustScaleZ,
        scaleMultiplier = scaleMultiplier.LengthSquared() < 1e-10f ? Vector3.One : scaleMultiplier,
    };

    /// <summary>A 2 × 2 <see cref="Block"/>.</summary>
    public static TileSelection Large(TileTemplate? prefab, float rotY, Vector2 centerOffset,
        bool adjustScaleX, bool adjustScaleY, bool adjustScaleZ, Vector3 scaleMultiplier) =>
        Block(prefab, rotY, new Vector2Int(2, 2), centerOffset, adjustScaleX, adjustScaleY, adjustScaleZ, scaleMultiplier);
}

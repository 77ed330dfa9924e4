using System.Numerics;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>A multi-cell shape (cell offsets from its anchor) and the one template placed over each match.</summary>
public sealed class PatternRule
{
    public string Name { get; set; } = "";

    public IReadOnlyList<Vector2Int> Cells { get; set; } = [new Vector2Int(0, 0)];

    public TileTemplate? Prefab { get; set; }

    /// <summary>Degrees about the vertical axis of the unturned shape.</summary>
    public float RotY { get; set; }

    /// <summary>Also match the shape turned by 90, 180 and 270 degrees.</summary>
    public bool AutoRotate { get; set; }

    /// <summary>Also match the shape mirrored in x.</summary>
    public bool AutoMirror { get; set; }

    public bool AdjustScaleX { get; set; } = true;
    public bool AdjustScaleY { get; set; } = true;
    public bool AdjustScaleZ { get; set; } = true;

    public Vector3 ScaleMultiplier { get; set; } = Vector3.One;
}

/*
 * Holds a rectangle's two anchors; FromPreset sets both to the same point.
 */
using System.Numerics;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Anchor minimum and maximum of a dialog's rectangle.</summary>
public struct AnchorData
{
    /// <summary>
    /// Indexed by the numeric value of AnchorPreset, so the order must match that enum: index 7
    /// gives (0.5, 0).
    /// </summary>
    private static readonly Vector2[] Points =
    [
        new(0f, 1f), new(0.5f, 1f), new(1f, 1f),
        new(0f, 0.5f), new(0.5f, 0.5f), new(1f, 0.5f),
        new(0f, 0f), new(0.5f, 0f), new(1f, 0f),
    ];

    public Vector2 anchorMin;
    public Vector2 anchorMax;

    public AnchorData(Vector2 anchorMin, Vector2 anchorMax)
    {
        this.anchorMin = anchorMin;
        this.anchorMax = anchorMax;
    }

    public static AnchorData FromPreset(AnchorPreset preset) => new(Points[(int)preset], Points[(int)preset]);
}

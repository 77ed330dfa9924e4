namespace Quorlin.Gyrmax;

/// <summary>What a drop on a marked cell would do.</summary>
public enum CellHighlightState
{
    Move = 0,
    Merge = 1,
    Swap = 2,
    Target = 3,
}

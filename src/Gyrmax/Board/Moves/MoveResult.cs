namespace Quorlin.Gyrmax;

/// <summary>Outcome of a board move; the successes come first.</summary>
public enum MoveResult
{
    Moved = 0,
    Merged = 1,
    Swapped = 2,
    Collected = 3,
    OutOfBounds = 4,
    CellIsNotCog = 5,
    TargetIsNotEmpty = 6,
    TargetIsBlocked = 7,
}

namespace Quorlin.Gyrmax;

/// <summary>Helpers on <see cref="MoveResult"/>.</summary>
public static class MoveResultExtensions
{
    /// <summary>Moved, merged, swapped and collected are the accepted moves.</summary>
    public static bool IsSuccess(this MoveResult result) => result <= MoveResult.Collected;
}

namespace Quorlin.Gyrmax;

/// <summary>Outcome of a merge check between two cogs.</summary>
public enum MergeResult
{
    Success = 0,
    WrongType = 1,
    WrongLevel = 2,
    MaxLevel = 3,
    Disabled = 4,
}

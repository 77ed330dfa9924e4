namespace Quorlin.Mirabon.Vendor;

/// <summary>Status of a game-analytics progression event.</summary>
public enum ProgressionStatus
{
    Complete = 0,
}

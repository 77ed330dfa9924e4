namespace Zentrib.WembriTools.Runtime;

/// <summary>A callback due at a time of the game clock, under a tag.</summary>
public readonly record struct ScheduledAction(DateTime time, Action action, string tag)
{
    /// <summary>Tells entries with equal fields apart, so a check removes exactly the entry it fires.</summary>
    internal long Id { get; init; }
}

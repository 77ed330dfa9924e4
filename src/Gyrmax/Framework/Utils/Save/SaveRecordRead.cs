namespace Zentrib.Orvo.Runtime;

/// <summary>A record read from a store, and what the read found.</summary>
public readonly record struct SaveRecordRead<T>(T Record, SaveRecordOutcome Outcome)
{
    /// <summary>True when the file does not hold this record yet: write it.</summary>
    public bool NeedsWrite => Outcome != SaveRecordOutcome.Read;
}

namespace Zentrib.Orvo.Runtime;

/// <summary>The answer of a record's own check after reading.</summary>
public enum SaveRecordCheck
{
    /// <summary>The record holds its rules as read.</summary>
    Intact,

    /// <summary>The record was mended and now holds its rules.</summary>
    Repaired,

    /// <summary>The record cannot hold its rules: the default replaces it.</summary>
    Broken,
}

namespace Zentrib.Orvo.Runtime;

/// <summary>What reading a saved record found.</summary>
public enum SaveRecordOutcome
{
    /// <summary>The record read cleanly.</summary>
    Read,

    /// <summary>No record under the key: a first start. The default is used.</summary>
    Missing,

    /// <summary>The record was damaged and mended member by member; the damaged file was kept aside.</summary>
    Repaired,

    /// <summary>The record could not be mended; the damaged file was kept aside and the default is used.</summary>
    Replaced,
}

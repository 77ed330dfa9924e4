namespace Zentrib.Orvo.Runtime;

/// <summary>How a damaged record is reported in the log, whatever is done with it (repaired or replaced, the file kept aside).</summary>
public enum SaveDamageLog
{
    /// <summary>A repaired record as a warning, a replaced one as an error.</summary>
    Default,

    /// <summary>Both as warnings.</summary>
    Warning,

    /// <summary>Both as errors.</summary>
    Error,

    /// <summary>No warning: the owner treats a damaged value as a missing one (an information line names the kept copy).</summary>
    Silent,
}

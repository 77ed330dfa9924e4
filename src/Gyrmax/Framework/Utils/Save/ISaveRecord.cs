namespace Zentrib.Orvo.Runtime;

/// <summary>A saved record with rules of its own beyond the kinds of its members.</summary>
/// <remarks>
/// Runs after a read, once null and non-finite members are back at their defaults. A record
/// that answers <see cref="SaveRecordCheck.Broken"/> is replaced by the default.
/// </remarks>
public interface ISaveRecord
{
    SaveRecordCheck CheckAfterRead();
}

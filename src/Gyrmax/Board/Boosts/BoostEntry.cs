using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>One boost type's saved activation: a timed end on the game clock, or permanent.</summary>
/// <remarks>"IsActive" is written with the record for readers of the file; it is recomputed, never read back.</remarks>
public class BoostEntry
{
    public DateTime EndTime;
    public bool IsPermanent;

    /// <summary>Permanent, or the game clock (debug offset included) still before the end time.</summary>
    public bool IsActive => IsPermanent || CustomDateTime.UtcNow < EndTime;
}

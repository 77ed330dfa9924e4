using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>How long a time skip lasts in real seconds: from the minimum up to the maximum at <see cref="TimeToReachMax"/> skipped minutes.</summary>
[ContentType]
public class TimeSkipSettings : SettingsAsset
{
    public float MinDuration { get; set; } = 1.5f;
    public float MaxDuration { get; set; } = 4f;
    /// <summary>Skipped minutes at which the maximum duration is reached.</summary>
    public float TimeToReachMax { get; set; } = 120f;
}

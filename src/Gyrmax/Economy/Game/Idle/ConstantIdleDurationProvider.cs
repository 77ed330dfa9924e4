/*
 * Hands out one stored number of minutes, read afresh on each call.
 */
namespace Zentrib.Orvo.Runtime;

/// <summary>A fixed longest absence.</summary>
[ContentType]
public sealed class ConstantIdleDurationProvider : AIdleDurationProvider
{
    /// <summary>Minutes.</summary>
    public float duration = 120f;

    public override float GetDuration() => duration;
}

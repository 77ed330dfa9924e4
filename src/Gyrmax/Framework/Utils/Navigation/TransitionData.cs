using System.Globalization;

namespace Zentrib.Orvo.Runtime;

/// <summary>Which curtain covers a transition and how long each of its phases lasts.</summary>
public struct TransitionData
{
    /// <summary>The curtain template's name (see <see cref="ShowTransitions"/>); also the key of its one instance. Empty: none.</summary>
    public string? viewPrefab;

    /// <summary>Seconds the curtain stays closed at least after the scene has loaded.</summary>
    public float minDuration;

    public float appearDuration;

    public float disappearDuration;

    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture,
        "appear : {0}, idle : {1}, disappear : {2}", appearDuration, minDuration, disappearDuration);
}

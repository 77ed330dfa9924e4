using System.Numerics;
using Gyrmax.Engine;

namespace Zentrib.Orvo.Runtime;

/// <summary>One currency flight: where the icons start, where they go, what is gained and how it shows.</summary>
public struct CurrencyGainData : IEquatable<CurrencyGainData>
{
    /// <summary>Where the icons start, in the UI camera's world space.</summary>
    public Vector3 startPosition;

    /// <summary>The rectangle to fly to; none asks the model for the currency's registered target.</summary>
    public Transform? target;

    public ResourceAmountPair gain;

    public Vector3 startDirection;

    /// <summary>Where the amount label and the once-per-flight effect appear.</summary>
    public Vector3 worldPosition;

    /// <summary>Spread, in degrees, of the burst direction; none uses the settings' spread.</summary>
    public float? directionRandomizedAngle;

    /// <summary>Seconds before the flight starts.</summary>
    public float delay;

    public bool hideAmount;

    /// <summary>No flying icons; the amount is still paid.</summary>
    public bool hideCurrencies;

    /// <summary>Earned on the board: drawn with the board's feedback, under the popups and only over the board's screen.</summary>
    public bool fromBoard;

    public readonly bool Equals(CurrencyGainData other) =>
        startPosition == other.startPosition && ReferenceEquals(target, other.target) &&
        gain.resource == other.gain.resource && gain.amount == other.gain.amount &&
        startDirection == other.startDirection && worldPosition == other.worldPosition &&
        directionRandomizedAngle == other.directionRandomizedAngle && delay.Equals(other.delay) &&
        hideAmount == other.hideAmount && hideCurrencies == other.hideCurrencies && fromBoard == other.fromBoard;

    public override readonly bool Equals(object? obj) => obj is CurrencyGainData other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(startPosition, gain.resource, gain.amount, delay);

    public static bool operator ==(CurrencyGainData left, CurrencyGainData right) => left.Equals(right);

    public static bool operator !=(CurrencyGainData left, CurrencyGainData right) => !left.Equals(right);
}

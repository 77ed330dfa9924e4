namespace Quorlin.Mirabon.Vendor;

/// <summary>Why an ad failed, as the game-analytics SDK records it.</summary>
public enum AdErrorKind
{
    Unknown = 0,
}

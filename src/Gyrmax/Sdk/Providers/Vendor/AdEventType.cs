namespace Quorlin.Mirabon.Vendor;

/// <summary>The ad kinds of the game-analytics SDK.</summary>
public enum AdEventType
{
    Undefined = 0,
    RewardedVideo = 1,
    Interstitial = 2,
    Banner = 3,
}

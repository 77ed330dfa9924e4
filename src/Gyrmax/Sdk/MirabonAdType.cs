namespace Quorlin.Mirabon;

/// <summary>The ad format an ad event is about.</summary>
public enum MirabonAdType
{
    Rewarded = 0,
    Interstitial = 1,
    Banner = 2,
}

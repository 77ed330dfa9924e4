namespace Quorlin.Mirabon.Ads;

/// <summary>The ad unit of the mediation banner provider.</summary>
public sealed class MaxBannerSettings
{
    public string adUnitId = "";
}

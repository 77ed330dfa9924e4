namespace Quorlin.Mirabon.Ads;

/// <summary>The ad unit of the mediation interstitial provider and how long a show waits for its callback.</summary>
public sealed class MaxInterstitialSettings
{
    public string adUnitId = "";
    public float timeoutSeconds = 15f;
}

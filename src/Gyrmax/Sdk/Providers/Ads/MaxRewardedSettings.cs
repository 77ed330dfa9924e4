namespace Quorlin.Mirabon.Ads;

/// <summary>The ad unit of the mediation rewarded provider and how long a show waits for its callback.</summary>
public sealed class MaxRewardedSettings
{
    public string adUnitId = "";
    public float timeoutSeconds = 45f;
}

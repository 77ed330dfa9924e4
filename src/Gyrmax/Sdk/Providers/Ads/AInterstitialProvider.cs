namespace Quorlin.Mirabon.Ads;

/// <summary>An interstitial-ad back end.</summary>
public abstract class AInterstitialProvider
{
    public virtual bool IsConfigured => true;

    public abstract bool IsReady { get; }

    public abstract Task Initialize();

    /// <summary>Shows an interstitial; true when it was shown.</summary>
    public abstract Task<bool> Show(string placement);
}

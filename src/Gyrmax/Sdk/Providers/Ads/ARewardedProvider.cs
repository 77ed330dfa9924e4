namespace Quorlin.Mirabon.Ads;

/// <summary>A rewarded-ad back end.</summary>
public abstract class ARewardedProvider
{
    /// <summary>Raised with the new readiness whenever a rewarded ad becomes available or stops being so.</summary>
    public event Action<bool>? ReadyChanged;

    public virtual bool IsConfigured => true;

    public abstract bool IsReady { get; }

    public abstract Task Initialize();

    /// <summary>Shows a rewarded ad; true when the reward was earned.</summary>
    public abstract Task<bool> ShowRewardedAd(string placement);

    protected void FireReadyChanged(bool isReady) => ReadyChanged?.Invoke(isReady);
}

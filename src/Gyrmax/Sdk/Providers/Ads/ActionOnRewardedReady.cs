using Gyrmax.Engine;

namespace Quorlin.Mirabon.Ads;

/// <summary>Lets a scene object react to the rewarded ad becoming available or unavailable (an ad button, say).</summary>
public sealed class ActionOnRewardedReady : Behaviour
{
    private ARewardedProvider? _provider;

    /// <summary>Inverts the reaction: "available" then means no rewarded ad is ready.</summary>
    public bool Revert { get; set; }

    /// <summary>Raised with whether the reaction is "available" (readiness differs from <see cref="Revert"/>).</summary>
    public event Action<bool>? Changed;

    public event Action? Available;

    public event Action? Unavailable;

    protected override void Start()
    {
        _provider = MirabonSDK.Rewarded;
        if (_provider == null)
            return;
        _provider.ReadyChanged += Render;
        Render(_provider.IsReady);
    }

    protected override void OnDestroy()
    {
        if (_provider != null)
            _provider.ReadyChanged -= Render;
        _provider = null;
    }

    private void Render(bool isReady)
    {
        Changed?.Invoke(isReady != Revert);
        if (isReady == Revert)
            Unavailable?.Invoke();
        else
            Available?.Invoke();
    }
}

using System.Numerics;
using Gyrmax.Engine;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.WembriTools.Runtime.Signals;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// The UI shell's state: primary screen, bars, navigation lock, loading and click blocking.
/// </summary>
/// <remarks>
/// Click blocking is one flag with no owner count: the first <see cref="UnblockClick"/> ends
/// every block. Main thread only.
/// </remarks>
[Singleton]
public sealed class UIModel
{
    private float _lastScreenChangeTime;

    /// <summary>Id of the current primary screen.</summary>
    public int PrimaryScreen { get; private set; }

    public UIState UIState { get; private set; } = UIState.Footer | UIState.Header;

    /// <summary>While true, screen switches are ignored.</summary>
    public bool PrimaryScreenNavigationLocked { get; private set; }

    /// <summary>Follows <see cref="IsLoading"/>; the one property with a public setter.</summary>
    public bool ScreenSwipeNavigationLocked { get; set; }

    /// <summary>Scaled seconds since the last screen switch.</summary>
    public float CurrentTimeSinceLastScreenChange => (float)GameTime.Time - _lastScreenChangeTime;

    /// <summary>A blocking operation (ad, purchase) runs.</summary>
    public bool IsLoading { get; private set; }

    public bool IsDragging { get; private set; }

    public bool IsTransitioning { get; private set; }

    public bool IsBlockingClick { get; private set; }

    /// <summary>While blocking, clicks inside these providers' targets pass; none blocks silently.</summary>
    public ATargetProvider[]? BlockingIgnoredTargets { get; private set; }

    public Signal Changed { get; } = new();

    public Signal RequestAnimationSkip { get; } = new();

    /// <summary>The primary screen changed; the argument says whether to animate.</summary>
    public Signal<bool> PrimaryScreenChanged { get; } = new();

    public Signal BlockClickChanged { get; } = new();

    /// <summary>A click was blocked at this screen point (z 0); fired by the click blocker.</summary>
    public Signal<Vector3> InputBlocked { get; } = new();

    /// <summary>Switches the primary screen unless it is current or navigation is locked.</summary>
    /// <remarks>A duration above 0 keeps <see cref="IsTransitioning"/> set for that many scaled seconds.</remarks>
    public void SetPrimaryScreen(int screen, float duration, bool animate)
    {
        if (screen == PrimaryScreen || PrimaryScreenNavigationLocked)
        {
            return;
        }
        PrimaryScreen = screen;
        Changed.Fire();
        PrimaryScreenChanged.Fire(animate);
        _lastScreenChangeTime = (float)GameTime.Time;
        if (duration > 0f)
        {
            IsTransitioning = true;
            EndTransitionAfter(duration).Forget("[UIModel] screen transition");
        }
    }

    private async Task EndTransitionAfter(float duration)
    {
        await Frames.Delay(duration);
        IsTransitioning = false;
    }

    public void SetIsLoading(bool loading)
    {
        IsLoading = loading;
        ScreenSwipeNavigationLocked = loading;
        Changed.Fire();
    }

    public void SetPrimaryScreenNavigationLocked(bool locked)
    {
        PrimaryScreenNavigationLocked = locked;
        Changed.Fire();
    }

    public void SetUIState(UIState state)
    {
        UIState = state;
        Changed.Fire();
    }

    public void SetIsTransitioning(bool transitioning) => IsTransitioning = transitioning;

    public void SetIsDragging(bool dragging)
    {
        IsDragging = dragging;
        IsTransitioning = dragging;
    }

    public void DispatchRequestAnimationSkip() => RequestAnimationSkip.Fire();

    /// <summary>Blocks clicks except inside the targets of the given providers.</summary>
    public void BlockClick(ATargetProvider[]? ignoredTargets)
    {
        BlockingIgnoredTargets = ignoredTargets;
        IsBlockingClick = true;
        BlockClickChanged.Fire();
    }

    /// <summary>Ends every click block, whoever set it.</summary>
    public void UnblockClick()
    {
        BlockingIgnoredTargets = null;
        IsBlockingClick = false;
        BlockClickChanged.Fire();
    }
}

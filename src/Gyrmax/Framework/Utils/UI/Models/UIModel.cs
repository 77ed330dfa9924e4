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
/// Click blocking is held by owners: clicks stay blocked while any owner holds a block, so one
/// operation's unblock (an ad break, a popup's queue delay) never ends another's (a level change).
/// The overloads without an owner share one common owner. Main thread only.
/// </remarks>
[Singleton]
public sealed class UIModel
{
    private static readonly object SharedOwner = new();

    // Owners holding a block, oldest first, each with the targets it lets clicks through.
    private readonly List<(object Owner, ATargetProvider[]? Ignored)> _blocks = [];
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

    /// <summary>Blocks clicks for the common owner except inside the targets of the given providers.</summary>
    public void BlockClick(ATargetProvider[]? ignoredTargets) => BlockClick(SharedOwner, ignoredTargets);

    /// <summary>Ends the common owner's block; blocks of other owners stay.</summary>
    public void UnblockClick() => UnblockClick(SharedOwner);

    /// <summary>Blocks clicks on behalf of <paramref name="owner"/>, except inside the given providers' targets.</summary>
    /// <remarks>A second block by the same owner replaces its targets; one unblock by that owner ends it.</remarks>
    public void BlockClick(object owner, ATargetProvider[]? ignoredTargets)
    {
        ArgumentNullException.ThrowIfNull(owner);
        _blocks.RemoveAll(b => ReferenceEquals(b.Owner, owner));
        _blocks.Add((owner, ignoredTargets));
        Refresh();
    }

    /// <summary>Ends the block of <paramref name="owner"/>; nothing when it holds none.</summary>
    public void UnblockClick(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        _blocks.RemoveAll(b => ReferenceEquals(b.Owner, owner));
        Refresh();
    }

    /// <summary>Whether <paramref name="owner"/> holds a block.</summary>
    public bool IsBlockedBy(object owner) => _blocks.Exists(b => ReferenceEquals(b.Owner, owner));

    private void Refresh()
    {
        IsBlockingClick = _blocks.Count > 0;
        BlockingIgnoredTargets = IsBlockingClick ? _blocks[^1].Ignored : null;
        BlockClickChanged.Fire();
    }
}

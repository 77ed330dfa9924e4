using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>The grants waiting to be shown, oldest first.</summary>
[Singleton]
public sealed class RewardModel
{
    public List<BundleInfo> BundleQueue { get; } = [];

    /// <summary>Raised by <see cref="DispatchChanged"/>; nothing in the game raises it.</summary>
    public event Action? Changed;

    public void DispatchChanged() => Changed?.Invoke();
}

using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The tutorial's full-screen click blocker: up or down, with the targets let through.</summary>
[Singleton]
public sealed class UIBlockerModel
{
    public bool IsBlocking { get; private set; }

    public ATargetProvider[]? IgnoredTargets { get; private set; }

    /// <summary>Raised by every <see cref="Block"/> and <see cref="Unblock"/>, also when nothing changes.</summary>
    public event Action? Updated;

    public void Block(ATargetProvider[]? ignoredTargets)
    {
        IgnoredTargets = ignoredTargets;
        IsBlocking = true;
        Updated?.Invoke();
    }

    public void Unblock()
    {
        IgnoredTargets = null;
        IsBlocking = false;
        Updated?.Invoke();
    }
}

using System.Numerics;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The tutorial's full-screen click blocker: up or down, with the targets that still take clicks.</summary>
[Singleton]
public sealed class UIBlockerModel
{
    // Reused by the hit test, which the pointer's raycasts run every frame.
    private readonly List<TargetTag> _targets = [];

    public bool IsBlocking { get; private set; }

    /// <summary>Providers whose targets still take clicks; none blocks everything.</summary>
    public ATargetProvider[]? IgnoredTargets { get; private set; }

    /// <summary>Raised by every <see cref="Block"/> and <see cref="Unblock"/>, also when nothing changes.</summary>
    public event Action? Updated;

    /// <summary>A click or release was swallowed at this screen point.</summary>
    public event Action<Vector2>? ClickPrevented;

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

    public void FireClickPrevented(Vector2 position) => ClickPrevented?.Invoke(position);

    /// <summary>Whether a point falls inside the screen rectangle of a target of one of the allowed providers.</summary>
    public bool IsInsideAllowedTarget(Vector2 point)
    {
        foreach (var provider in IgnoredTargets ?? [])
        {
            if (provider is null)
            {
                continue;
            }
            provider.GetTargets(_targets);
            foreach (var tag in _targets)
            {
                if (tag.Target is { } target && target.TryGetScreenRect(out var rect) && rect.Contains(point))
                {
                    return true;
                }
            }
        }
        return false;
    }
}

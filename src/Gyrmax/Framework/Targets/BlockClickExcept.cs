using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Zentrib.WembriTools.Runtime;

/// <summary>A click blocker that lets presses through a list of screen rectangles.</summary>
public sealed class BlockClickExcept : Behaviour, IRaycastFilter
{
    /// <summary>Where presses pass; none while blocking blocks everything.</summary>
    public List<ScreenRect>? IgnoredTargets { get; private set; }

    /// <summary>Raised with a press point the blocker caught.</summary>
    public event Action<Vector2>? OutOfTarget;

    public bool IsBlocking { get; private set; }

    public void Block(List<ScreenRect>? targets)
    {
        IgnoredTargets = targets;
        IsBlocking = true;
    }

    public void Unblock()
    {
        IgnoredTargets = null;
        IsBlocking = false;
    }

    public bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        if (!IsBlocking)
        {
            return false;
        }
        if (IgnoredTargets is not { } targets)
        {
            return true;
        }
        if (Transform is RectTransform own && own.ContainsWorldPoint(screenPoint))
        {
            foreach (var target in targets)
            {
                if (target.Contains(screenPoint))
                {
                    return false;
                }
            }
        }
        OutOfTarget?.Invoke(screenPoint);
        return true;
    }
}

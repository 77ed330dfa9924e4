using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;

namespace Zentrib.WembriTools.Runtime.UI;

/// <summary>Scrolls a view so that a rectangle inside its content sits in the middle of the viewport, as far as the content allows.</summary>
public sealed class ScrollRectFocuser : Behaviour
{
    private Tween _tween;

    public ScrollRect? scrollRect;

    public float duration = 0.3f;

    public Ease ease = Ease.OutSine;

    /// <summary>Scrolls to <paramref name="target"/> over <see cref="duration"/>.</summary>
    public void Focus(RectTransform target)
    {
        _tween.Stop();
        if (scrollRect is null || target is null)
        {
            return;
        }

        var from = scrollRect.NormalizedPosition;
        var to = GetTargetPosition(target);
        _tween = Tween.Custom(scrollRect, 0f, 1f, duration,
            (s, t) => s.NormalizedPosition = Vector2.Lerp(from, to, t), ease);
    }

    /// <summary>Scrolls to <paramref name="target"/> at once.</summary>
    public void FocusImmediate(RectTransform target)
    {
        if (scrollRect is not null && target is not null)
        {
            scrollRect.NormalizedPosition = GetTargetPosition(target);
        }
    }

    /// <summary>
    /// The scroll position that centres <paramref name="target"/> in the viewport; an axis that does not scroll,
    /// or whose content is not larger than the viewport, keeps its position.
    /// </summary>
    public Vector2 GetTargetPosition(RectTransform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var scroll = scrollRect ?? throw new InvalidOperationException("A scroll focuser needs its scroll view.");
        var current = scroll.NormalizedPosition;
        if (scroll.Content is not { } content)
        {
            return current;
        }

        // Rect transforms recompute their rects as soon as they change, so the positions read here are current.
        var v = content.WorldToLocal(target.GetWorldRect().Center);
        var viewport = (scroll.Viewport ?? (RectTransform)scroll.Transform).Rect.Size;
        var area = content.Rect;
        var x = scroll.Horizontal && area.Width > viewport.X
            ? Math.Clamp((v.X - area.X - (viewport.X / 2f)) / (area.Width - viewport.X), 0f, 1f)
            : current.X;

        // Measured from the content's bottom edge, wherever its pivot sits (the screen's y runs up).
        var y = scroll.Vertical && area.Height > viewport.Y
            ? Math.Clamp((v.Y - area.Y - (viewport.Y / 2f)) / (area.Height - viewport.Y), 0f, 1f)
            : current.Y;
        return new Vector2(x, y);
    }

    protected override void OnDestroy() => _tween.Stop();
}

/*
 * Turns a child's position inside the content into a normalized scroll position, then sets it
 * directly or tweens to it. Awake finds the ScrollRect on the same object; until then, or without
 * one, FocusOn and SetScroll do nothing. An animated focus switches scrolling off for its duration
 * and back on when it completes.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;

#pragma warning disable CA1050 // Scene views of the game live in the global namespace.

/// <summary>Scrolls its scroll view so a child sits in the middle of the viewport.</summary>
public sealed class ScrollRectFocuser : Behaviour
{
    private ScrollRect? _scrollRect;
    private Tween _tween;

    private RectTransform? Content => _scrollRect?.Content;

    /// <summary>
    /// Falls back to the scroll view's own rectangle when no separate viewport is set.
    /// </summary>
    private RectTransform? Viewport => _scrollRect?.Viewport ?? _scrollRect?.Transform as RectTransform;

    /// <summary>Brings <paramref name="target"/> to the viewport's centre, over <paramref name="duration"/> seconds (at once for 0).</summary>
    public void FocusOn(RectTransform target, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!SceneObject.ActiveInHierarchy || _scrollRect is null || Content is not { } content || Viewport is not { } viewport)
        {
            return;
        }
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "FocusOn {0} {1}", duration, target.SceneObject.Name));
        // Layout must be current before measuring, or the target's rectangle and the content size
        // could be stale.
        Gyrmax.Engine.UI.Layout.LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        var centreWorld = target.GetWorldRect().Center;
        var centre = content.WorldToLocal(centreWorld);
        // Starting from the current position leaves an axis untouched when it doesn't scroll or
        // its content fits, which also avoids dividing by zero below.
        var position = _scrollRect.NormalizedPosition;
        var contentRect = content.Rect;
        var viewSize = viewport.Rect.Size;
        if (_scrollRect.Horizontal && contentRect.Width > viewSize.X)
        {
            // With content from -1000 to 1000 and a view 1000 wide, a target centred at 0 gives (0
            // + 1000 - 500) / 1000 = 0.5. Targets near an edge clamp to 0 or 1, so they sit
            // off-centre.
            position.X = Math.Clamp((centre.X - contentRect.X - (viewSize.X / 2f)) / (contentRect.Width - viewSize.X), 0f, 1f);
        }
        if (_scrollRect.Vertical && contentRect.Height > viewSize.Y)
        {
            position.Y = Math.Clamp((centre.Y - contentRect.Y - (viewSize.Y / 2f)) / (contentRect.Height - viewSize.Y), 0f, 1f);
        }
        if (duration <= 0f)
        {
            _scrollRect.NormalizedPosition = position;
            return;
        }
        _tween.Stop();
        SetScroll(false);
        _tween = Tween.ScrollPosition(_scrollRect, position, duration).OnComplete(this, static f => f.SetScroll(true));
    }

    /// <summary>Lets the player scroll, or not.</summary>
    public void SetScroll(bool enabled)
    {
        if (_scrollRect is not null)
        {
            _scrollRect.Enabled = enabled;
        }
    }

    protected override void Awake() => _scrollRect = GetComponent<ScrollRect>();

    protected override void OnDestroy() => _tween.Stop();
}

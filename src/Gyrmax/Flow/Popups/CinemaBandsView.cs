/*
 * Slides two screen bands between a shown and a hidden position and reports the end of the slide
 * as a task. Awake takes the bands' authored positions as the shown ones, derives the hidden ones
 * and parks the bands there. ShowAsync and HideAsync both go through Move, which replaces any
 * slide still running.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;

namespace Quorlin.Gyrmax;

/// <summary>Bands that slide in at the top and bottom of the screen during the offline catch-up.</summary>
public sealed class CinemaBandsView : Behaviour
{
    private Vector2 _topShown, _topHidden, _bottomShown, _bottomHidden;
    private Tween _top, _bottom;

    public RectTransform? topBand;
    public RectTransform? bottomBand;
    public float duration = 0.4f;
    public Ease ease = Ease.OutQuad;

    protected override void Awake()
    {
        if (topBand is not null)
        {
            // Hidden means shifted outwards by the band's own height: a top band 160 high shown at
            // y 0 waits at y 160, a bottom one at y -160. Position and height must therefore be
            // final before Awake runs.
            _topShown = topBand.AnchoredPosition;
            _topHidden = _topShown + new Vector2(0f, topBand.SizeDelta.Y);
            topBand.AnchoredPosition = _topHidden;
        }

        if (bottomBand is not null)
        {
            _bottomShown = bottomBand.AnchoredPosition;
            _bottomHidden = _bottomShown - new Vector2(0f, bottomBand.SizeDelta.Y);
            bottomBand.AnchoredPosition = _bottomHidden;
        }

        SceneObject.SetActive(false);
    }

    /// <summary>Slides the bands in; completes when the bottom band has arrived (never, when interrupted).</summary>
    public Task ShowAsync()
    {
        SceneObject.SetActive(true);
        return Move(_topShown, _bottomShown, hideAtEnd: false);
    }

    /// <summary>Slides the bands out from where they are, then deactivates.</summary>
    public Task HideAsync() => Move(_topHidden, _bottomHidden, hideAtEnd: true);

    protected override void OnDestroy()
    {
        _top.Stop();
        _bottom.Stop();
    }

    private Task Move(Vector2 top, Vector2 bottom, bool hideAtEnd)
    {
        // Stopping first also drops the old completion callback; otherwise a hide interrupted by a
        // show would still deactivate the bands.
        _top.Stop();
        _bottom.Stop();
        var done = new TaskCompletionSource();
        if (topBand is not null)
        {
            _top = Tween.AnchoredPosition(topBand, top, duration, ease);
        }

        if (bottomBand is null)
        {
            done.TrySetResult();
            return done.Task;
        }

        // Both slides share duration and ease, so the end of the bottom one stands for both.
        _bottom = Tween.AnchoredPosition(bottomBand, bottom, duration, ease).OnComplete(() =>
        {
            if (hideAtEnd)
            {
                SceneObject.SetActive(false);
            }

            done.TrySetResult();
        });
        return done.Task;
    }
}

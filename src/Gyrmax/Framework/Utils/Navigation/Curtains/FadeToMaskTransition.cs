using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Effects;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// A curtain that covers the screen except a hole in the shape of a mask: the hole closes from beyond the
/// screen down to the mask rect while the curtain appears, and opens again while it disappears.
/// </summary>
public class FadeToMaskTransition : CurtainFallTransition
{
    private Vector2 _rectStartSize;
    private Vector2 _rectEndSize;

    /// <summary>The hole's rectangle, moved by this curtain; made when it wakes.</summary>
    public DefaultRectProvider? rectProvider;

    /// <summary>Gives the hole's centre and final size.</summary>
    public RectTransform? maskRect;

    /// <summary>The hole's shape (its alpha).</summary>
    public Texture? mask;

    public Ease easeStart = Ease.InOutSine;

    public Ease easeEnd = Ease.InOutSine;

    /// <summary>The open hole's size, in screen heights.</summary>
    public float startSize = 10f;

    /// <summary>Draws the cover and cuts the hole.</summary>
    public MultipleInvertedMaskController? controller;

    public override void Appear(TransitionData data)
    {
        base.Appear(data);
        if (controller is null || rectProvider is null)
        {
            return;
        }
        controller.AddEffect(rectProvider, new SingleMaskData
        {
            Mask = mask,
            DurationIn = 0f,
            DurationOut = 0f,
            Duration = -1f,
            Alpha = 1f,
            EaseIn = easeStart,
            EaseOut = easeEnd,
        });
    }

    public override void EndTransition()
    {
        base.EndTransition();
        SetSize(_rectStartSize);
        // The curtain is put away right after this, so an out phase would never run and the hole would
        // keep its slot: a few loads later no hole could be cut. The cover holds only this hole.
        controller?.Clear();
    }

    public override void SetProgressAppear(float progress) =>
        SetSize(_rectStartSize + ((_rectEndSize - _rectStartSize) * Math.Clamp(Easing.Evaluate(easeStart, progress), 0f, 1f)));

    public override void SetProgressIdle(float progress)
    {
    }

    public override void SetProgressDisappear(float progress) =>
        SetSize(_rectStartSize + ((_rectEndSize - _rectStartSize) * Math.Clamp(Easing.Evaluate(easeEnd, 1f - progress), 0f, 1f)));

    /// <summary>Measures the mask rect and makes the hole's rectangle; subclasses extend it.</summary>
    protected virtual void OnWake()
    {
        controller?.SetGlobalSettings(1f);
        var area = maskRect?.GetWorldRect() ?? new Rect(Screen.Width / 2f, Screen.Height / 2f, 0f, 0f);
        var end = 0.9f * MathF.Min(area.Width, area.Height);
        _rectEndSize = new Vector2(end, end);
        _rectStartSize = new Vector2(startSize * Screen.Height);
        rectProvider = new DefaultRectProvider(new ScreenRect(area.Center, _rectStartSize));
    }

    protected override void Awake() => OnWake();

    // The cover stays fully opaque around the hole, whatever set the overlay's alpha meanwhile.
    protected override void Update()
    {
        controller?.SetGlobalSettings(1f);
        base.Update();
    }

    private void SetSize(Vector2 size)
    {
        if (rectProvider is not null)
        {
            rectProvider.Rect = rectProvider.Rect with { Size = size };
        }
    }
}

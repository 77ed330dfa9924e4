/*
 * Drives a single band highlight as a state machine over three rectangles that it owns and the
 * overlay's holes follow. The constructor measures the target once and registers the holes; each
 * Step then advances a timer, rewrites the rectangles through SetBand and changes phase through
 * SetMode. The phases run CircleIn, BandIn, Idle, BandOut, CircleOut, and Stop or a lost target
 * jumps to BandOut. The overlay itself grows and shrinks the round ends, so the circle phases here
 * only wait for it. The owner calls Step each frame until IsRunning is false, then Release.
 */
using System.Numerics;
using Gyrmax.Engine.Tweens;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>
/// One band highlight over three mask holes of an inverted-mask overlay: two round ends grow in at the target's
/// centre, slide apart to its two ends while the length between them stretches, and all of it runs backwards
/// to close. A target that stops giving a rectangle closes the band from the last rectangle seen.
/// </summary>
public sealed class BandMaskController
{
    private readonly DefaultRectProvider[] _rectProviders = new DefaultRectProvider[3];
    /// <summary>
    /// The slot given by the overlay for each hole, or -1 when refused or already removed. It only
    /// tells whether a hole is held, as removal goes by rectangle provider.
    /// </summary>
    private readonly int[] _slots = [-1, -1, -1];
    private readonly MultipleInvertedMaskController _brain;
    private readonly RectProvider _target;
    private readonly BandMaskData _data;
    /// <summary>
    /// Measured once at construction: the ends slide towards these points even if the target's
    /// rectangle changes later.
    /// </summary>
    private readonly Vector2 _left;
    private readonly Vector2 _right;
    private readonly Vector2 _center;
    private float _timer;
    private float _idleTime;
    /// <summary>
    /// The uneased stretch last drawn, from 0 to 1, kept so that an interrupted opening can turn
    /// back from it.
    /// </summary>
    private float _bandProgress;
    private ScreenRect _lastScreenRect;

    public BandMaskController(MultipleInvertedMaskController brain, RectProvider target, BandMaskData data)
    {
        ArgumentNullException.ThrowIfNull(brain);
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(data);
        _brain = brain;
        _target = target;
        _data = data;
        // Without a rectangle nothing is registered and IsRunning stays false, so an owner that
        // checks it after Step drops the band.
        if (!target.TryGetScreenRect(out ScreenRect r))
        {
            return;
        }

        _center = r.Center;
        _left = r.Left;
        _right = r.Right;
        _lastScreenRect = r;
        float rotation = r.Rotation + data.offsetRotationInDegrees;
        _rectProviders[0] = new DefaultRectProvider(new ScreenRect(r.Center, new Vector2(r.Size.Y, r.Size.Y), rotation));
        _rectProviders[1] = new DefaultRectProvider(new ScreenRect(r.Center, new Vector2(r.Size.Y, r.Size.Y), rotation));
        // Zero height keeps the length from showing while the ends grow, since its mask has no
        // grow time of its own.
        _rectProviders[2] = new DefaultRectProvider(new ScreenRect(r.Center, new Vector2(r.Size.X, 0f), rotation));

        float ratio = data.circleToBandDurationRatio;
        // The ends get the same times as CircleIn and CircleOut, so the overlay's animation and
        // this timer finish together.
        SingleMaskData End() => new()
        {
            Mask = data.ExtremityTexture,
            StartSizeX = 0f,
            StartSizeY = 0f,
            EaseIn = data.CircleEase,
            EaseOut = data.CircleEase,
            DurationIn = data.DurationIn * ratio,
            DurationOut = data.DurationOut * ratio,
        };
        var length = new SingleMaskData
        {
            Mask = data.LengthTexture,
            StartSizeX = 0f,
            StartSizeY = 0f,
            EaseIn = data.BandEase,
            EaseOut = data.BandEase,
            DurationIn = 0f,
            DurationOut = 0f,
        };

        _slots[0] = brain.AddEffect(_rectProviders[0], End());
        _slots[1] = brain.AddEffect(_rectProviders[1], End());
        _slots[2] = brain.AddEffect(_rectProviders[2], length);
        if (Array.IndexOf(_slots, -1) >= 0)
        {
            // A refused mask leaves no half-drawn band behind.
            RemoveTargets();
            return;
        }

        IsRunning = true;
        Mode = BandMode.CircleIn;
    }

    public bool IsRunning { get; private set; }

    /// <summary>
    /// Set on entering BandOut and not cleared afterwards, so a second Stop can't restart the
    /// closing.
    /// </summary>
    public bool IsClosing { get; private set; }

    public BandMode Mode { get; private set; }

    /// <summary>The three rectangles the holes follow: the first end, the second end, the length.</summary>
    public IReadOnlyList<DefaultRectProvider> RectProviders => _rectProviders;

    /// <summary>
    /// With DurationIn 1 and a ratio of 0.4, the ends take 0.4 seconds and the stretch the other
    /// 0.6.
    /// </summary>
    private float CircleIn => _data.DurationIn * _data.circleToBandDurationRatio;

    private float CircleOut => _data.DurationOut * _data.circleToBandDurationRatio;

    private float BandIn => _data.DurationIn * (1f - _data.circleToBandDurationRatio);

    private float BandOut => _data.DurationOut * (1f - _data.circleToBandDurationRatio);

    /// <summary>Starts closing, when running and not closing already.</summary>
    public void Stop()
    {
        if (IsRunning && !IsClosing)
        {
            SetMode(BandMode.BandOut);
        }
    }

    /// <summary>Runs one step of the current phase.</summary>
    public void Step(float deltaTime)
    {
        if (!IsRunning)
        {
            return;
        }

        switch (Mode)
        {
            case BandMode.CircleIn:
                _timer += deltaTime;
                if (_timer >= CircleIn)
                {
                    SetMode(BandMode.BandIn);
                }

                break;
            case BandMode.BandIn:
                if (!_target.TryGetScreenRect(out ScreenRect growing))
                {
                    // Close from the stretch reached, not from a full band.
                    float reached = _bandProgress;
                    SetMode(BandMode.BandOut);
                    // Must follow SetMode, which zeroes the timer. With 0.25 reached and BandOut
                    // 0.6, the timer starts at 0.45, so the next step draws 1 - 0.45 / 0.6 = 0.25
                    // again.
                    _timer = (1f - reached) * BandOut;
                    break;
                }

                // Drawn before the timer advances, so the first step shows progress 0; the full
                // stretch is drawn by Idle.
                SetBand(Ratio(_timer, BandIn), growing);
                _lastScreenRect = growing;
                _timer += deltaTime;
                if (_timer >= BandIn)
                {
                    SetMode(BandMode.Idle);
                }

                break;
            case BandMode.Idle:
                if (!_target.TryGetScreenRect(out ScreenRect shown))
                {
                    SetMode(BandMode.BandOut);
                    break;
                }

                SetBand(1f, shown);
                _lastScreenRect = shown;
                _idleTime += deltaTime;
                // A Duration of zero or less keeps the band open until Stop or until the target
                // gives no rectangle.
                if (_data.Duration > 0f && _idleTime >= _data.Duration)
                {
                    SetMode(BandMode.BandOut);
                }

                break;
            case BandMode.BandOut:
                // Uses the stored rectangle and doesn't ask the target, so closing works the same
                // when the target is gone.
                SetBand(1f - Ratio(_timer, BandOut), _lastScreenRect);
                _timer += deltaTime;
                if (_timer >= BandOut)
                {
                    SetMode(BandMode.CircleOut);
                }

                break;
            default:
                _timer += deltaTime;
                if (_timer >= CircleOut)
                {
                    IsRunning = false;
                }

                break;
        }
    }

    /// <summary>Removes any hole the band still holds.</summary>
    public void Release() => RemoveTargets();

    /// <summary>
    /// A phase without duration counts as complete, which also avoids dividing by zero.
    /// </summary>
    private static float Ratio(float timer, float duration) => duration > 0f ? timer / duration : 1f;

    private void SetMode(BandMode mode)
    {
        Mode = mode;
        _timer = 0f;
        _idleTime = 0f;
        if (mode == BandMode.BandOut)
        {
            IsClosing = true;
        }
        else if (mode == BandMode.CircleOut)
        {
            DefaultRectProvider length = _rectProviders[2];
            // Collapses the length at once, so only the round ends are seen shrinking.
            length.Rect = length.Rect with { Size = Vector2.Zero };
            RemoveTargets();
        }
    }

    private void SetBand(float progress, in ScreenRect rect)
    {
        _bandProgress = progress;
        // Clamped because an ease may overshoot, which would push the ends past their points or
        // make the width negative.
        float q = Math.Clamp(Easing.Evaluate(_data.BandEase, progress), 0f, 1f);
        _rectProviders[0].Rect = _rectProviders[0].Rect with { Center = Vector2.Lerp(rect.Center, _left, q) };
        _rectProviders[1].Rect = _rectProviders[1].Rect with { Center = Vector2.Lerp(rect.Center, _right, q) };
        // The width matches the gap between the ends: for a centre at 500, ends at 400 and 600 and
        // q 0.5, they stand at 450 and 550 and the width is 100.
        _rectProviders[2].Rect = _rectProviders[2].Rect with { Center = _center, Size = new Vector2(q * rect.Size.X, rect.Size.Y) };
    }

    /// <summary>
    /// Marks each slot -1 once removed, so calling it again, as Release does after CircleOut, does
    /// nothing.
    /// </summary>
    private void RemoveTargets()
    {
        for (int i = _slots.Length - 1; i >= 0; i--)
        {
            if (_slots[i] >= 0 && _rectProviders[i] is { } provider)
            {
                _brain.RemoveEffect(provider);
                _slots[i] = -1;
            }
        }
    }
}

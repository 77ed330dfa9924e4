/*
 * Shows one mission observer on a card and handles the taps on it. SetData attaches the observer
 * and draws the card; each later progress event redraws it and bumps it. A tap on an unfinished
 * mission goes to the observer, while a tap on a finished one requests the reward gain, animates
 * the card away and then finalizes the collection. The bump and the breathing both drive the scale
 * of bumpTarget, so starting one stops the other.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;
using Idle.Mission;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1050 // Scene views of the game live in the global namespace.

/// <summary>The card of one active mission: its description, progress and reward; a complete mission is collected with a tap.</summary>
public sealed class MissionUIView : InjectableBehaviour
{
    [Inject] private CurrencyGainModel _currencyGainModel = null!;

    public List<SceneObject> inProgressContainers = [];
    public List<SceneObject> doneContainers = [];
    public RewardViews? rewards;
    public ProgressBar? progressBar;
    public Text? progressLabel;
    public Text? description;
    public Transform? bumpTarget;
    public float bumpStrength = 0.15f;
    public float bumpDuration = 0.4f;
    public float bumpFrequency = 8f;
    public float breatheStrength = 0.06f;
    public float breatheDuration = 0.9f;
    public CanvasGroup? canvasGroup;
    public float collectScaleTarget = 1.2f;
    public float collectDuration = 0.35f;
    public Ease collectScaleEase = Ease.OutBack;
    public Ease collectFadeEase = Ease.InQuad;

    private AMissionObserver? _observer;
    private Tween _bumpTween;
    private Tween _breatheTween;
    /// <summary>
    /// While this sequence is alive, further taps on a finished mission are ignored and a settling
    /// bump does not restart the breathing.
    /// </summary>
    private Sequence _collectSequence;

    public AMissionObserver? Observer => _observer;

    public bool IsReadyToCollect => _observer is { IsCompleted: true };

    public bool CanProgress => _observer?.CanProgress() == true;

    public bool IsBreathing => _breatheTween.IsAlive;

    /// <summary>
    /// Detaching first means a reused card listens to one observer at a time, and setting the same
    /// observer twice does not double its events. The first drawing sets the progress bar without
    /// animation.
    /// </summary>
    public void SetData(AMissionObserver observer)
    {
        ArgumentNullException.ThrowIfNull(observer);
        Detach();
        _observer = observer;
        observer.OnProgressChanged += OnProgressChanged;
        Render(false);
    }

    /// <summary>
    /// Does nothing more when no observer is attached, so it can be called repeatedly. Afterwards
    /// taps are ignored and IsReadyToCollect is false.
    /// </summary>
    public void Detach()
    {
        if (_observer is not null)
        {
            _observer.OnProgressChanged -= OnProgressChanged;
        }
        _observer = null;
    }

    /// <summary>A complete mission is collected (its rewards fly from the card, which swells and fades); otherwise the mission's own action runs.</summary>
    public void OnClick()
    {
        if (_observer is not { } observer)
        {
            return;
        }
        if (!observer.IsCompleted)
        {
            observer.OnClick();
            Bump();
            return;
        }
        if (_collectSequence.IsAlive)
        {
            return;
        }
        // The rewards are taken before the animation, since the gain request needs them now;
        // FinalizeCollect waits until the card has gone. The callback is bound to the local
        // observer, so it finalizes this mission even if the card has been given another one
        // meanwhile.
        var collected = observer.PrepareCollect();
        _currencyGainModel.RequestCurrencyGain(
            _currencyGainModel.GetGainsFromRewards(collected, Vector3.Zero, Transform.Position, 360f, null));
        // Clears any half-finished pulse, so that only the card's own swelling is seen from here
        // on.
        _bumpTween.Stop();
        _breatheTween.Stop();
        if (bumpTarget is not null)
        {
            bumpTarget.LocalScale = Vector3.One;
        }
        // Swelling and fading are both inserted at time 0 and run together; the chained callback
        // follows them, after 0.35 seconds with the default duration. The swelling multiplies the
        // card's present scale, so 1 becomes 1.2.
        var sequence = Sequence.Create()
            .Insert(0f, Tween.LocalScale(Transform, Transform.LocalScale * collectScaleTarget, collectDuration, collectScaleEase));
        if (canvasGroup is not null)
        {
            sequence = sequence.Insert(0f, Tween.Alpha(canvasGroup, 0f, collectDuration, collectFadeEase));
        }
        _collectSequence = sequence.ChainCallback(observer.FinalizeCollect);
    }

    protected override void OnDestroy()
    {
        Detach();
        _bumpTween.Stop();
        _breatheTween.Stop();
        _collectSequence.Stop();
    }

    /// <summary>
    /// The order matters: drawing a newly finished mission starts the breathing, which stops a
    /// running bump. Bumping afterwards lets the bump play, and its completion resumes the
    /// breathing.
    /// </summary>
    private void OnProgressChanged(AMissionObserver observer)
    {
        Render(true);
        Bump();
    }

    /// <summary>
    /// Redraws everything from the observer's present state, so it can run at any time; with no
    /// observer the card keeps what it shows.
    /// </summary>
    private void Render(bool animate)
    {
        if (_observer is not { } observer)
        {
            return;
        }
        var done = observer.IsCompleted;
        foreach (var o in inProgressContainers)
        {
            o.SetActive(!done);
        }
        foreach (var o in doneContainers)
        {
            o.SetActive(done);
        }
        if (description is not null)
        {
            description.Value = observer.GetDescription();
        }
        if (progressLabel is not null)
        {
            progressLabel.Value = observer.GetProgressText();
        }
        progressBar?.SetProgress(observer.Progress, animate).Forget("[MissionUIView] progress");
        if (observer.Config.RewardBundle is { } bundle)
        {
            rewards?.SetData(bundle.GetRewards(1f));
        }
        if (done)
        {
            BreatheOn();
        }
        else
        {
            BreatheOff();
        }
    }

    private void Bump()
    {
        if (bumpTarget is null)
        {
            return;
        }
        // Each bump starts from scale one, so quick taps do not build on a scale left halfway by
        // the previous tween.
        _bumpTween.Stop();
        _breatheTween.Stop();
        bumpTarget.LocalScale = Vector3.One;
        // The bump stops the breathing; a mission done by this change takes it up again once the bump settles.
        _bumpTween = Tween.PunchScale(bumpTarget, new Vector3(bumpStrength), bumpDuration, bumpFrequency)
            .OnComplete(() =>
            {
                // Tested when the bump ends rather than when it starts, because the card may have
                // been detached or collected in between.
                if (IsReadyToCollect && !_collectSequence.IsAlive)
                {
                    BreatheOn();
                }
            });
    }

    /// <summary>
    /// A pulse already running is left alone, so repeated redraws of a finished mission do not
    /// restart it.
    /// </summary>
    private void BreatheOn()
    {
        if (bumpTarget is null || _breatheTween.IsAlive)
        {
            return;
        }
        _bumpTween.Stop();
        // Swings without end between scale 1 and 1.06 with the default strength, 0.9 seconds each
        // way.
        _breatheTween = Tween.LocalScale(bumpTarget, 1f + breatheStrength, breatheDuration, Ease.InOutSine).SetCycles(-1, CycleMode.Yoyo);
    }

    /// <summary>
    /// Returning early when nothing breathes leaves the scale alone, as a bump may be using it.
    /// </summary>
    private void BreatheOff()
    {
        if (!_breatheTween.IsAlive)
        {
            return;
        }
        _breatheTween.Stop();
        if (bumpTarget is not null)
        {
            bumpTarget.LocalScale = Vector3.One;
        }
    }
}

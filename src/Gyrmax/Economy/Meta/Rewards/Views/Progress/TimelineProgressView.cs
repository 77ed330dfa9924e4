/*
 * Shows progress within a timeline step and can replay the way through several steps. SetData is
 * the entry: it either jumps to the last step given or builds one sequence in which each step
 * fills the bar, then swaps the rewards and raises OnLevelCompleted. The value in _lastXP links
 * the calls, since an animated run counts up from wherever the label last stood.
 */
using System.Globalization;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Progress along a reward timeline: a bar, a "current/total" label and the rewards of the step being filled;
/// animated, it fills through several steps one after another.
/// </summary>
public sealed class TimelineProgressView : Behaviour
{
    public ProgressBar? progressBar;
    public Text? progressLabel;
    public RewardViews? rewardViews;
    /// <summary>
    /// Time for one step, not for the whole run: three steps take 3 × 0.35 = 1.05.
    /// </summary>
    public float stepDuration = 0.35f;
    public Ease progressEase = Ease.OutSine;

    private Sequence _sequence;
    /// <summary>
    /// Written by each tween update as well as at the end of a step, so a run that is stopped
    /// midway is continued from the number on screen. It starts at 0.
    /// </summary>
    private int _lastXP;

    /// <summary>Raised with the step's level after each animated step.</summary>
    public event Action<int>? OnLevelCompleted;

    /// <summary>The value the label shows now.</summary>
    public int LastXP => _lastXP;

    public bool IsAnimating => _sequence.IsAlive;

    public void SetData(RewardTimelineData timeline, bool animate, IReadOnlyList<TimelineStepInfo>? steps)
    {
        ArgumentNullException.ThrowIfNull(timeline);
        if (steps is not { Count: > 0 })
        {
            // With no steps there is nothing to measure, so the rewards are hidden and this call
            // leaves bar, label and _lastXP alone.
            rewardViews?.SceneObject.SetActive(false);
            return;
        }
        if (animate)
        {
            _sequence.Stop();
            _sequence = StepAnimation(timeline, steps);
            return;
        }
        // Without animation the earlier steps have no effect, and OnLevelCompleted is not raised.
        var last = steps[^1];
        progressBar?.SetValueRaw(last.progress);
        ShowLabel(last.currentXp, last.totalXp);
        ShowRewards(timeline, last.currentLevel);
        _lastXP = last.currentXp;
    }

    protected override void OnDestroy() => _sequence.Stop();

    private Sequence StepAnimation(RewardTimelineData timeline, IReadOnlyList<TimelineStepInfo> steps)
    {
        var sequence = Sequence.Create();
        var startProgress = progressBar?.GetProgress() ?? 0f;
        var startXp = _lastXP;
        foreach (var step in steps)
        {
            // The callbacks run long after this loop has moved the start values on, so each step
            // captures its own copies.
            var (fromProgress, fromXp) = (startProgress, startXp);
            sequence = sequence
                .Chain(Tween.Custom(this, 0f, 1f, stepDuration, (view, value) =>
                {
                    // The clamp keeps an ease that overshoots from pushing the bar or the count
                    // beyond the step's ends. The count is cut to a whole number: from 80 to 85 at
                    // t = 0.5 gives 82.5, shown as 82.
                    var t = Math.Clamp(value, 0f, 1f);
                    var xp = (int)(fromXp + (t * (step.currentXp - fromXp)));
                    view.progressBar?.SetValueRaw(fromProgress + (t * (step.progress - fromProgress)));
                    view.ShowLabel(xp, step.totalXp);
                    view._lastXP = xp;
                }, progressEase))
                .ChainCallback(() =>
                {
                    // The rewards change once the step has filled, and _lastXP is set before the
                    // event so that handlers read the finished value.
                    ShowRewards(timeline, step.currentLevel);
                    _lastXP = step.currentXp;
                    OnLevelCompleted?.Invoke(step.currentLevel);
                });
            // Only the first step starts from the bar's present fill; later ones start empty while
            // the count runs on. From 0.6 and 80, steps of (1, 100) and (0.3, 130) move the bar
            // 0.6 to 1, then 0 to 0.3, and the label 80 to 100 to 130.
            startProgress = 0f;
            startXp = step.currentXp;
        }
        return sequence;
    }

    private void ShowLabel(int current, int total)
    {
        if (progressLabel is not null)
        {
            progressLabel.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, total);
        }
    }

    private void ShowRewards(RewardTimelineData timeline, int level)
    {
        if (rewardViews is null)
        {
            return;
        }
        var bundle = timeline.GetRewardForLevel(level);
        // A level without a reward hides the row, and the next level that has one must switch it
        // on again, hence the call in both cases.
        rewardViews.SceneObject.SetActive(bundle is not null);
        if (bundle is not null)
        {
            rewardViews.SetData(bundle.GetRewards(1f));
        }
    }
}

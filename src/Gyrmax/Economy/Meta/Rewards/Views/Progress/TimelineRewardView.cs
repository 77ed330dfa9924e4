/*
 * Keeps a locked and an unlocked drawing of the same reward and decides which one is seen. SetData
 * fills both, whatever the state; SetState switches at once, and AnimateState plays the unlocking
 * or falls back to SetState. Both state methods stop _stateSequence before changing anything, so
 * an older animation cannot go on writing to the same opacity and scale.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>A reward of one timeline step, drawn locked or unlocked; a step that unlocks cross-fades and bumps.</summary>
public sealed class TimelineRewardView : RewardView
{
    public RewardView? lockedView;
    public RewardView? unlockedView;
    public RectTransform? lockedContent;
    public RectTransform? unlockedContent;

    /// <summary>Its whole-number variable "0" receives the progress the step needs.</summary>
    public LocalizedText? unlockLabel;
    public CanvasGroup? lockedCanvasGroup;
    public CanvasGroup? unlockedCanvasGroup;
    public float crossFadeDuration = 0.3f;
    public float bumpScale = 1.25f;
    public float bumpDuration = 0.35f;
    public Ease bumpEase = Ease.OutBounce;

    private Sequence _stateSequence;
    /// <summary>
    /// Starts as locked, so a first call to AnimateState with an unlocked state plays the animation
    /// even if SetState was not called before.
    /// </summary>
    private bool _isLocked = true;

    public bool IsLocked => _isLocked;

    /// <summary>
    /// Both drawings receive the reward up front, so a later cross-fade shows the same reward on
    /// either side.
    /// </summary>
    public override void SetData(ARewardData? reward)
    {
        base.SetData(reward);
        lockedView?.SetData(reward);
        unlockedView?.SetData(reward);
    }

    public void SetState(TimelineRewardState state)
    {
        _stateSequence.Stop();
        _isLocked = state.isLocked;
        lockedContent?.SceneObject.SetActive(_isLocked);
        unlockedContent?.SceneObject.SetActive(!_isLocked);
        if (lockedCanvasGroup is not null)
        {
            lockedCanvasGroup.Alpha = _isLocked ? 1f : 0f;
        }
        if (unlockedCanvasGroup is not null)
        {
            unlockedCanvasGroup.Alpha = _isLocked ? 0f : 1f;
        }
        if (unlockedContent is not null)
        {
            // A bump stopped midway leaves the content enlarged; this brings it back to normal
            // size.
            unlockedContent.LocalScale = Vector3.One;
        }
        unlockLabel?.SetIntParameter("0", state.totalXpNeeded);
    }

    /// <summary>Only a locked-to-unlocked change with both fade groups animates; anything else applies at once (empty sequence).</summary>
    public Sequence AnimateState(TimelineRewardState state)
    {
        unlockLabel?.SetIntParameter("0", state.totalXpNeeded);
        _stateSequence.Stop();
        // The old state has to be read before it is overwritten, as the test below needs both.
        // Locked to unlocked animates; locked to locked, unlocked to unlocked and unlocked to
        // locked go through SetState.
        var wasLocked = _isLocked;
        _isLocked = state.isLocked;
        if (!(wasLocked && !state.isLocked) || lockedCanvasGroup is null || unlockedCanvasGroup is null)
        {
            SetState(state);
            return Sequence.Create();
        }
        // Both contents must be active to be seen during the fade, and the opacities are set
        // outright because an earlier state or a stopped fade may have left other values.
        lockedContent?.SceneObject.SetActive(true);
        unlockedContent?.SceneObject.SetActive(true);
        lockedCanvasGroup.Alpha = 1f;
        unlockedCanvasGroup.Alpha = 0f;
        var sequence = Sequence.Create()
            .Insert(0f, Tween.Alpha(lockedCanvasGroup, 0f, crossFadeDuration))
            .Insert(0f, Tween.Alpha(unlockedCanvasGroup, 1f, crossFadeDuration));
        if (unlockedContent is not null)
        {
            unlockedContent.LocalScale = Vector3.One;
            // The bump rises in the first half and settles in the second, alongside the fade. With
            // the defaults it grows to 1.25 by 0.175 and is back at 1 by 0.35, while the fade ends
            // at 0.3.
            var half = bumpDuration * 0.5f;
            sequence = sequence
                .Insert(0f, Tween.LocalScale(unlockedContent, bumpScale, half, Ease.OutQuad))
                .Insert(half, Tween.LocalScale(unlockedContent, 1f, half, bumpEase));
        }
        // The locked content is switched off after the longer of the two effects, 0.35 with the
        // defaults, so neither is cut short. The view is passed in as an argument because the
        // static lambda cannot capture it.
        _stateSequence = sequence.InsertCallback(Math.Max(crossFadeDuration, bumpDuration), this,
            static v => v.lockedContent?.SceneObject.SetActive(false));
        return _stateSequence;
    }

    protected override void OnDestroy()
    {
        _stateSequence.Stop();
        base.OnDestroy();
    }
}

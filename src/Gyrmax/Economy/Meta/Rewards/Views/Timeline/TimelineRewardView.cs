/*
 * Shows one timeline step as locked or unlocked, using two object lists and two optional fade
 * groups. SetLocked switches the look at once, while ShowUnlockAnimation reaches the unlocked look
 * over time and keeps its sequence in a field, so that a new run or the view's destruction can
 * stop it.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;

namespace Brambul.Sort;

/// <summary>One step of a reward timeline bar: the step's first reward, a locked and an unlocked look, and the unlock animation.</summary>
public class TimelineRewardView : Behaviour
{
    public RewardView? reward;
    public List<SceneObject> lockeds = [];
    public List<SceneObject> unlockeds = [];
    public CanvasGroup? lockedCanvasGroup;
    public CanvasGroup? unlockedCanvasGroup;
    public float crossFadeDuration = 0.3f;
    public float bumpStrength = 0.25f;
    public float bumpDuration = 0.35f;
    public float bumpFrequency = 3f;

    private Sequence _sequence;

    /// <summary>The step's progress threshold.</summary>
    public int Index { get; private set; }

    /// <summary>
    /// Turns false when the unlock animation starts, not when it ends.
    /// </summary>
    public bool IsLocked { get; private set; } = true;

    public virtual void SetLocked(bool locked)
    {
        IsLocked = locked;
        foreach (var o in lockeds)
        {
            o.SetActive(locked);
        }
        foreach (var o in unlockeds)
        {
            o.SetActive(!locked);
        }
        if (lockedCanvasGroup is not null)
        {
            lockedCanvasGroup.Alpha = locked ? 1f : 0f;
        }
        if (unlockedCanvasGroup is not null)
        {
            unlockedCanvasGroup.Alpha = locked ? 0f : 1f;
        }
    }

    /// <summary>Cross-fades from the locked look to the unlocked one with a bump; without both fade groups, switches and bumps.</summary>
    public Sequence ShowUnlockAnimation()
    {
        // Stops an earlier run so that two sequences do not drive the same scale and alphas.
        _sequence.Stop();
        var punch = Tween.PunchScale(Transform, new Vector3(bumpStrength), bumpDuration, bumpFrequency);
        if (lockedCanvasGroup is null || unlockedCanvasGroup is null)
        {
            SetLocked(false);
            _sequence = Sequence.Create().Insert(0f, punch);
            return _sequence;
        }
        IsLocked = false;
        // Both looks must be active during the fade, or one of them would be invisible whatever
        // its alpha.
        foreach (var o in lockeds.Concat(unlockeds))
        {
            o.SetActive(true);
        }
        lockedCanvasGroup.Alpha = 1f;
        unlockedCanvasGroup.Alpha = 0f;
        // The fades and the bump all start at 0 and run together. The callback waits for the
        // longer one, 0.35 seconds with the default 0.3 and 0.35, then turns the locked objects
        // off, which leaves the same look as SetLocked(false).
        _sequence = Sequence.Create()
            .Insert(0f, Tween.Alpha(lockedCanvasGroup, 0f, crossFadeDuration))
            .Insert(0f, Tween.Alpha(unlockedCanvasGroup, 1f, crossFadeDuration))
            .Insert(0f, punch)
            .InsertCallback(Math.Max(crossFadeDuration, bumpDuration), this, static v =>
            {
                foreach (var o in v.lockeds)
                {
                    o.SetActive(false);
                }
            });
        return _sequence;
    }

    /// <summary>
    /// Without a reward child the data is ignored; null data is passed on to the child.
    /// </summary>
    public void SetRewardData(ARewardData? data) => reward?.SetData(data);

    public void SetIndex(int index) => Index = index;

    protected override void OnDestroy() => _sequence.Stop();
}

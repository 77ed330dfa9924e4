/*
 * Draws a reward timeline and redraws it when progress changes. SetData compares the new call with
 * the last drawn settings and progress to decide what animates, then rebuilds the step items,
 * fills the bar and hands over to UpdateSection for the marker. In uniform mode it first refills
 * the threshold table, which both the fill and the marker read through GetRatioFromLevel, so the
 * items loop has to run before them. BarPosition turns every ratio into a place, which keeps items
 * and marker aligned.
 */
using System.Globalization;
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;

namespace Brambul.Sort;

/// <summary>
/// A reward timeline as a horizontal bar: one item per step at the step's threshold (or evenly spaced), a fill for
/// the progress, and a marker in the middle of the current step's span with the progress made in it.
/// </summary>
/// <remarks>
/// Items and the marker are placed in <see cref="container"/>'s frame from the bar's fill rectangle, so the
/// container spans the fill rectangle, with the same pivot.
/// </remarks>
public sealed class RewardsTimelineView : Behaviour
{
    public Func<Transform, TimelineRewardView>? rewardPrefab;
    public ProgressBar? progressBar;
    public RectTransform? container;
    public float padding;
    public bool uniform;
    public RectTransform? sectionProgressIndicator;
    public Text? sectionProgressText;
    public float sectionMoveDuration = 0.45f;
    public Ease sectionMoveEase = Ease.OutCubic;

    /// <summary>
    /// Filled in uniform mode only: a (0, 0) start entry, then one entry per step in step order.
    /// GetRatioFromLevel relies on thresholds that do not decrease.
    /// </summary>
    private readonly List<(int Threshold, float Ratio)> _lookupPositionTable = [];
    private readonly List<TimelineRewardView> _views = [];
    private RewardTimelineSettings? _settings;
    /// <summary>
    /// Progress drawn by the last SetData; the next call animates from it.
    /// </summary>
    private int _index;
    /// <summary>
    /// Level the marker was last drawn for; -1 until the first draw, which therefore places the
    /// marker without a move.
    /// </summary>
    private int _lastSection = -1;
    private Tween _sectionTween;

    public IReadOnlyList<TimelineRewardView> Views => _views;

    /// <summary>Draws <paramref name="settings"/> at <paramref name="progress"/>; the same settings at a higher progress animate what was crossed.</summary>
    public void SetData(RewardTimelineSettings settings, int progress)
    {
        ArgumentNullException.ThrowIfNull(settings);
        // Has to be read before the views are cleared below, since an empty list counts as a first
        // draw.
        var same = ReferenceEquals(settings, _settings) && _views.Count > 0;
        var animate = same && _index < progress;
        var reference = animate ? _index : progress;
        _settings = settings;
        _index = progress;
        foreach (var view in _views)
        {
            SceneObject.Destroy(view.SceneObject);
        }
        _views.Clear();
        if (uniform)
        {
            _lookupPositionTable.Clear();
            _lookupPositionTable.Add((0, 0f));
        }
        var count = settings.MaxLevel;
        for (var i = 1; i <= count; i++)
        {
            var threshold = settings.GetXpFromLevel(i - 1);
            // Only the first reward of a step is shown; a step without one still gets its item,
            // with null data.
            var reward = settings.GetRewardForLevel(i - 1)?.GetRewards(1f).FirstOrDefault();
            var locked = progress < threshold;
            // Picks the steps crossed since the last draw. Going from 20 to 60 with thresholds 10,
            // 30, 60 and 100 animates 30 and 60, shows 10 as already unlocked and leaves 100
            // locked.
            var unlock = animate && reference < threshold && threshold <= progress;
            var ratio = uniform ? (float)i / count : Ratio(threshold, settings.TotalXp);
            if (uniform)
            {
                _lookupPositionTable.Add((threshold, ratio));
            }
            if (CreateItem(reward, threshold, locked, unlock) is { } item)
            {
                Place(item.Transform, BarPosition(ratio));
            }
        }
        if (progressBar is not null)
        {
            var fill = uniform ? GetRatioFromLevel(progress) : Ratio(progress, settings.TotalXp);
            // The fill is not awaited, so the marker is updated while the bar may still be moving.
            progressBar.SetProgress(Math.Clamp(fill, 0f, 1f), animate).Forget("[RewardsTimelineView] fill");
        }
        UpdateSection(settings, progress, same);
    }

    /// <summary>The first item at that threshold, or none.</summary>
    public TimelineRewardView? GetRewardViewAtLevel(int threshold) => _views.Find(v => v.Index == threshold);

    /// <summary>
    /// Index 0 is the first step; unlike the lookup by threshold, an index outside the list throws.
    /// </summary>
    public TimelineRewardView GetRewardViewAtIndex(int index) => _views[index];

    /// <summary>The bar ratio of a progress value on the uniform lookup table.</summary>
    public float GetRatioFromLevel(int value)
    {
        var table = _lookupPositionTable;
        if (table.Count <= 1)
        {
            return 0f;
        }
        if (value >= table[^1].Threshold)
        {
            return table[^1].Ratio;
        }
        for (var i = 1; i < table.Count; i++)
        {
            // The first entry at or above the value closes its segment. With four steps at 10, 30,
            // 60 and 100, value 45 lies halfway between 30 (0.5) and 60 (0.75), giving 0.625.
            if (table[i].Threshold >= value)
            {
                var (lo, hi) = (table[i - 1], table[i]);
                // Equal thresholds occur here only when the first step is at 0, and would divide
                // by zero; the clamp keeps negative values at the bar's start.
                var t = hi.Threshold == lo.Threshold ? 0f : Math.Clamp((float)(value - lo.Threshold) / (hi.Threshold - lo.Threshold), 0f, 1f);
                return lo.Ratio + ((hi.Ratio - lo.Ratio) * t);
            }
        }
        return table[^1].Ratio;
    }

    /// <summary>Where a ratio of the bar lies in the container's frame.</summary>
    public Vector2 BarPosition(float ratio)
    {
        var rect = progressBar?.GetFillRect() ?? default;
        // Padding is taken off both ends: with X -200, width 400 and padding 20, ratio 0.25 gives
        // -200 + 20 + 360 * 0.25 = -90.
        return new Vector2(rect.X + padding + ((rect.Width - (2f * padding)) * ratio), rect.Y + (rect.Height / 2f));
    }

    protected override void OnDestroy() => _sectionTween.Stop();

    /// <summary>
    /// The cast prevents integer division; a total of zero or less counts as a full bar.
    /// </summary>
    private static float Ratio(int value, int total) => total > 0 ? (float)value / total : 1f;

    // The bar ratio where a level's span ends; level -1 is the bar's start.
    private float SpanRatio(RewardTimelineSettings settings, int level)
    {
        var xp = settings.GetXpFromLevel(level);
        return uniform ? GetRatioFromLevel(xp) : Ratio(xp, settings.TotalXp);
    }

    /// <summary>
    /// Returns null without a prefab or container; the caller then skips placement, while the bar
    /// and marker are still updated.
    /// </summary>
    private TimelineRewardView? CreateItem(ARewardData? reward, int threshold, bool locked, bool unlock)
    {
        if (rewardPrefab is null || container is null)
        {
            return null;
        }
        var item = rewardPrefab(container);
        _views.Add(item);
        item.SetRewardData(reward);
        item.SetIndex(threshold);
        if (unlock)
        {
            item.ShowUnlockAnimation();
        }
        else
        {
            item.SetLocked(locked);
        }
        return item;
    }

    private void Place(Transform item, Vector2 position)
    {
        if (item is RectTransform rect && container is not null)
        {
            // Anchoring at the container's pivot makes the position count from the same origin as
            // the fill rectangle.
            rect.AnchorMin = rect.AnchorMax = container.Pivot;
            rect.AnchoredPosition = position;
        }
    }

    private Vector2 SectionMiddle(RewardTimelineSettings settings, int level) =>
        BarPosition((SpanRatio(settings, level - 1) + SpanRatio(settings, level)) / 2f);

    private void UpdateSection(RewardTimelineSettings settings, int progress, bool sameSettings)
    {
        if (sectionProgressIndicator is not { } marker)
        {
            return;
        }
        var level = settings.GetLevelFromXp(progress);
        // Past the last step there is no next threshold to measure against, so the marker is
        // hidden.
        if (level >= settings.MaxLevel)
        {
            _sectionTween.Stop();
            marker.SceneObject.SetActive(false);
            _lastSection = level;
            return;
        }
        var lo = settings.GetXpFromLevel(level - 1);
        var hi = settings.GetXpFromLevel(level);
        var target = SectionMiddle(settings, level);
        marker.SceneObject.SetActive(true);
        if (container is not null)
        {
            marker.AnchorMin = marker.AnchorMax = container.Pivot;
        }
        // Moves the marker in either direction when the level changed under the same settings; a
        // first draw does not qualify.
        if (sameSettings && _lastSection >= 0 && _lastSection != level)
        {
            _sectionTween.Stop();
            // The move starts from the old section's middle. After the finished state the stored
            // level equals MaxLevel, so it is capped to the last real section: with 4 steps, 4
            // becomes 3.
            marker.AnchoredPosition = SectionMiddle(settings, Math.Min(_lastSection, settings.MaxLevel - 1));
            _sectionTween = Tween.AnchoredPosition(marker, target, sectionMoveDuration, sectionMoveEase);
        }
        else if (!_sectionTween.IsAlive)
        {
            marker.AnchoredPosition = target;
        }
        if (sectionProgressText is not null)
        {
            // Both numbers count from the section's start: progress 45 in a span from 30 to 60
            // reads "15/30".
            sectionProgressText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", progress - lo, hi - lo);
        }
        _lastSection = level;
    }
}

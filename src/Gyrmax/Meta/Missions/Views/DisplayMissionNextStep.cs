using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// The next badge of the mission timeline: the missions done towards it and its reward, counting up through the
/// badges a completion reaches, each reward unlocking as its badge is reached.
/// </summary>
public sealed class DisplayMissionNextStep : Behaviour
{
    public DisplayMissionTimeline? timeline;
    public TimelineProgressView? progressView;

    private RewardTimelineSettings? _shown;
    private int _progress = -1;

    protected override void Awake()
    {
        if (timeline is not null)
        {
            timeline.Drawn += OnDrawn;
        }
        if (progressView is not null)
        {
            progressView.OnLevelCompleted += OnLevelCompleted;
        }
    }

    protected override void OnDestroy()
    {
        if (timeline is not null)
        {
            timeline.Drawn -= OnDrawn;
        }
        if (progressView is not null)
        {
            progressView.OnLevelCompleted -= OnLevelCompleted;
        }
    }

    private void OnDrawn(RewardTimelineSettings settings, int progress, bool movedUp)
    {
        if (progressView is null)
        {
            return;
        }
        var data = settings.RewardTimelineData;
        var level = data.GetLevelFromProgress(progress);
        var countUp = movedUp && ReferenceEquals(settings, _shown) && _progress >= 0;
        var from = data.GetLevelFromProgress(Math.Max(_progress, 0));
        (_shown, _progress) = (settings, progress);
        if (countUp)
        {
            progressView.SetData(data, true, data.GetLevelInfo(progress, from));
        }
        else
        {
            progressView.SetData(data, false, [data.GetLastLevelInfo(progress, level)]);
            SetTiles(data, level, animate: false);
        }
    }

    // Raised after each step of the fill, also the last one, which may stop short of its badge.
    private void OnLevelCompleted(int level)
    {
        if (_shown is not null)
        {
            SetTiles(_shown.RewardTimelineData, level, animate: true);
        }
    }

    private void SetTiles(RewardTimelineData data, int level, bool animate)
    {
        if (progressView?.rewardViews is not { } row)
        {
            return;
        }
        var needed = data.GetProgressFromLevel(level);
        var state = new TimelineRewardState(needed, level, _progress < needed);
        foreach (var view in row.Views)
        {
            if (view is TimelineRewardView tile)
            {
                if (animate && !state.isLocked)
                {
                    tile.AnimateState(state);
                }
                else
                {
                    tile.SetState(state);
                }
            }
        }
    }
}

using System.Numerics;
using Brambul.Sort;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>
/// The reward timeline of the current mission phase: plays the unlock of the steps reached since the last look,
/// and moves on to the next phase after a delay. Hidden on a level without timelines.
/// </summary>
public sealed class DisplayMissionTimeline : InjectableBehaviour
{
    [Inject] private MissionsModel _missionsModel = null!;
    [Inject] private MissionService _missionService = null!;
    [Inject] private SimulationModel _simulationModel = null!;
    [Inject] private CurrencyGainModel _currencyGainModel = null!;
    [Inject] private RewardService _rewardService = null!;
    [Inject] private RewardModel _rewardModel = null!;
    [Inject] private PopupService _popupService = null!;

    public RewardsTimelineView? timelineView;
    public LocalizedText? phaseLabel;
    public float _transitionDelay = 1.5f;
    public List<RewardPopupEntry> rewardPopups = [];

    /// <summary>Shown with the timeline, hidden with it (the phase caption and the like).</summary>
    public List<SceneObject> timelineObjects = [];

    private int _lastPhase = -1;
    private int _lastProgress = -1;
    private Tween _transition;

    public bool IsTransitioning => _transition.IsAlive;

    /// <summary>Raised with each timeline drawn, its progress, and whether it moved up from the last one drawn.</summary>
    public event Action<RewardTimelineSettings, int, bool>? Drawn;

    public void Refresh()
    {
        if (_missionsModel.Data is null || !SceneObject.ActiveInHierarchy || timelineView is null)
        {
            return;
        }
        // A level without timelines has no phase to show (the last index would be -1).
        if (Kpi is not { HasTimelines: true } kpi)
        {
            _transition.Stop();
            SetShown(false);
            (_lastPhase, _lastProgress) = (-1, -1);
            return;
        }
        SetShown(true);
        var n = _missionsModel.Data.nCompletedMissions;
        var phase = kpi.GetPhase(n);
        var progress = kpi.GetProgressInPhase(n);
        if (_missionService.AllMissionsCompleted)
        {
            phase = kpi.rewardTimelines.Count - 1;
            progress = kpi.GetRewardTimeline(phase).TotalXp;
        }
        if (_lastPhase < 0 || _lastPhase == phase || _lastPhase >= kpi.rewardTimelines.Count)
        {
            // Showing the current phase now makes a pending switch moot; left running it would draw a stale progress.
            _transition.Stop();
            var timeline = kpi.GetRewardTimeline(phase);
            timelineView.SetData(timeline, progress);
            phaseLabel?.SetIntParameter("0", phase + 1);
            var moved = _lastPhase == phase && _lastProgress >= 0;
            Drawn?.Invoke(timeline, progress, moved && progress > _lastProgress);
            if (moved)
            {
                PlayUnlocked(timeline, _lastProgress, progress);
            }
        }
        else
        {
            var previous = kpi.GetRewardTimeline(_lastPhase);
            timelineView.SetData(previous, previous.TotalXp);
            Drawn?.Invoke(previous, previous.TotalXp, _lastProgress < previous.TotalXp);
            PlayUnlocked(previous, _lastProgress, previous.TotalXp);
            _transition.Stop();
            var next = kpi.GetRewardTimeline(phase);
            _transition = Tween.Delay(this, _transitionDelay, v =>
            {
                v.timelineView?.SetData(next, progress);
                v.phaseLabel?.SetIntParameter("0", phase + 1);
                v.Drawn?.Invoke(next, progress, false);
                v._transition = default;
            });
        }
        (_lastPhase, _lastProgress) = (phase, progress);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _missionsModel.MissionsChanged.Subscribe(Refresh);
    }

    protected override void Start() => Refresh();

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy()
    {
        _missionsModel.MissionsChanged.Unsubscribe(Refresh);
        _transition.Stop();
    }

    private MissionKPISettings? Kpi =>
        _simulationModel.Settings?.Data.TryGet<MissionKPISettings>(out var kpi) == true ? kpi : null;

    private void SetShown(bool shown)
    {
        timelineView?.SceneObject.SetActive(shown);
        foreach (var o in timelineObjects)
        {
            o.SetActive(shown);
        }
    }

    /// <summary>Pays out, on screen, each step whose threshold lies in (previous, current].</summary>
    private void PlayUnlocked(RewardTimelineSettings timeline, int previous, int current)
    {
        for (var i = 0; i < timeline.MaxLevel; i++)
        {
            var threshold = timeline.GetXpFromLevel(i);
            if (previous >= threshold || threshold > current || TryOpenCustomPopup())
            {
                continue;
            }
            var rewards = _rewardService.ConsumeFirstRewardBundle();
            var from = timelineView?.GetRewardViewAtLevel(threshold)?.Transform.Position ?? Vector3.Zero;
            _currencyGainModel.RequestCurrencyGain(_currencyGainModel.GetGainsFromRewards(rewards, Vector3.Zero, from, 360f, null));
        }
    }

    private bool TryOpenCustomPopup()
    {
        var queue = _rewardModel.BundleQueue;
        if (queue.Count == 0)
        {
            return false;
        }
        foreach (var reward in queue[0].bundle.DisplayRewards)
        {
            foreach (var entry in rewardPopups)
            {
                if (entry.Matches(reward))
                {
                    _popupService.RequestPopupOpen(new PopupData(entry.popup.Id, AddStrategy.CloseOther));
                    return true;
                }
            }
        }
        return false;
    }
}

/*
 * Checks the mission building blocks on hand-built settings, without the mission service. The
 * first tests pin how a count of completed missions maps to a phase, its progress and its offset,
 * and what lookups answer when an id or the timelines are missing. The later ones drive an
 * observer to its target and through collection, with a nested probe showing its subscription and
 * a list recording the grants.
 */
using Gyrmax.Tests.Harness;
using Idle.Mission;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Meta;

public sealed class MissionFrameworkTests : IDisposable
{
    private readonly List<string> _granted = [];

    private readonly Unhosted _unhosted = new();

    public void Dispose() => _unhosted.Dispose();

    internal static RewardTimelineSettings Timeline(params int[] steps) => new()
    {
        RewardTimelineData = new RewardTimelineData
        {
            Steps = steps.Select(s => new TimelineStep { amountToReachNext = s, rewardBundle = new RewardBundle() }).ToArray(),
        },
    };

    [Theory]
    // completed missions, phase, progress in phase, offset of that phase
    [InlineData(0, 0, 0, 0)]
    [InlineData(4, 0, 4, 0)]
    [InlineData(5, 1, 0, 5)]
    [InlineData(12, 1, 7, 5)]
    [InlineData(20, 1, 15, 5)] // the last phase keeps growing
    public void Phases_CountMissionsThroughTheTimelines(int n, int phase, int progress, int offset)
    {
        // The steps add up to 5 missions in phase 0 and 8 in phase 1. With 12 completed, 12 - 5 =
        // 7 fall in phase 1; with 20 the progress is 15, past the 8, because no third phase
        // follows.
        var kpi = new MissionKPISettings { rewardTimelines = [Timeline(2, 3), Timeline(4, 4)] };

        Assert.Equal(phase, kpi.GetPhase(n));
        Assert.Equal(progress, kpi.GetProgressInPhase(n));
        Assert.Equal(offset, kpi.GetPhaseOffset(kpi.GetPhase(n)));
    }

    [Fact]
    public void NoTimelines_HasNoPhase()
    {
        var kpi = new MissionKPISettings();

        Assert.False(kpi.HasTimelines);
        // -1 means no phase, and the offset of a phase that does not exist is 0 rather than an
        // exception.
        Assert.Equal(-1, kpi.GetPhase(3));
        Assert.Equal(0, kpi.GetPhaseOffset(2));
    }

    [Fact]
    public void UnknownIds_AreLogged_AndAnswerNothingOrAnEmptyView()
    {
        using var log = Gyrmax.Engine.Log.Capture();
        var kpi = new MissionKPISettings { configs = [new MissionConfig(1, (int)MissionType.ClaimMoney, 10, null) { ID = 4 }] };
        var views = new MissionViewSettings();

        Assert.Null(kpi.GetMissionConfig(9));
        Assert.Equal(4, kpi.GetMissionConfig(4)!.ID);
        // The two lookups differ on a miss: the KPI settings answer null, the view settings a
        // config with an empty description.
        Assert.Equal("", views.GetMissionConfig(2).description);
        Assert.Contains(log.Entries, e => e.Message == "Mission with id 9 not found.");
        Assert.Contains(log.Entries, e => e.Message == "[MissionViewSettings] No config found for MissionType 2.");
    }

    [Fact]
    public void Factory_BuildsNoObserver()
    {
        Assert.Null(MissionObserverFactory.Create(new MissionConfig(), new MissionViewConfig()));
    }

    [Theory]
    [InlineData(0, 0, 1f)]
    [InlineData(-5, 0, 1f)]
    [InlineData(10, 5, 0.5f)]
    [InlineData(10, 15, 1f)]
    public void Progress_IsValueOverTarget_AndFullForNoTarget(double target, double value, float progress)
    {
        // 5 of 10 gives 0.5 and 15 of 10 is capped at 1; a target of 0 or below counts as reached,
        // so nothing is divided by it.
        var observer = new ProbeObserver(new MissionConfig(0, (int)MissionType.ClaimMoney, target, null));
        observer.SeedCurrentValue(value);

        Assert.Equal(progress, observer.Progress);
    }

    [Fact]
    public void CompletingAndCollecting_GrantsTheBundleOnce()
    {
        var bundle = new RewardBundle(new RecordedReward("cash", _granted));
        var observer = new ProbeObserver(new MissionConfig(0, (int)MissionType.ClaimMoney, 10, bundle) { ID = 3 });
        var events = new List<string>();
        observer.OnReadyToCollect += _ => events.Add("ready");
        observer.OnCompleted += _ => events.Add("completed");

        observer.Start(new MissionState { id = 99, currentValue = 4 });
        // The state came in with id 99, but the observer reports the ID of its config.
        Assert.Equal(3, observer.GetState().id);
        Assert.True(observer.Subscribed);
        // Reaching the target of 10 raises the ready event and ends the subscription, before
        // anything is collected.
        observer.SetCurrentValue(10);
        Assert.False(observer.Subscribed);
        var granted = observer.PrepareCollect();
        observer.Collect();

        Assert.Equal(["cash"], _granted);
        Assert.Single(granted);
        Assert.Equal(["ready"], events); // an already prepared collect does not complete again
        Assert.Equal("10/10", observer.GetProgressText());
    }

    /// <summary>
    /// Subscribing only flips a flag, so a test can see when the base class starts and stops
    /// listening.
    /// </summary>
    private sealed class ProbeObserver(MissionConfig config) : MissionObserver<MissionConfig>(config)
    {
        public bool Subscribed { get; private set; }

        public override void Subscribe() => Subscribed = true;

        public override void Unsubscribe() => Subscribed = false;

        public override string GetDescription() => "";

        public override string? GetIcon() => null;

        public override string GetProgressText() => IntProgressText();
    }
}

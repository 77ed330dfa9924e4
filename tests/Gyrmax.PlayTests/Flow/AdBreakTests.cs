using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Quorlin.Mirabon;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Flow;

/// <summary>Ad breaks in the running game: the gate, the reward shown and flown by its toast, and the click block.</summary>
public sealed class AdBreakTests : IDisposable
{
    private readonly GameHarness _harness = new(_ =>
    {
        TutorialsSeen.Mark();
        GameScenes.Boot();
    });

    public AdBreakTests()
    {
        // Read by the SDK's start-up on the next frames: local remote values override the shipped ones.
        File.WriteAllText(Path.Combine(_harness.DataFolder, "remote-config.json"), "{\"interstitial_level\": \"0\"}");
        _harness.RunUntil(() => Get<StartUpModel>().IsReady, 900);
    }

    public void Dispose() => _harness.Dispose();

    private static T Get<T>() where T : class => Injector.Instance.Get<T>();

    private static int Cash => Get<GameSettingsModel>().Settings.Get<SimulationSettings>().UpgradeCurrency.Id;

    // The interstitial gate: the remote minimum of experience (lowered to 0 on this device) and the capping time passed.
    private void InterstitialsAllowed()
    {
        _harness.Clock.Advance(TimeSpan.FromMinutes(5));
        Assert.True(Get<MirabonService>().HasInterstitial());
    }

    [Fact]
    public void AdBreak_WhileTheCappingTimeRuns_ShowsAndGrantsNothing()
    {
        BigNumber before = Get<InventoryModel>().GetResource(Cash, false);
        _harness.Await(Get<GameFlowService>().TryShowAdBreak());
        Assert.Equal(before, Get<InventoryModel>().GetResource(Cash, false));
        Assert.False(Get<GameFlowService>().IsAdBreakInProgress);
    }

    // The toast hides itself after its stay and the break force-closes it again later: the reward must fly once,
    // or the counter would show more than the player holds.
    [Fact]
    public void AdBreak_RewardIsGrantedOnceAndFlownOnce_AndClicksComeBack()
    {
        InterstitialsAllowed();
        var flights = new List<CurrencyGainData>();
        Get<CurrencyGainModel>().CurrencyGainedStarted += gains => flights.AddRange(gains.Where(g => g.gain.resource.Id == Cash));
        InventoryModel inventory = Get<InventoryModel>();
        BigNumber before = inventory.GetResource(Cash, false);

        Task adBreak = Get<GameFlowService>().TryShowAdBreak();
        Assert.True(Get<UIModel>().IsBlockingClick);
        _harness.RunFor(0.5);
        AdBreakNotif toast = SceneObject.FindObjectOfType<AdBreakNotif>()!;
        Assert.True(toast.SceneObject.ActiveInHierarchy);
        _harness.Await(adBreak, 900);
        _harness.RunFor(6);

        Assert.Equal(new BigNumber(200, 0), inventory.GetResource(Cash, false) - before);
        Assert.Equal(new BigNumber(200, 0), flights.Aggregate(BigNumber.Zero, (sum, g) => sum + g.gain.amount));
        Assert.Equal(BigNumber.Zero, inventory.GetBuffer(Cash));
        Assert.False(Get<UIModel>().IsBlockingClick);
        Assert.Empty(Get<RewardModel>().BundleQueue);
    }

    // The same placement can complete the level: the break then shows no ad over the level change, and its end
    // leaves the level change's click block in place.
    [Fact]
    public void AdBreak_OverlappingALevelChange_ShowsNoAd_AndKeepsTheLevelChangesBlock()
    {
        InterstitialsAllowed();
        Task adBreak = Get<GameFlowService>().TryShowAdBreak();
        _harness.RunFor(0.5);
        Task change = Get<GameFlowService>().GoToNextLevel();

        _harness.Await(adBreak, 900);

        Assert.False(change.IsCompleted);
        Assert.True(Get<UIModel>().IsBlockingClick);
        Assert.True(Get<MirabonService>().HasInterstitial());
        _harness.Await(change, 900);
        Assert.False(Get<UIModel>().IsBlockingClick);
    }

    // The toast shows the break's own bundle even when another grant waits at the front of the queue.
    [Fact]
    public void AdBreak_WithAnotherBundleQueued_LeavesThatOneForItsPopup()
    {
        InterstitialsAllowed();
        var other = new RewardBundle(new Zentrib.Pelto.Runtime.InventoryRewardData(
            new ResourceAmountPair(Get<GameSettingsModel>().Settings.Get<SimulationSettings>().PremiumCurrency, new BigNumber(3, 0)), true));
        Get<RewardService>().AddRewardBundle(other);

        _harness.Await(Get<GameFlowService>().TryShowAdBreak(), 900);

        BundleInfo left = Assert.Single(Get<RewardModel>().BundleQueue);
        Assert.Same(other, left.bundle);
    }
}

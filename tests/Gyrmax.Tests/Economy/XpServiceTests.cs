/*
 * Checks how experience turns into claimed levels, coins, unlocks and a popup. The constructor
 * starts the economy only; each test prepares saved experience or a timeline if it needs one, then
 * calls StartXp, which initializes the service and attaches the recorders. Gains then go in
 * through the inventory or a reward bundle, and frames are run by hand to let flights land and
 * levels be paid.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Pelto.Runtime;

namespace Gyrmax.Tests.Economy;

public sealed class XpServiceTests : IDisposable
{
    private readonly EconomyFixture _fx = new();
    private readonly List<int> _popups = [];
    private int _levelUps;

    public XpServiceTests() => _fx.StartWaveOne();

    public void Dispose() => _fx.Dispose();

    private XpService Xp => _fx.Get<XpService>();

    /// <summary>
    /// Must come after a test has set its saved experience or timeline, since initialization reads
    /// them. The handlers are attached once Initialize has completed, so _levelUps and _popups
    /// record later events and not the levels claimed while starting.
    /// </summary>
    private void StartXp()
    {
        _fx.StartPopups();
        EconomyFixture.Completed(Xp.Initialize());
        _fx.Get<XpModel>().LevelUp.Subscribe(() => _levelUps++);
        _fx.Get<PopupModel>().PopupOpened.Subscribe(data => _popups.Add(data.popup));
    }

    [Fact]
    public void Initialize_WithSavedExperience_ClaimsItsLevelAndReplaysUnlocks()
    {
        _fx.Inventory.SetResource(EconomyFixture.XpId, 350);

        StartXp();

        Assert.Equal(2, _fx.Get<XpModel>().Data.lastLevelClaimed);
        Assert.True(_fx.Get<UserModel>().HasUnlockedSystem(1));
        // Still the starting 5 coins: levels already covered by saved experience are claimed and
        // their unlocks replayed, but their coins are not paid again.
        Assert.Equal(new BigNumber(5, 0), _fx.Stored(EconomyFixture.CoinsId));
        Assert.Equal(0, _levelUps);
    }

    [Fact]
    public void Gain_CrossingSeveralLevels_PaysEachLevelOnceAfterTheFlight()
    {
        StartXp();

        _fx.Rewards.AddRewardBundle(EconomyFixture.Bundle(_fx.XpReward(650)), 1f, true, 0);
        _fx.RunFrames(5);
        // The experience is still in flight after five frames, so no level may be raised yet, and
        // clicks stay blocked until the level-up has been dealt with.
        Assert.Equal(0, _levelUps);
        Assert.True(_fx.Get<UIModel>().IsBlockingClick);

        _fx.FlyAll(EconomyFixture.XpId);
        _fx.RunFrames(3);
        // A further small gain, from 650 to 660, crosses no new threshold and so must not pay any
        // of the three levels again.
        _fx.Inventory.TryAddResource(EconomyFixture.XpId, 10, 0, false);
        _fx.RunFrames(3);

        Assert.Equal(3, _levelUps);
        // 5 starting coins plus 60 for the three levels. The bundle to show holds those 60 as one
        // inventory reward, and a single popup covers all three level-ups.
        Assert.Equal(new BigNumber(65, 0), _fx.Stored(EconomyFixture.CoinsId));
        var shown = _fx.Rewards.ConsumeFirstRewardBundle();
        Assert.Equal(new BigNumber(60, 0), Assert.Single(shown.OfType<InventoryRewardData>()).Amount);
        Assert.Empty(_fx.Get<RewardModel>().BundleQueue);
        Assert.Equal([EconomyFixture.LevelUpPopupId], _popups);
        Assert.Equal(3, _fx.Get<XpModel>().Data.lastLevelClaimed);
        Assert.False(_fx.Get<UIModel>().IsBlockingClick);
    }

    [Fact]
    public void Gain_WhoseFlightNeverLands_LevelsUpAfterFiveSecondsAtTheLatest()
    {
        StartXp();

        _fx.Inventory.TryAddResource(EconomyFixture.XpId, 120, 0, true);
        // Nothing lands the flight here, so only the time limit can release the level-up. Counting
        // 60 frames to the second, 240 frames are 4 seconds, still waiting, and 310 are about 5.2
        // seconds, past the limit.
        _fx.RunFrames(60 * 4);
        Assert.Equal(0, _levelUps);
        _fx.RunFrames(70);

        Assert.Equal(1, _levelUps);
        Assert.Equal(new BigNumber(15, 0), _fx.Stored(EconomyFixture.CoinsId));
    }

    [Fact]
    public void Xp_IgnoresTheDisplayBuffer()
    {
        StartXp();

        _fx.Inventory.TryAddResource(EconomyFixture.XpId, 42, 0, true);

        // Read without running a frame or landing the flight: the gain counts in XP at once, even
        // while the display still holds it back.
        Assert.Equal(42, Xp.XP);
        Assert.Equal(EconomyFixture.XpId, Xp.XPType);
    }

    [Fact]
    public void Gain_LandingExactlyOnAThresholdWithoutAnExactMantissa_ReachesTheLevel()
    {
        // 115 is stored as 1.15 × 10², which reads back as 114.99999999999999.
        _fx.Xp.RewardTimelineData = EconomyFixture.Timeline((115, EconomyFixture.Bundle(_fx.Coin(10))), (1000, EconomyFixture.Bundle(_fx.Coin(20))));
        StartXp();

        _fx.Inventory.TryAddResource(EconomyFixture.XpId, 115, 0, false);
        _fx.RunFrames(3);

        Assert.Equal(115, Xp.XP);
        Assert.Equal(1, _levelUps);
        Assert.Equal(new BigNumber(15, 0), _fx.Stored(EconomyFixture.CoinsId));
    }
}

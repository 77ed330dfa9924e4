/*
 * Checks the rewards a player gets for watching an ad: a multiplied coin offer and a timed gacha
 * offer. The constructor builds an economy around one settings object and starts the services, and
 * the tests then call AdFundedRewardService and read the stored coins, the popup queue or the list
 * of granted products. MirabonSDK keeps static state, so it is reset before and after each test.
 */
using Gyrmax.Tests.Economy;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Quorlin.Mirabon;
using Quorlin.Vexo;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Meta;

public sealed class AdFundedRewardServiceTests : IDisposable
{
    private readonly GyrmaxRewardSettings _settings = new() { AdForSoftRewardedMultiplier = 3f };
    private readonly List<string> _granted = [];
    private readonly EconomyFixture _fx;

    public AdFundedRewardServiceTests()
    {
        MirabonSDK.ResetForTests();
        var track = new TimedRewardEntry
        {
            Key = TrackKeys.GachaDaily,
            Products = [OfferFixture.Of(new FreePurchase(), "free roll", _granted)],
        };
        // The fixture receives _settings before AdForSoft is filled, because the coin rewards are
        // made by the fixture itself. Both sides must keep using the same settings instance.
        _fx = new EconomyFixture(_settings, new TimeRewardSettings { Entries = [track] });
        _settings.AdForSoft = EconomyFixture.Bundle(_fx.Coin(100), _fx.Coin(7));
        _fx.StartWaveOne();
        _fx.StartPopups();
        Startup.Now(typeof(TimedRewardsService));
    }

    public void Dispose()
    {
        MirabonSDK.ResetForTests();
        _fx.Dispose();
    }

    private AdFundedRewardService Service => _fx.Get<AdFundedRewardService>();

    /// <summary>
    /// 100 + 7 = 107 is the plain offer, and 107 x 3 = 321 the rewarded one.
    /// </summary>
    [Fact]
    public void Offer_IsTheFirstReward_AndItsCopyTimesTheAdMultiplier()
    {
        Assert.True(Service.TryGetAdForSoftOffer(out var plain, out var rewarded));

        Assert.Equal(107.0, (double)plain.GetAmount()); // the bundle's two coin rewards merge into the first
        Assert.Equal(321.0, (double)rewarded.GetAmount());
        Assert.Equal(100.0, (double)_settings.AdForSoft!.Rewards[0].GetAmount()); // the authored reward is untouched
        Assert.Equal("x3", Service.GetAdForSoftMultiplierLabel());
    }

    /// <summary>
    /// The balance starts at 5, so 5 + 321 = 326 shows that the plain 107 was not paid as well. The
    /// empty queue shows that no reward popup was requested.
    /// </summary>
    [Fact]
    public void ClaimingTheAdReward_GrantsItAloneAndSilently()
    {
        Service.TryGetAdForSoftOffer(out _, out var rewarded);

        Service.ClaimAdForSoft(rewarded);

        Assert.Equal(326.0, (double)_fx.Stored(EconomyFixture.CoinsId));
        Assert.Empty(_fx.Get<RewardModel>().BundleQueue);
    }

    /// <summary>
    /// A multiplier of 0 is shown as x1, and a fraction keeps its decimal point.
    /// </summary>
    [Theory]
    [InlineData(1.5f, "x1.5")]
    [InlineData(0f, "x1")]
    public void Label_ShowsTheAppliedMultiplier(float multiplier, string label)
    {
        _settings.AdForSoftRewardedMultiplier = multiplier;

        Assert.Equal(label, Service.GetAdForSoftMultiplierLabel());
    }

    [Fact]
    public void EmptyBundle_OffersNothing_AndClaimingNothingGrantsNothing()
    {
        _settings.AdForSoft = new RewardBundle();

        Assert.False(Service.TryGetAdForSoftOffer(out _, out _));
        // Claiming null is accepted and leaves the starting 5 coins as they were.
        Service.ClaimAdForSoft(null);
        Assert.Equal(5.0, (double)_fx.Stored(EconomyFixture.CoinsId));
    }

    [Fact]
    public void AdNotAvailable_AnswersNotWatched()
    {
        Assert.False(_fx.Harness.Await(Service.WatchAdForSoft()));
        // The running flag must be down again after a failed attempt, not just the answer false.
        Assert.False(Service.IsAdForSoftRunning);
    }

    /// <summary>
    /// The track has a single product, so the first claim grants it and moves the reward index to
    /// 1, and the second finds nothing left.
    /// </summary>
    [Fact]
    public void AdForGacha_ClaimsTheTracksOffer_OnlyWhileOneIsLeft()
    {
        var gachaPopup = new Zentrib.WembriTools.Runtime.DynamicEnum(EconomyFixture.LevelUpPopupId, _fx.Popups);

        Assert.True(_fx.Harness.Await(Service.ClaimAdForGacha(TrackKeys.GachaDaily, gachaPopup)));
        Assert.False(_fx.Harness.Await(Service.ClaimAdForGacha(TrackKeys.GachaDaily, gachaPopup)));

        Assert.Equal(["free roll"], _granted);
        Assert.Equal(1, _fx.Get<TimedRewardsModel>().GetRewardIndex(TrackKeys.GachaDaily));
    }
}

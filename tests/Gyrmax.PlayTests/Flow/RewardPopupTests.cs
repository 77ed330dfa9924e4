using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Pelto.Runtime;
using Zentrib.WembriTools.Runtime;
using static Gyrmax.Tests.Flow.RewardPopupScene;

namespace Gyrmax.Tests.Flow;

/// <summary>The reward popup of the UI scene: the queued bundle in a row, flown to the HUD when it closes.</summary>
public sealed class RewardPopupTests
{
    // A flight pays back only what its grant booked in the display buffer: a reward granted outside the buffer must
    // not fly, and a buffered one whose currency does not fly is shown at once rather than left unspendable.
    [Fact]
    public void Close_FliesOnlyTheRewardsGrantedThroughTheBuffer_AndShowsTheOthersAtOnce()
    {
        using var harness = new GameHarness();
        Build();
        harness.RunFrame();
        var flown = new List<CurrencyGainData>();
        Get<CurrencyGainModel>().CurrencyGainedStarted += gains => flown.AddRange(gains);
        foreach (RewardPopup each in SceneObject.FindObjectsOfType<RewardPopup>(includeInactive: true))
        {
            each._currenciesToGainOnClose = [Currency("Cash"), Currency("Gems")];
        }

        QueueAndOpen(
            new InventoryRewardData(new ResourceAmountPair(Currency("Cash"), new BigNumber(40, 0)), true),
            new InventoryRewardData(new ResourceAmountPair(Currency("Gems"), new BigNumber(5, 0)), false),
            new InventoryRewardData(new ResourceAmountPair(Currency("Coins"), new BigNumber(12, 0)), true));
        harness.RunFor(1);
        RewardPopup popup = SceneObject.FindObjectOfType<RewardPopup>()!;
        Assert.Equal(3, popup.Rewards.Count);
        Assert.Equal(3, popup.rewardViews!.Views.Count);
        InventoryModel inventory = Get<InventoryModel>();
        Assert.Equal(new BigNumber(-12, 0), inventory.GetBuffer(Currency("Coins").Id));

        popup.Hide();
        harness.RunFor(1);

        CurrencyGainData gain = Assert.Single(flown);
        Assert.Equal(Currency("Cash").Id, gain.gain.resource.Id);
        Assert.Equal(new BigNumber(40, 0), gain.gain.amount);
        Assert.Equal(BigNumber.Zero, inventory.GetBuffer(Currency("Gems").Id));
        Assert.Equal(BigNumber.Zero, inventory.GetBuffer(Currency("Coins").Id));
    }
}

/*
 * Tests how currency gains are picked out of a mixed list of rewards, and what a gain request does
 * to the inventory buffer. The injector hands out both the model and the inventory, and an
 * Unhosted lives around each test. With no listener the request settles the buffer itself; with
 * one it passes the gains on and leaves the buffer as it was.
 */
using Gyrmax.Tests.Harness;
using System.Numerics;
using Zentrib.Orvo.Runtime;
using Zentrib.Pelto.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Framework;

public sealed class CurrencyGainModelTests : IDisposable
{
    private static readonly DynamicEnum Soft = new(1, null);
    private static readonly DynamicEnum Gems = new(2, null);

    private readonly Unhosted _unhosted = new();
    private readonly CurrencyGainModel _model;

    /// <summary>
    /// Field initialisers run before the constructor body, so _unhosted already exists when the
    /// injector is asked for the model.
    /// </summary>
    public CurrencyGainModelTests() => _model = Injector.Instance.Get<CurrencyGainModel>();

    public void Dispose() => _unhosted.Dispose();

    private static InventoryRewardData Reward(DynamicEnum currency, int amount) =>
        new(new ResourceAmountPair(currency, amount), useBuffer: true);

    [Fact]
    public void GainsFromRewards_KeepOnlyAllowedCurrencyRewards_InOrder()
    {
        ARewardData?[] rewards = [Reward(Soft, 5), new UnlockSystemRewardData(), null, Reward(Gems, 3), Reward(Soft, 7)];
        var start = new Vector3(1, 2, 0);

        var gains = _model.GetGainsFromRewards(rewards, Vector3.UnitY, start, 30f, [Soft]);
        Assert.Equal([(BigNumber)5, (BigNumber)7], gains.Select(g => g.gain.amount));
        Assert.All(gains, g =>
        {
            Assert.Equal((start, 0.25f, 30f, false, false), (g.startPosition, g.delay, g.directionRandomizedAngle!.Value, g.hideAmount, g.hideCurrencies));
            Assert.Null(g.target);
        });

        // An empty allow list means no currency filter: 5, 3 and 7 all pass, while the unlock
        // reward and the null are still skipped.
        Assert.Equal(3, _model.GetGainsFromRewards(rewards, Vector3.UnitY, start, 0f, []).Length);
    }

    [Fact]
    public void RequestWithoutListener_PaysTheBufferBackAtOnce()
    {
        var inventory = Injector.Instance.Get<InventoryModel>();
        // The buffer owes 40, so a request for 40 that pays it back brings it to exactly zero.
        inventory.AddToBuffer(Soft.Id, -40);
        _model.RequestCurrencyGain([new CurrencyGainData { gain = new ResourceAmountPair(Soft, 40) }]);
        Assert.Equal(BigNumber.Zero, inventory.GetBuffer(Soft.Id));
    }

    [Fact]
    public void RequestWithListener_IsHandedOverAndLeavesTheBufferToTheAnimation()
    {
        var inventory = Injector.Instance.Get<InventoryModel>();
        inventory.AddToBuffer(Soft.Id, -40);
        CurrencyGainData[]? heard = null;
        _model.CurrencyGainedStarted += g => heard = g;
        _model.RequestCurrencyGain([new CurrencyGainData { gain = new ResourceAmountPair(Soft, 40) }]);
        Assert.Single(heard!);
        Assert.Equal((BigNumber)(-40), inventory.GetBuffer(Soft.Id));
    }
}

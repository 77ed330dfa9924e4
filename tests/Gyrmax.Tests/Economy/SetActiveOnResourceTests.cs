/*
 * Checks the component that switches a scene object on or off by comparing a stored resource
 * amount with a threshold. It is attached while wave one's 5 coins are in place and the amount
 * changes afterwards, so it has to follow inventory changes.
 */
using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Economy;

public sealed class SetActiveOnResourceTests : IDisposable
{
    private readonly EconomyFixture _fx = new();

    public SetActiveOnResourceTests() => _fx.StartWaveOne();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// The threshold itself satisfies both conditions: 10 counts for GreaterOrEqual and for
    /// LessOrEqual. Invert then flips the result.
    /// </summary>
    [Theory]
    [InlineData(SetActiveOnResource.Condition.GreaterOrEqual, false, 9, false)]
    [InlineData(SetActiveOnResource.Condition.GreaterOrEqual, false, 10, true)]
    [InlineData(SetActiveOnResource.Condition.GreaterOrEqual, true, 9, true)]
    [InlineData(SetActiveOnResource.Condition.GreaterOrEqual, true, 10, false)]
    [InlineData(SetActiveOnResource.Condition.LessOrEqual, false, 10, true)]
    [InlineData(SetActiveOnResource.Condition.LessOrEqual, false, 11, false)]
    public void Target_FollowsTheStoredAmount(SetActiveOnResource.Condition condition, bool invert, double amount, bool shown)
    {
        var badge = new SceneObject("Badge");
        var host = new SceneObject("Host");
        host.AddComponent<SetActiveOnResource>(component =>
        {
            component.resource = _fx.Coins;
            component.threshold = 10;
            component.condition = condition;
            component.invert = invert;
            component.target = badge;
        });

        _fx.Inventory.SetResource(EconomyFixture.CoinsId, amount);

        Assert.Equal(shown, badge.ActiveSelf);
    }

    [Fact]
    public void Refresh_IgnoresTheDisplayBufferAndStopsWhenDestroyed()
    {
        var host = new SceneObject("Host");
        host.AddComponent<SetActiveOnResource>(component =>
        {
            component.resource = _fx.Coins;
            component.threshold = 10;
        });
        // The 20 coins are stored but buffered: 25 stored passes the threshold of 10, while the 5
        // shown would not. With no target set, the host itself is switched.
        _fx.Inventory.TryAddResource(EconomyFixture.CoinsId, 20, 0, true);
        Assert.True(host.ActiveSelf);

        SceneObject.DestroyImmediate(host);
        _fx.Inventory.SetResource(EconomyFixture.CoinsId, 0);

        Assert.Equal(0, _fx.Model.Changed.ListenerCount);
    }
}

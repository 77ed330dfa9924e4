using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Flow;

public sealed class FlowRulesTests
{
    public static TheoryData<double, double, float, bool> AdBreakCases => new()
    {
        { 100, 10, 3f, true },   // 10 s to mine
        { 30, 10, 3f, false },   // exactly the threshold is not longer
        { 29, 10, 3f, false },
        { 100, 0, 3f, false },   // nothing hits it: no break
        { 100, -1, 3f, false },
        { 0, 10, 3f, false },    // already mined
        { 1e12, 1e3, 3f, true },
    };

    [Theory]
    [MemberData(nameof(AdBreakCases))]
    public void ShouldTriggerAdBreakForCogPlacement_OnlyForLongMines(double health, double dps, float threshold, bool expected) =>
        Assert.Equal(expected, GameFlowService.ShouldTriggerAdBreakForCogPlacement(new BigNumber(health, 0), new BigNumber(dps, 0), threshold));

    [Theory]
    [InlineData(0.99f, 99)]
    [InlineData(4.99f, 499)]
    [InlineData(0f, 0)]
    [InlineData(0.125f, 12)]  // 12.5 goes to the even neighbour
    [InlineData(0.135f, 14)]  // 13.5 in single precision goes to the even neighbour
    public void ToCents_RoundsHalvesToEven(float price, int cents) => Assert.Equal(cents, AnalyticsService.ToCents(price));
}

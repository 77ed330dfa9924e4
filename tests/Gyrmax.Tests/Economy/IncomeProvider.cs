using Zentrib.Orvo.Runtime;
using Zentrib.Pelto.Runtime;

namespace Gyrmax.Tests.Economy;

/// <summary>A computed amount that follows a test income.</summary>
internal sealed class IncomeProvider(TestIncome income) : DynamicInventoryProvider
{
    public TestIncome Income { get; } = income;

    public override BigNumber ComputeValue() => Income.Value;

    public override DynamicInventoryProvider Clone() => new IncomeProvider(Income);
}

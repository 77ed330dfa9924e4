namespace Gyrmax.Tests.Economy;

/// <summary>An income source the test can change; copies read the same income, as the board's would.</summary>
internal sealed class TestIncome
{
    public double Value { get; set; }
}

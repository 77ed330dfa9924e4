/*
 * Checks that a service initialized before a harness restart still has its saves held back and
 * then written at the frame end of the new host, with static flush and injector state reset on
 * both sides.
 */
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Framework;

public sealed class SaveFlushRestartTests : IDisposable
{
    private readonly GameHarness _harness;

    public SaveFlushRestartTests()
    {
        Injector.Instance.Reset();
        SaveFlush.Reset();
        _harness = new GameHarness();
    }

    public void Dispose()
    {
        _harness.Dispose();
        SaveFlush.Reset();
        Injector.Instance.Reset();
    }

    [Fact]
    public void ServiceOpenedUnderAnEarlierHost_IsBatchedByTheNewOne()
    {
        var service = new CounterService();
        _harness.Await(service.Initialize());
        _harness.Restart();
        // Built after the restart, so it uses the data folder then in force.
        var path = Path.Combine(_harness.DataFolder, "CounterData.data");

        service.Add(3);
        Assert.Equal(1, SaveFlush.PendingCount);
        _harness.RunFrame();
        Assert.Contains("\"count\":3", File.ReadAllText(path), StringComparison.Ordinal);
    }
}

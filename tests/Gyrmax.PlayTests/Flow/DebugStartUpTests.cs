using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Flow;

/// <summary>The start-up on a device allowed the debug tools.</summary>
public sealed class DebugStartUpTests : IDisposable
{
    private readonly GameHarness _harness = new(_ => GameScenes.Boot(), debug: true);

    public void Dispose() => _harness.Dispose();

    private static StartUpModel StartUp => Injector.Instance.Get<StartUpModel>();

    private void WaitReady() => _harness.RunUntil(() => StartUp.IsReady || StartUp.Failure is not null, 600);

    // The console starts once the settings are chosen and before any service: on a second launch, before wave one
    // reads its first save.
    [Fact]
    public void Console_StartsAfterTheSettingsAreChosen_BeforeAnyServiceReadsItsSave()
    {
        WaitReady();
        _harness.Restart();
        int from = _harness.Log.Entries.Count;
        WaitReady();

        Assert.Null(StartUp.Failure);
        List<string> lines = [.. _harness.Log.Entries.Skip(from).Select(e => e.Message)];
        int abTest = lines.FindIndex(m => m.StartsWith("[ABTest] ", StringComparison.Ordinal));
        int console = lines.FindIndex(m => m.StartsWith("[DebugConsole] Started", StringComparison.Ordinal));
        int firstSave = lines.FindIndex(m => m.StartsWith("File loaded at ", StringComparison.Ordinal) && m.EndsWith("InventoryData.data", StringComparison.Ordinal));
        Assert.True(abTest >= 0 && abTest < console && console < firstSave, $"{abTest} {console} {firstSave}");
    }
}

/*
 * Makes writes fail through the static FileWriteFaults.Fault hook while the booted game runs, then
 * lifts the fault and watches saving recover. Break installs the fault for paths under the
 * harness's data folder, AddCash creates a change worth saving, and the tests compare the
 * inventory file with a copy of its text taken before the fault. One test stays in the same
 * session and also checks the on-screen warning and the log; the other restarts the game while the
 * fault is still set.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Saves;

/// <summary>
/// A disk that fills up or a folder that turns read-only while the game runs: nothing is thrown out of the game, the
/// files keep their last good content, the player is told once on screen, and saving resumes by itself.
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly GameHarness _harness = new(_ => GameScenes.Boot());

    /// <summary>
    /// A failed start-up also ends the wait, so the constructor does not keep running frames for a
    /// game that will not become ready.
    /// </summary>
    public FullDiskTests() =>
        _harness.RunUntil(() => Injector.Instance.Get<StartUpModel>().IsReady || Injector.Instance.Get<StartUpModel>().Failure is not null, 900);

    /// <summary>
    /// The hook is static and would outlive this test. The harness is disposed first, so if a test
    /// stopped early its shutdown still meets the fault.
    /// </summary>
    public void Dispose()
    {
        _harness.Dispose();
        FileWriteFaults.Fault = null;
    }

    private string Inventory => Path.Combine(_harness.DataFolder, "InventoryData.data");

    /// <summary>
    /// Inactive objects are searched too, because the view must be found while no warning is
    /// displayed.
    /// </summary>
    private static SaveWarningView Warning => SceneObject.FindObjectOfType<SaveWarningView>(includeInactive: true)!;

    private static int Cash => Injector.Instance.Get<GameSettingsModel>().Settings.Get<SimulationSettings>().UpgradeCurrency.Id;

    private static BigNumber HeldCash => Injector.Instance.Get<InventoryModel>().GetResource(Cash, includeBuffer: false);

    private static void AddCash(int amount) =>
        Assert.True(Injector.Instance.Get<InventoryService>().TryAddResource(Cash, new BigNumber(amount, 0)));

    /// <summary>
    /// Each row gives the kind passed to Break, the problem SaveStatus should report, and the text
    /// key the warning should show.
    /// </summary>
    public static TheoryData<string, StorageProblem, string> Faults => new()
    {
        { "full", StorageProblem.DiskFull, SaveWarningView.DiskFullKey },
        { "read-only", StorageProblem.NotWritable, SaveWarningView.NotWritableKey },
    };

    /// <summary>
    /// Paths outside the data folder get null and are written normally. Any kind other than "full"
    /// is treated as read-only.
    /// </summary>
    private void Break(string kind) => FileWriteFaults.Fault = path =>
        !path.StartsWith(_harness.DataFolder, StringComparison.Ordinal) ? null
        : kind == "full" ? FileWriteFaults.DiskFull(path) : FileWriteFaults.ReadOnly(path);

    [Theory]
    [MemberData(nameof(Faults))]
    public void FailingWrites_KeepTheLastGoodFile_TellThePlayerOnce_AndResumeBySelf(string kind, StorageProblem problem, string reasonKey)
    {
        _harness.RunFrames(2);
        string lastGood = File.ReadAllText(Inventory);
        Assert.False(Warning.Banner!.ActiveSelf);
        // Start-up entries are dropped so that the error count below covers the failing period
        // alone.
        _harness.Log.Clear();

        Break(kind);
        AddCash(1234);
        // Past two autosaves of the level and several tries of the waiting writes.
        _harness.RunFor((2 * LevelAutoSaveRunner.SaveIntervalSeconds) + 1);
        // A second change during the same fault must neither reach the file nor add another error
        // entry.
        AddCash(1);
        _harness.RunFor(SaveFlush.RetrySeconds + 1);

        Assert.Equal(lastGood, File.ReadAllText(Inventory));
        Assert.DoesNotContain(_harness.Log.Entries, e => e.Message.Contains("threw", StringComparison.Ordinal));
        // Several tries have failed by now, yet the error is logged once.
        Assert.Equal(1, _harness.Log.Count(LogLevel.Error, "Failed to write save file at "));
        Assert.True(SaveStatus.IsFailing);
        Assert.Equal(problem, SaveStatus.Problem);
        Assert.True(Warning.Banner.ActiveInHierarchy);
        Assert.Equal(reasonKey, Warning.Reason!.StringReference.Key);

        // Nothing asks for a save here: lifting the fault and waiting one second past the retry
        // interval must be enough.
        FileWriteFaults.Fault = null;
        _harness.RunFor(SaveFlush.RetrySeconds + 1);

        Assert.NotEqual(lastGood, File.ReadAllText(Inventory));
        // Both grants made during the fault, 1234 and 1, must be in the recovered file.
        Assert.Equal(HeldCash, ReadInventory().GetResource(Cash));
        Assert.False(SaveStatus.IsFailing);
        Assert.False(Warning.Banner.ActiveSelf);
        Assert.True(_harness.Log.Contains(LogLevel.Info, "Save files are written again"));
    }

    [Fact]
    public void QuitOnAFullDisk_EndsCleanly_AndTheNextLaunchReadsTheLastGoodFiles()
    {
        _harness.RunFrames(2);
        string lastGood = File.ReadAllText(Inventory);
        Break("full");
        AddCash(50);
        _harness.RunFrames(3);

        // The fault is still set here, so quitting happens on the full disk. It is lifted before
        // the new launch is run until ready.
        _harness.Restart();
        FileWriteFaults.Fault = null;
        _harness.RunUntil(() => Injector.Instance.Get<StartUpModel>().IsReady, 900);

        Assert.False(SaveStatus.IsFailing);
        Assert.DoesNotContain(_harness.Log.Entries, e => e.Message.Contains("Unreadable", StringComparison.Ordinal));
        // Resources alone are compared, since other fields such as the save time may change at
        // launch. Equality means the 50 cash granted during the fault did not reach the file.
        Assert.Equal(Newtonsoft.Json.Linq.JObject.Parse(lastGood)["InventoryData"]!["Resources"]!.ToString(),
            Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Inventory))["InventoryData"]!["Resources"]!.ToString());
    }

    private InventoryData ReadInventory() =>
        Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Inventory))["InventoryData"]!.ToObject<InventoryData>(
            Newtonsoft.Json.JsonSerializer.Create(SaveJsonSettings.Create()))!;
}

/*
 * Runs the booted game with its data folder on a small disk, so that write failures come from the
 * file system and not from an injected fault. The first test fills the disk during play, restarts
 * on it, then frees the space and waits for saving to recover. The second starts from a damaged
 * inventory on a full disk. In both, the harness is disposed before the disk it writes to.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Saves;

/// <summary>The game on a real 300 KB disk that fills up while it plays and while it quits.</summary>
public sealed class SmallDiskTests
{
    /// <summary>
    /// Asks the injector again on each read, so after a restart it reflects the model held at that
    /// moment.
    /// </summary>
    private static bool Ready => Injector.Instance.Get<StartUpModel>().IsReady;

    [SmallDiskFact]
    public void AFullDisk_NeverStopsTheGame_AndSavingResumesWhenSpaceReturns()
    {
        using var disk = new SmallDisk(300);
        // The inner block closes the game before the disk's files are examined below, while the
        // disk itself is still there.
        using (var harness = new GameHarness(_ => GameScenes.Boot(), dataFolder: disk.Path))
        {
            harness.RunUntil(() => Ready, 900);
            harness.RunFrames(2);
            string inventory = Path.Combine(disk.Path, "InventoryData.data");
            string lastGood = File.ReadAllText(inventory);

            disk.Fill();
            int cash = Injector.Instance.Get<GameSettingsModel>().Settings.Get<SimulationSettings>().UpgradeCurrency.Id;
            Assert.True(Injector.Instance.Get<InventoryService>().TryAddResource(cash, new BigNumber(77, 0)));
            // One second past the autosave interval, so an autosave falls due on the full disk.
            harness.RunFor(LevelAutoSaveRunner.SaveIntervalSeconds + 1);

            Assert.True(SaveStatus.IsFailing);
            Assert.Equal(StorageProblem.DiskFull, SaveStatus.Problem);
            Assert.Equal(lastGood, File.ReadAllText(inventory));
            Assert.DoesNotContain(harness.Log.Entries, e => e.Message.Contains("threw", StringComparison.Ordinal));

            // Quitting on the full disk: the log file and the waiting saves are closed without a throw.
            harness.Restart();
            harness.RunUntil(() => Ready, 900);
            Assert.True(SaveStatus.IsFailing);

            // Freeing the space is the whole remedy: no save is requested, and the retry has to
            // succeed by itself.
            disk.Free();
            harness.RunFor(SaveFlush.RetrySeconds + 1);
            Assert.False(SaveStatus.IsFailing);
        }

        // No save was set aside as damaged, so the failed writes left no file that the relaunch
        // took for a broken one.
        Assert.DoesNotContain(Directory.GetFiles(disk.Path), f => f.Contains(".bad-", StringComparison.Ordinal));
        Assert.Contains("could not be written to this file", File.ReadAllText(Path.Combine(disk.Path, "gyrmax.log")), StringComparison.Ordinal);
    }

    [SmallDiskFact]
    public void ADamagedSaveOnAFullDisk_IsKeptAsideAndTheGameStillStarts()
    {
        using var disk = new SmallDisk(300);
        string inventory = Path.Combine(disk.Path, "InventoryData.data");
        // The JSON is well formed; the damage is a value, the word "lots", inside one resource.
        const string damaged = "{\"InventoryData\":{\"Resources\":{\"1\":{\"m\":\"lots\",\"e\":0}},\"LastPassiveGain\":{}}}";
        File.WriteAllText(inventory, damaged);
        // Filled after the damaged file is written, which itself needs space.
        disk.Fill();

        using var harness = new GameHarness(_ => GameScenes.Boot(), dataFolder: disk.Path);
        // Stopping on failure as well lets the assertion below report the failure.
        harness.RunUntil(() => Ready || Injector.Instance.Get<StartUpModel>().Failure is not null, 900);

        Assert.True(Ready, "the start-up failed: " + Injector.Instance.Get<StartUpModel>().Failure);
        // Exactly one file is set aside, and its text must match the damaged save even though the
        // disk had no room left.
        string aside = Assert.Single(Directory.GetFiles(disk.Path, "InventoryData.data.bad-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
    }
}

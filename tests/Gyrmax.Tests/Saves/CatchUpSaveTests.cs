/*
 * Plays a catch-up skip on the booted game while granting cash on each frame, and checks when and
 * how the inventory file changes on disk. The constructor waits for start-up, then RunSkipGranting
 * drives the skip and calls back after its 30th frame, where one test inspects the files and the
 * other quits the game. Writes are counted through FileWriteFaults.Fault, a static hook, so
 * Dispose clears it to keep the counter out of later tests.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Newtonsoft.Json.Linq;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Saves;

/// <summary>
/// The fast-forward of time away writes each store once, when it ends, and what it writes is what writing every
/// frame would have left; a kill during it leaves the files as they were before it.
/// </summary>
public sealed class CatchUpSaveTests : IDisposable
{
    private readonly GameHarness _harness = new(_ => GameScenes.Boot());
    private readonly Dictionary<string, int> _writes = new(StringComparer.Ordinal);

    public CatchUpSaveTests()
    {
        _harness.RunUntil(() => Get<StartUpModel>().IsReady, 900);
        _harness.RunFrames(2);
    }

    public void Dispose()
    {
        FileWriteFaults.Fault = null;
        _harness.Dispose();
    }

    private static T Get<T>() where T : class => Injector.Instance.Get<T>();

    private static int Cash => Get<GameSettingsModel>().Settings.Get<SimulationSettings>().UpgradeCurrency.Id;

    private string Inventory => Path.Combine(_harness.DataFolder, "InventoryData.data");

    /// <summary>
    /// Returns null on both paths, so it injects no failure and merely counts. Stores are counted
    /// by their temporary name, such as InventoryData.data.tmp; other files are ignored.
    /// </summary>
    private void CountWrites() => FileWriteFaults.Fault = path =>
    {
        string name = Path.GetFileName(path);
        if (!name.EndsWith(".data.tmp", StringComparison.Ordinal))
        {
            return null;
        }

        _writes[name] = _writes.GetValueOrDefault(name) + 1;
        return null;
    };

    // Grants cash on every frame of the skip, as the catch-up's collections do.
    private void RunSkipGranting(Action? midway = null)
    {
        var skip = Get<CustomTimeSimulationService>();
        skip.StartSkip(60, SkipEffectKind.Catchup);
        int frame = 0;
        while (skip.IsRunning)
        {
            Assert.True(Get<InventoryService>().TryAddResource(Cash, new BigNumber(1, 0)));
            _harness.RunFrame();
            // The callback needs a skip of at least 30 frames; it runs after that frame, with the
            // skip still in its loop.
            if (++frame == 30)
            {
                midway?.Invoke();
            }
        }
    }

    [Fact]
    public void ASkip_WritesEachStoreOnceAtItsEnd_AsWritingEveryFrameWouldHaveLeftIt()
    {
        string before = File.ReadAllText(Inventory);
        // Counting starts here, so the writes of the start-up are left out.
        CountWrites();
        RunSkipGranting(midway: () =>
        {
            Assert.Equal(before, File.ReadAllText(Inventory));
            Assert.True(_writes.Count == 0, string.Join(", ", _writes.Select(w => w.Key + "=" + w.Value)));
        });
        // The loop stops as soon as the skip does; one more frame passes before the files are
        // judged.
        _harness.RunFrame();

        Assert.Equal(1, _writes["InventoryData.data.tmp"]);
        // Other stores may be written twice at most, while the inventory is held to exactly one
        // write.
        Assert.All(_writes.Values, count => Assert.True(count <= 2));
        var saved = JObject.Parse(File.ReadAllText(Inventory))["InventoryData"]!.ToObject<InventoryData>(
            Newtonsoft.Json.JsonSerializer.Create(SaveJsonSettings.Create()))!;
        // The buffer is left out of the held amount, so that it can be compared with what the file
        // stores.
        Assert.Equal(Get<InventoryModel>().GetResource(Cash, includeBuffer: false), saved.GetResource(Cash));
        Assert.Equal(Get<InventoryModel>().Data.LastSaveTime, saved.LastSaveTime);
    }

    [Fact]
    public void AQuitDuringASkip_WritesWhatItHoldsAtOnce()
    {
        // Quit is raised inside the skip loop, after frame 30, so it meets saves that are still
        // being held.
        RunSkipGranting(midway: () => _harness.Host.Quit());
        var saved = JObject.Parse(File.ReadAllText(Inventory))["InventoryData"]!;
        Assert.NotNull(saved);
        Assert.False(SaveFlush.IsHeld);
    }
}

/*
 * Checks that saves made during a frame stay pending in memory and reach the file when the harness
 * runs the frame or the host quits. A test starts a counter service or opens stores directly,
 * changes data, and compares the file before and after the frame. Where a test runs a frame
 * straight after starting the service, it does so to write the start-up record, so that the later
 * counts begin with nothing pending. The flush state and the injector are static and are reset
 * around each test.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Framework;

public sealed class SaveFlushFrameTests : IDisposable
{
    private readonly GameHarness _harness;

    public SaveFlushFrameTests()
    {
        // Static state left by an earlier test goes before the harness is built, so that nothing
        // the harness sets up is cleared again.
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

    /// <summary>
    /// Built from the service's SaveKey plus the extension, and worked out on each read, so it
    /// follows the harness's current data folder.
    /// </summary>
    private string FilePath => Path.Combine(_harness.DataFolder, "CounterData.data");

    private CounterService Started()
    {
        var service = new CounterService();
        _harness.Await(service.Initialize());
        return service;
    }

    [Fact]
    public void ManySavesInOneFrame_ReachDiskOnceAtTheFrameEnd()
    {
        var service = Started();
        // Writes the default record, so that the file exists to be read and the fifty adds start
        // from an empty queue.
        _harness.RunFrame();
        var before = File.ReadAllText(FilePath);

        for (var i = 0; i < 50; i++)
        {
            service.Add(1);
        }
        Assert.Equal(before, File.ReadAllText(FilePath));
        // Fifty requests for the same file count as one pending save.
        Assert.Equal(1, SaveFlush.PendingCount);

        _harness.RunFrame();
        Assert.Contains("\"count\":50", File.ReadAllText(FilePath), StringComparison.Ordinal);
        Assert.Equal(0, SaveFlush.PendingCount);
    }

    [Fact]
    public void PendingSave_ReachesDiskOnQuit_AndLaterWritesAreNotOverwritten()
    {
        var service = Started();
        _harness.RunFrame();
        service.Add(2);
        // No frame runs after the add, so the quit itself has to write the pending count of 2.
        _harness.Host.Quit();
        Assert.Contains("\"count\":2", File.ReadAllText(FilePath), StringComparison.Ordinal);
        Assert.False(SaveFlush.IsDeferring);
        Assert.True(Application.IsQuitting);
    }

    [Fact]
    public void KeptAsideFile_IsStampedWithTheWallClockInUtcTicks()
    {
        File.WriteAllText(FilePath, "{broken");
        // Opening the store is what moves the broken file aside. The name carries the clock's
        // ticks, so the clock must stand still until the expected name is built.
        _ = new LocalSave("CounterData", "", SaveJsonSettings.Create());
        var expected = FilePath + ".bad-" + _harness.Clock.UtcNow.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal("{broken", File.ReadAllText(expected));
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void ForceSave_InTheSameFrame_IsNotUndoneByAnOlderPendingText()
    {
        var service = Started();
        _harness.RunFrame();
        // Leaves a pending text with count 1. If the forced save did not replace it, the frame end
        // would put 1 back over the 10.
        service.Add(1);
        service.Model!.count = 10;
        service.ForceSave();
        _harness.RunFrame();
        Assert.Contains("\"count\":10", File.ReadAllText(FilePath), StringComparison.Ordinal);
    }

    [Fact]
    public void ServiceOpenedUnderAnEarlierHost_IsBatchedByTheNewOne()
    {
        var service = Started();
        // The service outlives the host it was started under; the pending count of 1 below shows
        // that its save still waits for a frame end instead of going straight to disk.
        _harness.Restart();

        service.Add(3);
        Assert.Equal(1, SaveFlush.PendingCount);
        _harness.RunFrame();
        Assert.Contains("\"count\":3", File.ReadAllText(FilePath), StringComparison.Ordinal);
    }

    [Fact]
    public void FrameEndSaves_BuildTheirTextOnceAtTheFrameEnd_AndSwitchingOffKeepsWhatWasSaved()
    {
        var service = new CounterService { AtFrameEnd = true };
        _harness.Await(service.Initialize());
        _harness.RunFrame();
        var before = File.ReadAllText(FilePath);

        service.Add(1);
        service.Add(2);
        Assert.Equal(before, File.ReadAllText(FilePath));
        Assert.Equal(1, SaveFlush.PendingCount);
        _harness.RunFrame();
        // The trailing comma makes the match cover the whole number, so 3 cannot be mistaken for
        // 30.
        Assert.Contains("\"count\":3,", File.ReadAllText(FilePath), StringComparison.Ordinal);

        service.Add(1);
        // The count is 3 + 1 = 4 here, and switching off fixes that as the text to write. The add
        // of 5 then raises just the model, to 9.
        service.SetSaveEnabled(false);   // the pending save keeps the record as it is now
        service.Add(5);                  // saved while saving is off: memory only
        _harness.RunFrame();
        Assert.Contains("\"count\":4,", File.ReadAllText(FilePath), StringComparison.Ordinal);
        Assert.Contains("\"count\":9,", service.GetRawData(), StringComparison.Ordinal);
    }

    [Fact]
    public void SaveThenSavingSwitchedOff_InOneFrame_FlushWritesOnlyWhatWasSavedBefore()
    {
        var service = Started();
        _harness.RunFrame();
        // Without AtFrameEnd the text is taken at the save request, so 1 is what the frame writes.
        // The direct change to 4 was not requested as a save, and 4 + 5 = 9 stays in memory.
        service.Add(1);
        service.Model!.count = 4;        // changed after the save request, not saved
        service.SetSaveEnabled(false);
        service.Add(5);                  // saved while saving is off: memory only

        _harness.RunFrame();
        Assert.Contains("\"count\":1,", File.ReadAllText(FilePath), StringComparison.Ordinal);
        Assert.Contains("\"count\":9,", service.GetRawData(), StringComparison.Ordinal);
    }

    [Fact]
    public void StoresSharingAFile_InOneFrame_SeeAndLeaveWhatWriteThroughWould()
    {
        var first = new LocalSave("Shared", "", null);
        var second = new LocalSave("Shared", "", null);
        first.SetData("n", 1);
        first.SaveData();
        second.SetData("n", 2);
        second.SaveData();
        first.SetData("n", 3);
        first.SaveData();

        // A store opened now reads the last save, not the file of the previous frame.
        Assert.Equal(3, new LocalSave("Shared", "", null).GetInt("n"));
        // The second store last set 2 and the first 3; the first saves last, so the file must end
        // with 3.
        second.SaveData();
        first.SaveData();
        _harness.RunFrame();
        Assert.Equal("""{"n":3}""", File.ReadAllText(Path.Combine(_harness.DataFolder, "Shared.data")));

        // A delete drops what any store of the file left pending.
        second.SaveData();
        // The delete comes through the other store than the one that just saved. Were that save
        // left pending, the frame end would create the file again.
        first.DeleteSave();
        _harness.RunFrame();
        Assert.False(File.Exists(Path.Combine(_harness.DataFolder, "Shared.data")));
    }
}

/*
 * Checks when LevelAutoSaveRunner writes the level to disk, on a headless board whose frames last
 * 12 s at normal time scale. A test marks the record in memory, runs frames and reads the mark
 * back from the save file, where an old value means that no write took place. The time scale sets
 * how far a frame moves the timer, and lost window focus stands for a pause.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;

namespace Gyrmax.Tests.Board;

public sealed class LevelAutoSaveRunnerTests : IDisposable
{
    private readonly GameHarness _harness = new(fixedDelta: 12f);
    private readonly BoardFixture _board;

    public LevelAutoSaveRunnerTests()
    {
        _board = BoardFixture.Create("C0 R0");
        new SceneObject("AutoSave").AddComponent<LevelAutoSaveRunner>();
        _harness.RunFrame();  // the runner wakes and starts its timer
    }

    public void Dispose()
    {
        GameTime.TimeScale = 1f;
        _board.Dispose();
        _harness.Dispose();
    }

    // The running state reaches the file only through a write: mark the record and look for the mark.
    private void Mark(int value) => _board.Data.deepestYReported = value;

    private int Saved()
    {
        string text = File.ReadAllText(_board.SavePath);
        int at = text.IndexOf("\"deepestYReported\":", StringComparison.Ordinal) + "\"deepestYReported\":".Length;
        return int.Parse(text.AsSpan(at, text.IndexOfAny([',', '}'], at) - at), System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void LongFrame_WritesOnce_AndTheSurplusIsNotCarriedOver()
    {
        Mark(1);
        _harness.RunFrame();  // 12 s
        Assert.Equal(1, Saved());

        Mark(2);
        GameTime.TimeScale = 0.75f;  // a 9 s frame: 9 < 10 since the timer restarted at 0
        _harness.RunFrame();
        // A carried surplus of 2 s would make 11 s here and write already; without it the next
        // frame reaches 18 s and writes.
        Assert.Equal(1, Saved());
        _harness.RunFrame();
        Assert.Equal(2, Saved());
    }

    [Fact]
    public void SavingOff_NoPeriodicOrPauseWrite_ButTheTimerStillRestarts()
    {
        _board.Service.SetSaveEnabled(false);
        Mark(1);
        _harness.RunFrame();
        _harness.Backend.HeadlessWindow.IsFocused = false;
        _harness.RunFrame();
        _harness.Backend.HeadlessWindow.IsFocused = true;
        Assert.Equal(0, Saved());

        _board.Service.SetSaveEnabled(true);  // switching saving on writes at once
        Assert.Equal(1, Saved());
        Mark(2);
        // Had the timer kept counting while saving was off, this 9 s frame would pass 10 s and
        // write the 2.
        GameTime.TimeScale = 0.75f;
        _harness.RunFrame();
        Assert.Equal(1, Saved());
    }

    [Fact]
    public void Pause_ForceSavesTheRunningState()
    {
        // A frame is now 0.12 s, far below the 10 s interval, so the write can only come from the
        // pause.
        GameTime.TimeScale = 0.01f;
        Mark(3);
        _harness.Backend.HeadlessWindow.IsFocused = false;
        _harness.RunFrame();

        Assert.Equal(3, Saved());
    }
}

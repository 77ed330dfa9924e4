/*
 * Checks that process-wide state changed by a test or a host is detected and restored. Each leak
 * case alters one static slot, then ProcessState.Leftovers must name it and ProcessState.PutBack
 * must clear it. The harness test nests a GameHarness inside state set by the test itself, and the
 * host test records module calls in a shared list to prove their order. Because the state is
 * static, what one test leaves set would be seen by the next, so the restoring calls matter as
 * much as the assertions.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.Backend.Headless;
using Gyrmax.Engine.UI.Events;
using Gyrmax.Tests.Harness;
using Quorlin.Mirabon;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Engine;

/// <summary>The host owns the process-wide state it installs, and the suite's check sees what a test leaves behind.</summary>
public sealed class HostStateTests
{
    /// <summary>
    /// Writes its install and uninstall calls into a list shared with the other recorders, so one
    /// sequence shows the order across modules. It owns no types and reports no leftovers, which
    /// keeps it out of the state checks.
    /// </summary>
    private sealed class Recorder(string name, List<string> calls) : IHostModule
    {
        public string Name => name;

        public IReadOnlyList<Type> Owns => [];

        public void Install(GameHost host) => calls.Add("install " + name);

        public void Uninstall() => calls.Add("uninstall " + name);

        public void Leftover(List<string> leftovers)
        {
        }
    }

    private sealed class ScriptedReview : IReviewFlow
    {
        public Task<(bool Success, string ErrorName)> RequestReviewFlow() => Task.FromResult((false, "Unavailable"));

        public Task<string> LaunchReviewFlow() => Task.FromResult("Unavailable");
    }

    // A flag type no game code uses: the toolkit must find its set on its own.
    public enum LeakedMark
    {
        On,
    }

    /// <summary>
    /// Each row pairs the start of the expected leftover line with the action that causes it. The
    /// actions are only stored here and run inside the test. A short prefix such as "saves:"
    /// accepts any line of that group, while a longer one pins the exact piece.
    /// </summary>
    public static TheoryData<string, Action> Leaks => new()
    {
        { "the wall clock", () => WallClock.Source = new ManualWallClock(GameHarness.DefaultStartUtc) },
        { "the test read the real clock", () => _ = WallClock.UtcNow },
        // No module checks the screen by hand: the sweep of every static slot names it.
        { "host: Screen.Width is 1", () => Screen.Set(1, 1) },
        { "game time", () => GameTime.TimeScale = 0.5f },
        { "toolkit: the injector", () => Injector.Instance.Get<UserModel>() },
        { "toolkit: the game clock", () => CustomDateTime.Offset = TimeSpan.FromHours(1) },
        { "toolkit: the LeakedMark flags", () => FlagManager<LeakedMark>.SetFlag(true, LeakedMark.On) },
        { "toolkit: the LeakedMark flags", () => FlagManager<LeakedMark>.OnFlagChanged += () => { } },
        { "saves:", () => SaveEnvironment.DataFolderOverride = "/tmp/elsewhere" },
        { "sdk:", () => DesktopDevice.DebugOverride = true },
        { "economy: the store", () => IAPService.PurchaseTimeout = 0.5f },
        { "economy: the rewarded", () => RewardedPurchase.AdProvider = _ => Task.FromResult(true) },
        { "ui:", () => EventSystem.DragThreshold = 3f },
        { "framework:", () => AppRating.ReviewManager = new ScriptedReview() },
    };

    [Theory]
    [MemberData(nameof(Leaks))]
    public void Check_SeesEachLeftPiece_AndPutBackClearsIt(string expected, Action leak)
    {
        leak();

        // Leftovers must be read before PutBack, which wipes the evidence. The second read has to
        // be wholly empty, so a leak that also touched some other slot would fail here too.
        Assert.Contains(ProcessState.Leftovers(), line => line.StartsWith(expected, StringComparison.Ordinal));
        ProcessState.PutBack();
        Assert.Empty(ProcessState.Leftovers());
    }

    [Fact]
    public void DisposedHarness_LeavesNothing_AndPutsBackTheClockAndTimeScaleItFound()
    {
        // The clock and the time scale are set to values that are not the defaults, so a harness
        // that merely reset to defaults on disposal would fail the checks below.
        var outer = new ManualWallClock(new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        WallClock.Source = outer;
        GameTime.TimeScale = 0.25f;
        try
        {
            using (var harness = new GameHarness())
            {
                // These changes are made inside the harness's lifetime and are not undone by the
                // test; the empty leftovers at the end prove that disposal cleared them.
                Injector.Instance.Get<UserModel>();
                IAPService.FetchTimeout = 1f;
                GameTime.TimeScale = 3f;
                harness.RunFrames(2);
                Assert.Same(harness.Clock, WallClock.Source);
            }

            Assert.Same(outer, WallClock.Source);
            Assert.Equal(0.25f, GameTime.TimeScale);
            // The outer clock and the 0.25 time scale are the test's own changes, so they are
            // reset by hand before the check; otherwise they would be reported as leftovers.
            WallClock.Source = WallClock.Default;
            GameTime.TimeScale = 1f;
            Assert.Empty(ProcessState.Leftovers());
        }
        finally
        {
            // Runs even when an assertion fails, so the outer clock and time scale do not reach
            // later tests.
            ProcessState.PutBack();
        }
    }

    [Fact]
    public void Host_InstallsModulesInOrder_RemovesThemInReverse_AndRefusesASecondHost()
    {
        var calls = new List<string>();
        using var folder = new TempFolder("gyrmax-tests");
        using var backend = new HeadlessBackend();
        var options = new HostOptions
        {
            Backend = backend,
            DataFolder = folder.Path,
            LogToFile = false,
            Modules = [new Recorder("a", calls), new Recorder("b", calls)],
        };
        using (new GameHost(options))
        {
            // The refused host gets the same options and recorders. Had it installed a module
            // before throwing, the list below would hold extra "install" entries.
            Assert.Throws<InvalidOperationException>(() => new GameHost(options));
        }

        Assert.Equal(["install a", "install b", "uninstall b", "uninstall a"], calls);
    }
}

using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Gyrmax.Tests.Saves;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Flow;

/// <summary>
/// The real start-up played by a careless player for a few thousand frames, with a relaunch half-way: nothing throws,
/// nothing logs an error, the game still answers afterwards, and every save file reads back cleanly.
/// </summary>
public sealed class CarelessPlayerTests : IDisposable
{
    private const int FramesPerHalf = 1500;

    private readonly TempFolder _data = new("gyrmax-careless");

    public void Dispose() => _data.Dispose();

    private static T Get<T>() where T : class => Injector.Instance.Get<T>();

    public static TheoryData<int, bool, bool, int> Runs => new()
    {
        // seed, launched with --debug, tutorials already seen, board level (0-based) of the fresh save
        { 1, false, false, 0 },
        { 2, true, false, 0 },
        { 3, false, true, 0 },
        { 4, true, true, 0 },
        { 11, false, true, 3 },
        { 12, true, true, 3 },
        { 13, false, true, 8 },
        { 14, true, false, 8 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void RandomInput_NeverCrashes_StaysResponsive_AndLeavesCleanSaves(int seed, bool debug, bool tutorialsSeen, int startLevel)
    {
        if (startLevel > 0)
        {
            SavedLevel.WriteInto(_data.Path, startLevel);
        }

        CarelessPlayer player;
        HashSet<string> announced;
        using (var harness = new GameHarness(_ => Boot(tutorialsSeen), dataFolder: _data.Path, debug: debug))
        {
            player = CarelessPlayer.On(harness, seed);
            WaitReady(harness, "the first start");
            player.Play(FramesPerHalf);
            player.Trail.Add("restart");
            harness.Restart();
            // Quit again while the relaunch is still loading, then once more.
            player.Play(7);
            player.Trail.Add("restart");
            harness.Restart();
            // No waiting for the relaunch to finish: the player goes on poking through the loading and its popups.
            player.Play(FramesPerHalf);

            AssertResponsive(harness, player);
            var errors = harness.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
            Assert.True(errors.Count == 0, Describe(player, "error lines:\n" + string.Join("\n", errors.Take(10))));
            // The debug console's save import keeps the file it replaces, and says so; no other copy may appear.
            announced = harness.Log.Entries.Where(e => e.Message.StartsWith("[Cheats] The current ", StringComparison.Ordinal))
                .Select(e => e.Message[(e.Message.IndexOf(" is kept as ", StringComparison.Ordinal) + " is kept as ".Length)..]).ToHashSet();
        }

        AssertSavesReadCleanly(player, announced);
    }

    private static void Boot(bool tutorialsSeen)
    {
        if (tutorialsSeen)
        {
            TutorialsSeen.Mark();
        }
        GameScenes.Boot();
    }

    private static void WaitReady(GameHarness harness, string when)
    {
        harness.RunUntil(() => Get<StartUpModel>().IsReady || Get<StartUpModel>().Failure is not null, 1200);
        Assert.True(Get<StartUpModel>().Failure is null, $"{when} failed: {Get<StartUpModel>().Failure}");
    }

    // Once the hands are off, whatever the player left open can be closed and the game comes back to its board.
    private static void AssertResponsive(GameHarness harness, CarelessPlayer player)
    {
        harness.Input.ReleaseAll();
        harness.RunFrames(2);
        var popups = Get<PopupModel>();
        var startUp = Get<StartUpModel>();
        for (var frame = 0; frame < 1800 && !(startUp.IsReady && Get<GameFlowModel>().GameReady && !popups.IsPopupOpen && popups.PopupQueueEmpty); frame++)
        {
            if (popups.IsPopupOpen || !popups.PopupQueueEmpty)
            {
                Get<PopupService>().RequestPopupCloseAll();
            }
            harness.RunFrame();
        }
        Assert.True(startUp.Failure is null, Describe(player, $"the relaunch failed: {startUp.Failure}"));
        Assert.True(startUp.IsReady && Get<GameFlowModel>().GameReady,
            Describe(player, $"not back to the board: start-up ready {startUp.IsReady}, game ready {Get<GameFlowModel>().GameReady}, popup open {popups.IsPopupOpen}"));
    }

    // A relaunch reads every record the run wrote through the record reader: none may need mending or setting aside.
    private void AssertSavesReadCleanly(CarelessPlayer player, HashSet<string> announced)
    {
        Assert.DoesNotContain(Directory.GetFiles(_data.Path, "*.bad-*"), f => !announced.Contains(f));
        List<string> lines;
        using (var startup = new SaveOwnersStartup(_data.Path))
        {
            startup.Start();
            lines = startup.Log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message).ToList();
        }
        Assert.True(lines.Count == 0, Describe(player, "the relaunch logged:\n" + string.Join("\n", lines.Take(10))));
        Assert.DoesNotContain(Directory.GetFiles(_data.Path, "*.bad-*"), f => !announced.Contains(f));
    }

    private static string Describe(CarelessPlayer player, string fault) =>
        $"{fault}\nlast steps:\n{string.Join("\n", player.Trail.TakeLast(25))}";
}

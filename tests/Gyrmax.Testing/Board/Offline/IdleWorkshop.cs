using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Board;

/// <summary>
/// The real game on level 2 ("The Cash Mill") with its mill powered and automated, so that time away earns: the
/// place to see what a player meets when coming back.
/// </summary>
internal sealed class IdleWorkshop : IDisposable
{
    /// <param name="startUtc">The wall-clock start; the harness's default when null.</param>
    /// <param name="dataFolder">An existing data folder (kept afterwards); a new one when null.</param>
    /// <param name="drawOnlyShots">Skip drawing frames, for tests that read neither the picture nor the log's faults.</param>
    public IdleWorkshop(DateTime? startUtc = null, string? dataFolder = null, bool drawOnlyShots = false)
    {
        Harness = new GameHarness(h =>
        {
            if (!File.Exists(Path.Combine(h.DataFolder, "UserData.data")))
            {
                SavedLevel.WriteInto(h.DataFolder, 1);
            }

            TutorialsSeen.Mark();
            GameScenes.Boot();
        }, startUtc: startUtc, dataFolder: dataFolder, drawOnlyShots: drawOnlyShots);
        WaitReady();
    }

    public GameHarness Harness { get; }

    public static T Get<T>() where T : class => Injector.Instance.Get<T>();

    public static DynamicEnum Cash => Get<GameSettingsModel>().Settings.Get<SimulationSettings>().UpgradeCurrency;

    public static InventoryModel Inventory => Get<InventoryModel>();

    public static IdlePopup? OpenIdlePopup => SceneObject.FindObjectOfType<IdlePopup>() is { IsDisplayed: true } popup ? popup : null;

    /// <summary>Powers the mill from the foundry's socket and buys its automation.</summary>
    public void AutomateTheMill()
    {
        LevelService board = Get<LevelService>();
        LevelData data = Get<LevelModel>().Data;
        Vector2Int mill = LevelService.GetGeneratorSocketPositions(data)
            .First(p => data.GetState<GridGeneratorState>(data.GetFloor(p).id) is ResourceGeneratorState s && s.type.Id == Cash.Id);
        Assert.True(CriticalPathCalculator.TryFindPowerRoot(data, out Vector2Int root));
        DynamicEnum brass = data.states.Values.OfType<CogState>().First().type;
        foreach (Vector2Int socket in new[] { root, mill })
        {
            if (data.GetTop(socket).type == TopType.BoxedCog)
            {
                Assert.Equal(OpenBoxResult.Success, board.TryOpenBoxedCog(socket));
            }
            else if (data.GetTop(socket).type != TopType.Cog)
            {
                Assert.Equal(SpawnResult.Success, board.TrySpawnCog(socket, brass, 0));
            }
        }

        Harness.RunFor(1);
        Assert.True(Get<GeneratorSimulationService>().IsPoweredBySocket(data, mill));
        Assert.True(board.TryGetGeneratorAutomationCost(mill, out BigNumber cost));
        DynamicEnum gems = Get<GameSettingsModel>().Settings.Get<SimulationSettings>().PremiumCurrency;
        Get<InventoryService>().SetResource(gems.Id, cost);
        Assert.Equal(GeneratorAutomationPurchaseResult.Success, board.TryPurchaseGeneratorAutomation(mill));
        Harness.RunFor(2);
    }

    /// <summary>Quits, lets the clock run <paramref name="away"/>, and launches again up to the idle popup or the ready game.</summary>
    public void ComeBackAfter(TimeSpan away)
    {
        Harness.Clock.Advance(away);
        Harness.Restart();
        Harness.RunUntil(() => OpenIdlePopup is not null || Get<StartUpModel>().IsReady, 900);
    }

    /// <summary>Runs until the game is ready, closing nothing.</summary>
    public void WaitReady() =>
        Harness.RunUntil(() => Get<StartUpModel>().IsReady || Get<StartUpModel>().Failure is not null, 900);

    public void Dispose() => Harness.Dispose();
}

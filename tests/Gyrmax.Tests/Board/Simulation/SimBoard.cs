using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Board;

/// <summary>
/// A <see cref="BoardFixture"/> with the simulation's tables on top: generator balancing and views, helper cogs,
/// the board currencies (upgrade 0, coin 1 = the resource generator's kind, premium 2, experience 3), boost,
/// time-skip and idle settings, and the inventory and boost services started.
/// </summary>
/// <remarks>
/// The resource generator ('R', kind 1) has 6 levels: income 10 × level, cost 5 per upgrade, steps
/// [0, 0, 0, 1, 1, 2], 10 revolutions per cycle, automation 50. Cog generators (kinds 0 and 1) have 4 levels
/// with steps [0, 0, 1, 1]. Cog rows carry no weapons until a test arms them with <see cref="Arm"/>.
/// </remarks>
internal sealed class SimBoard : IDisposable
{
    public static readonly DynamicEnumSettings Currencies = new("enums/currencies",
        new IdNamePair(0, "Upgrade"), new IdNamePair(1, "Coin"), new IdNamePair(2, "Premium"), new IdNamePair(3, "Xp"));

    public const int Upgrade = 0;
    public const int Coin = 1;
    public const int Premium = 2;
    public const int Xp = 3;

    private readonly Injector _injector = Injector.Instance;

    private SimBoard(BoardFixture board) => Board = board;

    public BoardFixture Board { get; }
    public LevelService Service => Board.Service;
    public LevelModel Model => Board.Model;
    public LevelData Data => Board.Data;
    public GridGeneratorKPISettings Generators => Board.Master.GetData<GridGeneratorKPISettings>();
    public HelperCogSettings Helpers => Board.Master.GetData<HelperCogSettings>();
    public IdleSettings Idle => _injector.Get<MetaSettingsModel>().Settings.Get<IdleSettings>();

    public static T Get<T>() where T : class => Injector.Instance.Get<T>();

    public InventoryModel Inventory => _injector.Get<InventoryModel>();
    public CogSimulationService Cogs => _injector.Get<CogSimulationService>();
    public GeneratorSimulationService GeneratorSim => _injector.Get<GeneratorSimulationService>();
    public BoostService Boosts => _injector.Get<BoostService>();

    /// <summary>Builds the board painted by <paramref name="rows"/>; <paramref name="configure"/> may change the tables before the level loads.</summary>
    public static SimBoard Create(string[] rows, Action<SimBoard>? configure = null, LevelData? authored = null)
    {
        BoardFixture board = BoardFixture.Prepare(authored ?? BoardText.Parse(rows));
        var sim = new SimBoard(board);
        board.Master.Data = new GameConfigData([.. board.Master.Data.Settings, .. LevelTables()]);
        LevelsSettings levels = Get<GameSettingsModel>().Settings.Get<LevelsSettings>();
        Get<GameSettingsModel>().SetData(new GameConfigData(levels, new SimulationSettings
        {
            UpgradeCurrency = new DynamicEnum(Upgrade, Currencies),
            XpCurrency = new DynamicEnum(Xp, Currencies),
            PremiumCurrency = new DynamicEnum(Premium, Currencies),
        }));
        Get<MetaSettingsModel>().SetData(new MetaConfigData(
            new GyrmaxRewardSettings { AdForSoftRewardedMultiplier = 1f },
            new TimeSkipSettings(),
            new IdleSettings
            {
                IdlePopup = new DynamicEnum(7, null),
                Rewards = [new IdleRewardEntry { notificationId = "idle", notificationTitle = "t", notificationBody = "b" }],
            },
            new DefaultInventorySettings()));
        configure?.Invoke(sim);
        Startup.Now(typeof(InventoryService), typeof(BoostService), typeof(LevelService));
        return sim;
    }

    public static SimBoard Create(params string[] rows) => Create(rows, null);

    /// <summary>Gives every cog row of kind 0 the weapons.</summary>
    public void Arm(params AWeapon[] weapons)
    {
        CogConfig[] rows = Board.CogTable.cogs;
        for (int i = 0; i < rows.Length; i++)
        {
            if (rows[i].type.Id == 0)
            {
                rows[i].weapons = weapons;
            }
        }
    }

    public void SetCoins(int currency, int amount) => _injector.Get<InventoryService>().SetResource(currency, amount);

    public BigNumber Amount(int currency) => Inventory.GetResource(currency, includeBuffer: false);

    /// <summary>The state of the top object at the cell.</summary>
    public T StateAt<T>(int x, int y) where T : CellState => Data.GetState<T>(Data.GetTop(new Vector2Int(x, y)).id)!;

    public GridGeneratorState GeneratorAt(int x, int y) => Data.GetState<GridGeneratorState>(Data.GetFloor(new Vector2Int(x, y)).id)!;

    public void Dispose() => Board.Dispose();

    private static object[] LevelTables()
    {
        DynamicEnum coin = new(1, BoardText.GeneratorKinds);
        return
        [
            new GridGeneratorKPISettings
            {
                resourceGenerators =
                [
                    new GeneratorConfig
                    {
                        id = coin,
                        costs = [5, 5, 5, 5, 5, 5],
                        income = [10, 20, 30, 40, 50, 60],
                        steps = [0, 0, 0, 1, 1, 2],
                        cycleRevolutions = [10, 10, 10, 10, 10, 10],
                        automationCost = 50,
                    },
                ],
                cogGenerators =
                [
                    CogGenerator(0),
                    CogGenerator(1),
                ],
            },
            new GeneratorViewSettings
            {
                generators =
                [
                    new GeneratorViewConfig { id = new DynamicEnum(0, BoardText.GeneratorKinds), icon = "main" },
                    new GeneratorViewConfig { id = coin, icon = "coin" },
                ],
            },
            new HelperCogSettings { type = BoardText.Cog(1), helperCogDelta = 1 },
        ];
    }

    private static GeneratorConfig CogGenerator(int kind) => new()
    {
        id = new DynamicEnum(kind, BoardText.GeneratorKinds),
        costs = [5, 5, 5, 5],
        income = [0, 0, 0, 0],
        steps = [0, 0, 1, 1],
        cycleRevolutions = [1, 1, 1, 1],
    };
}

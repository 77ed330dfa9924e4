using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Gyrmax.Tests.Board;

/// <summary>
/// A headless board on one authored level: fresh singletons, a temporary data folder, the level's tables
/// (cog kinds 0 and 1 with levels 0 to 3, one minable kind) and the level service initialised from a save
/// (or from nothing). Cells are 1 × 1 world units. Without a running host the fixture installs its own still wall
/// clock at <see cref="GameHarness.DefaultStartUtc"/> and puts the previous one back when disposed; inside a host
/// it reads the host's clock.
/// </summary>
internal sealed class BoardFixture : IDisposable
{
    private readonly Injector _injector = Injector.Instance;
    private readonly IWallClock? _previousClock;

    private BoardFixture(string dataDir, LevelMasterSettings master, ManualWallClock? ownClock)
    {
        DataDir = dataDir;
        Master = master;
        if (ownClock is not null)
        {
            _previousClock = WallClock.Source;
            WallClock.Source = ownClock;
        }
    }

    public string DataDir { get; }
    public LevelMasterSettings Master { get; }
    public LevelAsset Asset => Master.GetData<LevelAsset>();
    public CogKPISettings CogTable => Master.GetData<CogKPISettings>();
    public MinableKPISettings MinableTable => Master.GetData<MinableKPISettings>();

    public LevelModel Model => _injector.Get<LevelModel>();
    public LevelService Service => _injector.Get<LevelService>();
    public ChainService Chains => _injector.Get<ChainService>();
    public MergeService Merge => _injector.Get<MergeService>();
    public LevelData Data => Model.Data;
    public string SavePath => Path.Combine(DataDir, "LevelData.data");

    /// <summary>Builds the services for <paramref name="pristine"/>; the level service is not initialised yet.</summary>
    public static BoardFixture Prepare(LevelData pristine, int maxCogLevel = 3)
    {
        ArgumentNullException.ThrowIfNull(pristine);
        Injector.Instance.Reset();
        string dir = Path.Combine(Path.GetTempPath(), "gyrmax-board-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        SaveEnvironment.DataFolderOverride = dir;

        var master = new LevelMasterSettings { Data = new GameConfigData(BuildTables(pristine, maxCogLevel)) };
        Injector.Instance.Get<GameSettingsModel>().SetData(new GameConfigData(new LevelsSettings { Levels = [master] }));
        Injector.Instance.Get<UserModel>().SetData(new UserData());
        return new BoardFixture(dir, master, GameHost.Current is null ? new ManualWallClock(GameHarness.DefaultStartUtc) : null);
    }

    /// <summary>Builds the services and loads the level from an empty save.</summary>
    public static BoardFixture Create(LevelData pristine, int maxCogLevel = 3)
    {
        BoardFixture fixture = Prepare(pristine, maxCogLevel);
        Startup.Now(typeof(LevelService));
        return fixture;
    }

    public static BoardFixture Create(params string[] rows) => Create(BoardText.Parse(rows));

    public static GridCellProvider GridFor(LevelData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        int rows = data.width > 0 ? data.Count / data.width : 0;
        var grid = new GridCellProvider(data.width, rows);
        grid.SetTransformMatrix(Matrix4x4.CreateScale(data.width, 1, rows));
        return grid;
    }

    public CogState CogAt(int x, int y) => Data.GetState<CogState>(Data.GetTop(new Vector2Int(x, y)).id)!;

    public TopType TopAt(int x, int y) => Data.GetTop(new Vector2Int(x, y)).type;

    public void Dispose()
    {
        SaveEnvironment.DataFolderOverride = null;
        Injector.Instance.Reset();
        if (_previousClock is not null)
        {
            WallClock.Source = _previousClock;
        }

        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    private static object[] BuildTables(LevelData pristine, int maxCogLevel)
    {
        var asset = new LevelAsset();
        asset.SetData(pristine);
        asset.SetCellProvider(GridFor(pristine));

        var cogRows = new List<CogConfig>();
        var viewRows = new List<CogViewConfig>();
        for (int kind = 0; kind <= 1; kind++)
        {
            for (int level = 0; level <= maxCogLevel; level++)
            {
                cogRows.Add(new CogConfig { type = BoardText.Cog(kind), level = level, weapons = [] });
                viewRows.Add(new CogViewConfig { type = BoardText.Cog(kind), level = level, view = "cog" });
            }
        }

        return
        [
            asset,
            new CogSimulationSettings(),
            new CogKPISettings { cogs = cogRows.ToArray() },
            new CogViewSettings
            {
                cogs = viewRows.ToArray(),
                boxedCogs =
                [
                    new GlobalCogViewConfig { type = BoardText.Cog(0), boxView = "box" },
                    new GlobalCogViewConfig { type = BoardText.Cog(1), boxView = "box" },
                ],
            },
            new MinableKPISettings
            {
                minables = [new MinableConfig { id = new DynamicEnum(0, BoardText.MinableKinds), level = 0, hp = 25, reward = new RewardBundle() }],
            },
        ];
    }
}

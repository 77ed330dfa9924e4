using System.Numerics;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Pelto.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Board.Scene;

/// <summary>
/// A shipped level loaded from a fresh save through the real board services on a headless host, with its level
/// scene built; the pointer helpers press, move and release over cells as the player's mouse does.
/// </summary>
internal sealed class BoardScene : IDisposable
{
    private readonly Injector _injector = Injector.Instance;

    public BoardScene(int levelIndex, Action<BoardScene>? prepare = null)
    {
        Harness = new GameHarness();
        LoadLevel(levelIndex, Harness.DataFolder);
        prepare?.Invoke(this);
        FinishLoading();
        Scene = LevelSceneBuilder.Build(BoardTheme.Load(ShippedContent.Folder));
        Harness.RunFrames(2);
    }

    public GameHarness Harness { get; }

    /// <summary>Starts the board's services on fresh singletons and loads the shipped level from an empty save in <paramref name="dataFolder"/>.</summary>
    public static void LoadLevel(int levelIndex, string dataFolder)
    {
        Injector.Instance.Reset();
        ToolkitState.Reset();
        SaveEnvironment.DataFolderOverride = dataFolder;
        ContentPack pack = ContentPack.Load(new ContentLoader(ShippedContent.Folder, ContentTypes.FromGameAssembly()));
        Get<GameSettingsModel>().SetData(pack.Game);
        Get<MetaSettingsModel>().SetData(pack.Meta);
        Get<UserModel>().SetData(new UserData { level = levelIndex });
        Startup.Now(
            typeof(InventoryService), typeof(BoostService), typeof(LevelCompletionService), typeof(LevelService),
            typeof(SimulationService), typeof(GiftService));
    }

    /// <summary>Recomputes the chains after the record was prepared and marks the game ready, as the game flow does.</summary>
    public static void FinishLoading()
    {
        Get<ChainService>().RecomputeChains();
        Get<GameFlowModel>().SetGameReady(true);
    }

    public LevelScene Scene { get; }

    public LevelService Service => _injector.Get<LevelService>();

    public LevelModel Model => _injector.Get<LevelModel>();

    public LevelData Data => Model.Data;

    public LevelView View => Scene.LevelView;

    public static T Get<T>() where T : class => Injector.Instance.Get<T>();

    /// <summary>The screen pixel of a cell's centre on the board plane.</summary>
    public Vector2 ScreenOf(Vector2Int cell)
    {
        Vector3 screen = Scene.Camera.WorldToScreenPoint(Model.CellToWorld(cell));
        return new Vector2(screen.X, screen.Y);
    }

    public void Drag(Vector2Int from, Vector2Int to) => Harness.DragScreen(ScreenOf(from), ScreenOf(to));

    public void Tap(Vector2Int cell) => Harness.ClickScreen(ScreenOf(cell));

    /// <summary>Runs frames until every placement tween has settled.</summary>
    public void Settle() => Harness.RunFrames(30);

    public TopType TopAt(Vector2Int cell) => Data.GetTop(cell).type;

    public CogState? CogAt(Vector2Int cell) => Data.GetState<CogState>(Data.GetTop(cell).id);

    /// <summary>Puts a cog of <paramref name="kind"/> and <paramref name="level"/> on an empty cell of the record.</summary>
    public void PlaceCog(Vector2Int cell, int kind, int level)
    {
        int id = LevelService.NextId(Data);
        Data.SetState(id, new CogState { type = CogKind(kind), level = level });
        Data.SetTop(cell, new TopCell(TopType.Cog, id));
    }

    public static DynamicEnum CogKind(int kind) =>
        Get<GameSettingsModel>().Settings.Get<LevelsSettings>().GetLevelSettings(0).GetData<CogViewSettings>().cogs
            .First(row => row.type.Id == kind).type;

    /// <summary>Puts a pickup paying <paramref name="amount"/> of the upgrade currency on an empty cell.</summary>
    public void PlacePickup(Vector2Int cell, int amount)
    {
        DynamicEnum cash = Get<GameSettingsModel>().Settings.Get<SimulationSettings>().UpgradeCurrency;
        int id = LevelService.NextId(Data);
        Data.SetState(id, new PickupState { reward = new RewardBundle(new InventoryRewardData { ID = cash, Amount = amount }) });
        Data.SetTop(cell, new TopCell(TopType.Pickup, id));
    }

    public void Dispose()
    {
        Unload();
        Harness.Dispose();
    }

    /// <summary>Leaves no board singletons behind for the next test.</summary>
    public static void Unload()
    {
        SaveEnvironment.DataFolderOverride = null;
        Injector.Instance.Reset();
        ToolkitState.Reset();
    }
}

using Gyrmax.Engine;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Bench.Board;

/// <summary>
/// The largest shipped level, loaded through the real services from a fresh save in a temporary folder, with
/// every free cell filled by a powered cog and every resource generator automated: the busiest board the
/// level can become. Weapons keep striking but deal no damage, so the board stays the same across iterations.
/// </summary>
internal sealed class ShippedBoard : IDisposable
{
    private readonly string _folder;

    private ShippedBoard(string folder) => _folder = folder;

    public LevelData Data => Injector.Instance.Get<LevelModel>().Data;

    public static ShippedBoard Load()
    {
        Injector.Instance.Reset();
        string folder = Path.Combine(Path.GetTempPath(), "gyrmax-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        SaveEnvironment.DataFolderOverride = folder;
        Log.ConsoleEnabled = false;

        ContentPack pack = LoadContent();
        Injector.Instance.Get<GameSettingsModel>().SetData(pack.Game);
        Injector.Instance.Get<MetaSettingsModel>().SetData(pack.Meta);
        LevelsSettings levels = pack.Game.Get<LevelsSettings>();
        int largest = LargestLevel(levels);

        Injector.Instance.Get<UserModel>().SetData(new UserData { level = largest });
        Injector.Instance.Get<InventoryService>().Initialize();
        Injector.Instance.Get<BoostService>().Initialize();
        LevelService service = Injector.Instance.Get<LevelService>();
        service.Initialize();

        LevelMasterSettings master = levels.Levels[largest];
        foreach (CogConfig row in master.GetData<CogKPISettings>().cogs)
        {
            foreach (AWeapon weapon in row.weapons ?? [])
            {
                if (weapon is LineWeapon line)
                {
                    line.damagePerTick = BigNumber.Zero;
                }
            }
        }

        FillWithCogs(Injector.Instance.Get<LevelModel>().Data);
        service.CommitTopologyChange();
        return new ShippedBoard(folder);
    }

    /// <summary>The shipped content, read from the repository's content folder.</summary>
    public static ContentPack LoadContent()
    {
        string content = ContentFolder.Locate() ?? throw new InvalidOperationException("The content folder was not found.");
        return ContentPack.Load(new ContentLoader(content, ContentTypes.FromGameAssembly()));
    }

    /// <summary>The index of the level with the most cells (the first of equals).</summary>
    public static int LargestLevel(LevelsSettings levels)
    {
        if (levels.Count == 0)
        {
            throw new InvalidOperationException("No level is shipped.");
        }

        int largest = 0;
        for (int i = 1; i < levels.Count; i++)
        {
            if (levels.Levels[i].GetData<LevelAsset>().Data.Count > levels.Levels[largest].GetData<LevelAsset>().Data.Count)
            {
                largest = i;
            }
        }

        return largest;
    }

    public void Dispose()
    {
        SaveFlush.Reset();
        SaveEnvironment.DataFolderOverride = null;
        Injector.Instance.Reset();
        Directory.Delete(_folder, recursive: true);
    }

    // Clones of the level's strongest authored cog on every free cell that can hold one.
    private static void FillWithCogs(LevelData data)
    {
        CogState? model = null;
        foreach (CellState? state in data.states.Values)
        {
            if (state is CogState cog && (model == null || cog.level > model.level))
            {
                model = cog;
            }
        }

        if (model == null)
        {
            return;
        }

        for (int i = 0; i < data.Count; i++)
        {
            if (data.top[i].type == TopType.None && data.floor[i].type != FloorType.Blocked)
            {
                int id = LevelService.NextId(data);
                data.SetState(id, model.Clone());
                data.top[i] = new TopCell(TopType.Cog, id);
            }

            if (data.floor[i].type == FloorType.ResourceGenerator && data.GetState<GridGeneratorState>(data.floor[i].id) is GridGeneratorState generator)
            {
                generator.isAutomated = true;
            }
        }
    }
}

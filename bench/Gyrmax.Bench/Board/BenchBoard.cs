/*
 * Builds in-memory boards for benchmarks that need the models populated but no save on disk.
 * Callers first fill a LevelData with PlaceRoot and PlaceCog, which only touch that object, then
 * may pass it to Install, which resets the shared injector and publishes settings, user and level
 * to its models. Services are to be fetched from the injector after Install, since the reset comes
 * first in it.
 */
using System.Numerics;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Gyrmax.Bench.Board;

/// <summary>Builds a live headless board (singletons, one level, cog tables) without a save store.</summary>
internal static class BenchBoard
{
    public static readonly DynamicEnumSettings CogKinds = new("enums/cogs", new IdNamePair(0, "Main"));

    /// <summary>
    /// The transform scales by the cell counts, so a 12 by 16 grid gets scale (12, 1, 16), one unit
    /// per cell on X and Z.
    /// </summary>
    public static GridCellProvider GridFor(int width, int rows)
    {
        var grid = new GridCellProvider(width, rows);
        grid.SetTransformMatrix(Matrix4x4.CreateScale(width, 1, rows));
        return grid;
    }

    /// <summary>Installs the level in the models and computes its chains; the record is not saved.</summary>
    public static LevelModel Install(LevelData data)
    {
        Injector.Instance.Reset();
        var asset = new LevelAsset();
        asset.SetData(data);
        // The row count is derived from the cell count: 10,000 cells at width 100 give 100 rows,
        // so Count has to be a multiple of width.
        asset.SetCellProvider(GridFor(data.width, data.Count / data.width));
        var rows = new List<CogConfig>();
        // One weaponless row for each level from 0 to 3; a cog placed at a higher level would have
        // no row here.
        for (int level = 0; level <= 3; level++)
        {
            rows.Add(new CogConfig { type = new DynamicEnum(0, CogKinds), level = level, weapons = [] });
        }

        var master = new LevelMasterSettings
        {
            Data = new GameConfigData(asset, new CogSimulationSettings(), new CogKPISettings { cogs = rows.ToArray() }),
        };
        Injector.Instance.Get<GameSettingsModel>().SetData(new GameConfigData(new LevelsSettings { Levels = [master] }));
        Injector.Instance.Get<UserModel>().SetData(new UserData());
        LevelModel model = Injector.Instance.Get<LevelModel>();
        model.SetCellProvider(asset.CellProvider);
        model.SetData(data);
        return model;
    }

    public static void PlaceCog(LevelData data, int x, int y, int level = 0)
    {
        // The id is taken before the state is stored, and the same id goes into the top cell,
        // which is how the cell finds its state.
        int id = LevelService.NextId(data);
        data.SetState(id, new CogState { type = new DynamicEnum(0, CogKinds), level = level });
        data.SetTop(new Vector2Int(x, y), new TopCell(TopType.Cog, id));
    }

    public static void PlaceRoot(LevelData data, int x, int y)
    {
        int id = LevelService.NextId(data);
        data.SetState(id, new CogGeneratorState { type = new DynamicEnum(0, null), level = 1 });
        data.SetFloor(new Vector2Int(x, y), new FloorCell(FloorType.CogGenerator, id));
    }
}

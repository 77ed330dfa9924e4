using Gyrmax.Tests.Meta.Views;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Pelto.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Flow;

/// <summary>Sets a generator of the running game up for a step upgrade, for the level-up popup's tests.</summary>
internal static class GeneratorSteps
{
    // The level's power root (upgradable without power), set one level below its next step, with a staging socket
    // freed for the box its upgrade buys.
    public static Vector2Int RootBelowNextStep()
    {
        LevelData data = MetaScreens.Get<LevelModel>().Data!;
        FreeAStagingSocket(data);
        for (int i = 0; i < data.Count; i++)
        {
            Vector2Int cell = data.PositionOf(i);
            FloorCell floor = data.GetFloor(cell);
            if (floor.type == FloorType.CogGenerator && data.GetState<GridGeneratorState>(floor.id) is { } state
                && MetaScreens.Get<LevelService>().TryResolveGeneratorProcessor(cell, out AGeneratorProcessor? processor))
            {
                int[] steps = processor!.Config.steps;
                state.level = Enumerable.Range(1, steps.Length - 1).First(l => steps[l - 1] < steps[l]);
                MetaScreens.Get<InventoryService>().TryAddResource(
                    MetaScreens.Get<GameSettingsModel>().Settings.Get<SimulationSettings>().UpgradeCurrency.Id, new BigNumber(1, 6), 0, false);
                return cell;
            }
        }

        throw new InvalidOperationException("The level has no cog generator.");
    }

    private static void FreeAStagingSocket(LevelData data)
    {
        var cells = Enumerable.Range(0, data.Count).Select(data.PositionOf).ToList();
        Vector2Int staging = cells.First(c => data.GetFloor(c).type == FloorType.Staging && data.GetTop(c).type == TopType.Cog);
        Vector2Int empty = cells.First(c => data.GetFloor(c).type == FloorType.Empty && data.GetTop(c).type == TopType.None);
        Assert.Equal(MoveResult.Moved, MetaScreens.Get<LevelService>().TryMoveCog(staging, empty));
    }
}

/*
 * Builds a running game small enough for manager tests. The constructor composes settings and a
 * board, hands them to the economy fixture, then starts the services in order, so a test can act
 * as soon as it returns. Afterwards the properties and helpers read live models, seed managers and
 * medals, and return the saved text. The fixture owns everything started here, and disposing the
 * world disposes it.
 */
using Gyrmax.Tests.Board;
using Gyrmax.Tests.Economy;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Meta;

/// <summary>
/// The economy fixture plus a game bundle with the managers' settings and the medal currency, the roster and the
/// multipliers started as in start-up wave two, and a one-row board: two coin generators, ground, the power root.
/// </summary>
internal sealed class ManagerWorld : IDisposable
{
    /// <summary>
    /// These match the generators the board text below produces: R cells carry id 1 and the C cell
    /// id 0.
    /// </summary>
    public const int SoftGenerator = 1;
    public const int CogGenerator = 0;

    public static readonly Vector2Int G1 = new(0, 0);
    public static readonly Vector2Int G2 = new(1, 0);
    public static readonly Vector2Int Ground = new(2, 0);
    public static readonly Vector2Int Root = new(3, 0);

    public ManagerWorld(ManagerLevelCostSettings costs, params ManagerKPI[] rows)
        : this(costs, new PowerKPICatalogSettings(), rows)
    {
    }

    public ManagerWorld(ManagerLevelCostSettings costs, PowerKPICatalogSettings powers, params ManagerKPI[] rows)
    {
        Economy = new EconomyFixture();
        Settings = new ManagerSettings
        {
            ManagerKpi = new ManagerKPISettings { managers = [.. rows] },
            PowerKpi = powers,
            LevelCost = costs,
        };
        // Each two-character group is one cell, read left to right as x 0 to 3, which is where the
        // four positions above come from.
        var pristine = BoardText.Parse("R. R. .. C.");
        var asset = new LevelAsset();
        asset.SetData(pristine);
        asset.SetCellProvider(BoardFixture.GridFor(pristine));
        var level = new LevelMasterSettings { Data = new GameConfigData(asset, new CogSimulationSettings()) };
        // The settings go in before any service starts, because the services read them. The
        // fixture's gems serve as the manager currency, so medal tests count gems.
        Economy.Get<GameSettingsModel>().SetData(new GameConfigData(
            new LevelsSettings { Levels = [level] }, new SimulationSettings { ManagerCurrency = Economy.Gems }, Settings));
        Economy.StartWaveOne();
        // The multiplier service is listed last, as its figures combine the roster with the
        // generators in the level.
        Startup.Now(typeof(ManagerService), typeof(LevelService), typeof(ManagerMultiplierService));
    }

    public EconomyFixture Economy { get; }

    public ManagerSettings Settings { get; }

    public ManagerModel Model => Economy.Get<ManagerModel>();

    public LevelData Level => Economy.Get<LevelModel>().Data;

    public int Medals => (int)Economy.Stored(EconomyFixture.GemsId);

    public static ManagerKPI Row(int id, ManagerRarity rarity, int automationStars = 0, string power = "", params int[] generators) =>
        new() { id = id, rarity = rarity, automationStars = automationStars, passivePowerId = power, generatorType = [.. generators] };

    /// <summary>
    /// Adds straight to the inventory, so no reward or purchase is involved.
    /// </summary>
    public void GiveMedals(int amount) => Economy.Inventory.TryAddResource(EconomyFixture.GemsId, amount);

    /// <summary>
    /// Writes the fields directly, bypassing the progression rules. Nothing is saved, announced or
    /// recomputed, so any combination of level, stars and tier is accepted and the caller must keep
    /// them consistent. Calling it again for the same id overwrites these values.
    /// </summary>
    public PlayerManagerState Own(int id, int level = 0, int stars = 0, StarTier tier = StarTier.Bronze, int cards = 0)
    {
        var entry = Model.Roster!.GetOrAddManager(id);
        (entry.level, entry.stars, entry.starTier, entry.cardsOwned) = (level, stars, tier, cards);
        return entry;
    }

    /// <summary>
    /// Goes from the position to its floor cell's id and from there to the generator state. The
    /// position must hold a generator, as callers use the result without a null check.
    /// </summary>
    public GridGeneratorState Generator(Vector2Int position) =>
        Level.GetState<GridGeneratorState>(Level.GetFloor(position).id)!;

    /// <summary>
    /// Returns the stored text and not the model, so a test can tell a saved change from one made
    /// only in memory.
    /// </summary>
    public string SavedRoster() => Economy.ReadSave("ManagerData");

    public string SavedLevel() => Economy.ReadSave("LevelData");

    public void Dispose() => Economy.Dispose();
}

using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;
using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Content;

/// <summary>
/// One shipped level played headless from a fresh save through the real board services: the player's moves, taps
/// and waits are planned from the baked route (mills first) and recorded as they are made.
/// </summary>
internal sealed class LevelPlaythrough : IDisposable
{
    private const int MaxActions = 3000;
    private const float WaitStep = 5f;

    // The planner merges up the cogs grinding a minable until they would break it within this time.
    private const float MergeUntilSeconds = 20f;

    // Damage a powered level-0 cog deals a neighbour per second; each level doubles it.
    private const double GrindRate = 4;

    private static readonly Vector2Int[] Neighbours = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];

    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "gyrmax-play-" + Guid.NewGuid().ToString("N"));
    private const float FrameSeconds = 0.25f;

    private readonly Injector _injector = Injector.Instance;
    private readonly GameHarness _harness;
    private bool _completed;

    public LevelPlaythrough(int levelIndex)
    {
        // A headless host runs the frames, so game time passes for the gift queue's cooldown and retries.
        _harness = new GameHarness(fixedDelta: FrameSeconds);
        _injector.Reset();
        ToolkitState.Reset();
        Directory.CreateDirectory(_dataDir);
        SaveEnvironment.DataFolderOverride = _dataDir;
        ContentPack pack = ContentPack.Load(new ContentLoader(ContentPackTests.ShippedContent, ContentTypes.FromGameAssembly()));
        Get<GameSettingsModel>().SetData(pack.Game);
        Get<MetaSettingsModel>().SetData(pack.Meta);
        Get<UserModel>().SetData(new UserData { level = levelIndex });
        Asset = BoardSettings.Current(Get<GameSettingsModel>(), Get<UserModel>()).GetData<LevelAsset>();
        Startup.Now(typeof(InventoryService), typeof(BoostService), typeof(LevelCompletionService), typeof(LevelService),
            typeof(SimulationService), typeof(GiftService), typeof(HelperCogService));
        Model.LevelCompleted.Subscribe(OnCompleted);
        Get<SimulationModel>().SimulationReady.Fire();
    }

    public LevelAsset Asset { get; }

    /// <summary>
    /// The actions made, in order: "move (x, y) (x, y)", "merge (x, y) (x, y)" (a move onto an equal cog),
    /// "tap (x, y)", "upgrade (x, y)", "wait 5s".
    /// </summary>
    public List<string> Recording { get; } = [];

    public float SecondsWaited { get; private set; }

    public bool Completed => _completed;

    private LevelService Service => _injector.Get<LevelService>();

    private LevelModel Model => _injector.Get<LevelModel>();

    private LevelData Data => Model.Data;

    /// <summary>Plays until the level completes or the action budget runs out.</summary>
    public bool Play()
    {
        List<Vector2Int> order = FillOrder();
        var onRoute = new HashSet<Vector2Int>(order);
        Assert.True(CriticalPathCalculator.TryFindPowerRoot(Data, out Vector2Int root));
        while (!_completed && Recording.Count < MaxActions)
        {
            int next = order.FindIndex(c => Data.GetTop(c).type != TopType.Cog);
            if (next < 0)
            {
                Wait();
                continue;
            }

            Vector2Int cell = order[next];
            switch (Data.GetTop(cell).type)
            {
                case TopType.Minable:
                    if (!TryMergeUpAttacker(cell, onRoute))
                    {
                        Wait();
                    }

                    break;
                case TopType.BoxedCog:
                    Tap(cell);
                    break;
                default:
                    if (FindSpare(onRoute) is Vector2Int spare)
                    {
                        Move(spare, cell);
                    }
                    else
                    {
                        Acquire(onRoute, root);
                    }

                    break;
            }
        }

        return _completed;
    }

    /// <summary>
    /// Automates every powered cash mill (granting the premium currency it costs, as a player would have saved it) and
    /// lets the board run for the minutes away with automated collection; answers the cash earned.
    /// </summary>
    public BigNumber AutomateMillsAndIdle(int minutes)
    {
        SimulationSettings currencies = Get<GameSettingsModel>().Settings.Get<SimulationSettings>();
        foreach (Vector2Int socket in LevelService.GetGeneratorSocketPositions(Data).ToList())
        {
            if (Data.GetState<GridGeneratorState>(Data.GetFloor(socket).id) is ResourceGeneratorState mill &&
                mill.type.Id == currencies.UpgradeCurrency.Id && Service.TryGetGeneratorAutomationCost(socket, out BigNumber cost))
            {
                Get<InventoryService>().SetResource(currencies.PremiumCurrency.Id, cost);
                Assert.Equal(GeneratorAutomationPurchaseResult.Success, Service.TryPurchaseGeneratorAutomation(socket));
            }
        }

        BigNumber before = Cash;
        for (int s = 0; s < minutes * 60; s++)
        {
            Get<GeneratorSimulationService>().Simulate(1f);
            Service.ProcessAutomatedGeneratorCollection();
        }

        return Cash - before;
    }

    /// <summary>The foundry's next upgrade price.</summary>
    public BigNumber FoundryUpgradeCost()
    {
        Assert.True(CriticalPathCalculator.TryFindPowerRoot(Data, out Vector2Int root));
        Assert.True(Service.TryResolveGeneratorProcessor(root, out AGeneratorProcessor? foundry));
        return foundry!.GetUpgradeCost();
    }

    private static BigNumber Cash =>
        Get<InventoryModel>().GetResource(Get<GameSettingsModel>().Settings.Get<SimulationSettings>().UpgradeCurrency.Id, includeBuffer: false);

    /// <summary>Replays one recorded action; a wait of N seconds plays N seconds in the same steps as the planner.</summary>
    public void Apply(string action)
    {
        ArgumentNullException.ThrowIfNull(action);
        string[] parts = action.Split(' ', 2);
        switch (parts[0])
        {
            case "move":
                Vector2Int[] cells = ParseCells(parts[1]);
                Move(cells[0], cells[1]);
                break;
            case "merge":
                Vector2Int[] pair = ParseCells(parts[1]);
                Merge(pair[0], pair[1]);
                break;
            case "tap":
                Tap(ParseCells(parts[1])[0]);
                break;
            case "upgrade":
                Vector2Int generator = ParseCells(parts[1])[0];
                Assert.Equal(GeneratorUpgradeResult.Success, Service.TryUpgradeGenerator(generator));
                Recording.Add($"upgrade {generator}");
                break;
            case "wait":
                int seconds = int.Parse(parts[1].TrimEnd('s'), System.Globalization.CultureInfo.InvariantCulture);
                // Waits are played in whole steps; any other length would replay a different game.
                Assert.True(seconds > 0 && seconds % (int)WaitStep == 0, $"'{action}' is not a whole number of {WaitStep}s steps");
                for (int i = 0; i < seconds / (int)WaitStep; i++)
                {
                    Wait();
                }

                break;
            default:
                throw new ArgumentException("unknown action " + action, nameof(action));
        }
    }

    public void Dispose()
    {
        Model.LevelCompleted.Unsubscribe(OnCompleted);
        SaveEnvironment.DataFolderOverride = null;
        _injector.Reset();
        ToolkitState.Reset();
        _harness.Dispose();
        try
        {
            Directory.Delete(_dataDir, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    private static T Get<T>() where T : class => Injector.Instance.Get<T>();

    // "(x, y) (x, y)" → the cells.
    private static Vector2Int[] ParseCells(string text) =>
        [.. System.Text.RegularExpressions.Regex.Matches(text, @"\((\d+), (\d+)\)")
            .Select(m => new Vector2Int(int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture),
                int.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture)))];

    private void OnCompleted() => _completed = true;

    // Route cells joining the mills come first, so income starts early; every cell follows the one it joins.
    private List<Vector2Int> FillOrder()
    {
        var parent = new Dictionary<Vector2Int, Vector2Int>();
        var order = new List<Vector2Int> { Asset.CriticalPath[0] };
        foreach (CriticalPathEdge edge in Asset.CriticalPathEdges)
        {
            parent.TryAdd(edge.to, edge.from);
            if (!order.Contains(edge.to))
            {
                order.Add(edge.to);
            }
        }

        var early = new HashSet<Vector2Int> { order[0] };
        foreach (Vector2Int mill in order.Where(c => Data.GetFloor(c).type == FloorType.ResourceGenerator))
        {
            for (Vector2Int c = mill; early.Add(c) && parent.TryGetValue(c, out Vector2Int up); c = up)
            {
            }
        }

        return [.. order.Where(early.Contains), .. order.Where(c => !early.Contains(c))];
    }

    private Vector2Int? FindSpare(HashSet<Vector2Int> onRoute)
    {
        for (int i = 0; i < Data.Count; i++)
        {
            Vector2Int p = Data.PositionOf(i);
            if (Data.top[i].type == TopType.Cog && !onRoute.Contains(p))
            {
                return p;
            }
        }

        return null;
    }

    private void Acquire(HashSet<Vector2Int> onRoute, Vector2Int root)
    {
        for (int i = 0; i < Data.Count; i++)
        {
            if (Data.top[i].type == TopType.BoxedCog && !onRoute.Contains(Data.PositionOf(i)))
            {
                Tap(Data.PositionOf(i));
                return;
            }
        }

        GeneratorUpgradeResult result = Service.TryUpgradeGenerator(root);
        if (result == GeneratorUpgradeResult.Success)
        {
            Recording.Add($"upgrade {root}");
            return;
        }

        Assert.True(result == GeneratorUpgradeResult.InsufficientFunds, "upgrading the foundry answered " + result);
        if (!TryUpgradeCheaperMill(root))
        {
            Wait();
        }
    }

    // While saving for the foundry, a mill upgrade that costs less than the foundry's is bought: it pays back.
    private bool TryUpgradeCheaperMill(Vector2Int root)
    {
        Assert.True(Service.TryResolveGeneratorProcessor(root, out AGeneratorProcessor? foundry));
        int cash = Get<GameSettingsModel>().Settings.Get<SimulationSettings>().UpgradeCurrency.Id;
        foreach (Vector2Int socket in LevelService.GetGeneratorSocketPositions(Data).ToList())
        {
            GridGeneratorState? state = Data.GetState<GridGeneratorState>(Data.GetFloor(socket).id);
            if (state is ResourceGeneratorState && state.type.Id == cash &&
                Service.TryResolveGeneratorProcessor(socket, out AGeneratorProcessor? mill) && !mill!.IsMaxLevel &&
                mill.GetUpgradeCost() < foundry!.GetUpgradeCost() &&
                Service.TryUpgradeGenerator(socket) == GeneratorUpgradeResult.Success)
            {
                Recording.Add($"upgrade {socket}");
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Replays a recording leniently: an action that the board refuses (a cell left empty or still taken because an
    /// earlier action was left out) is skipped. Answers how many actions were skipped and how many moves merged.
    /// </summary>
    public (int Skipped, int Merged) ApplyLeniently(IEnumerable<string> actions)
    {
        ArgumentNullException.ThrowIfNull(actions);
        int skipped = 0;
        int merged = 0;
        foreach (string action in actions)
        {
            string[] parts = action.Split(' ', 2);
            Vector2Int[] cells = parts[0] == "wait" ? [] : ParseCells(parts[1]);
            bool done = parts[0] switch
            {
                "move" or "merge" => CountMerge(Service.TryMoveCog(cells[0], cells[1]), ref merged).IsSuccess(),
                "tap" => Service.TryOpenBoxedCog(cells[0]) == OpenBoxResult.Success,
                "upgrade" => Service.TryUpgradeGenerator(cells[0]) == GeneratorUpgradeResult.Success,
                _ => true,
            };
            if (parts[0] == "wait")
            {
                Apply(action);
            }
            else if (!done)
            {
                skipped++;
            }
        }

        return (skipped, merged);
    }

    private static MoveResult CountMerge(MoveResult result, ref int merged)
    {
        if (result == MoveResult.Merged)
        {
            merged++;
        }

        return result;
    }

    /// <summary>Lets the board run for the given whole number of wait steps' seconds.</summary>
    public void WaitFor(int seconds) => Apply($"wait {seconds}s");

    // A tough minable: raise the level of a powered route cog that grinds it, by merging an equal spare cog into
    // it, swapping a stronger spare in, or merging two equal spares; a box off the route is opened for more spares.
    private bool TryMergeUpAttacker(Vector2Int minable, HashSet<Vector2Int> onRoute)
    {
        MinableState? stone = Data.GetState<MinableState>(Data.GetTop(minable).id);
        if (stone == null)
        {
            return false;
        }

        var attackers = new List<(Vector2Int Cell, CogState Cog)>();
        double damagePerSecond = 0;
        foreach (Vector2Int step in Neighbours)
        {
            Vector2Int c = minable + step;
            if (Data.IsInBounds(c) && Data.GetTop(c).type == TopType.Cog && Get<ChainService>().IsPowered(c) &&
                Data.GetState<CogState>(Data.GetTop(c).id) is CogState cog)
            {
                attackers.Add((c, cog));
                damagePerSecond += GrindRate * Math.Pow(2, cog.level);
            }
        }

        if (attackers.Count == 0 || stone.health.ToDouble() <= damagePerSecond * MergeUntilSeconds)
        {
            return false;
        }

        (Vector2Int cell, CogState weakest) = attackers.OrderBy(a => a.Cog.level).First();
        var spares = new List<(Vector2Int Cell, CogState Cog)>();
        for (int i = 0; i < Data.Count; i++)
        {
            Vector2Int p = Data.PositionOf(i);
            if (Data.top[i].type == TopType.Cog && !onRoute.Contains(p) && Data.GetState<CogState>(Data.top[i].id) is CogState spare)
            {
                spares.Add((p, spare));
            }
        }

        // An equal spare merges into the grinder; a stronger one takes its place (the move swaps them).
        if (spares.Find(s => s.Cog.type.Id == weakest.type.Id && s.Cog.level == weakest.level) is { Cog: not null } equal)
        {
            Merge(equal.Cell, cell);
            return true;
        }

        if (spares.OrderByDescending(s => s.Cog.level).FirstOrDefault() is { Cog: not null } strongest && strongest.Cog.level > weakest.level)
        {
            Move(strongest.Cell, cell);
            return true;
        }

        foreach (var group in spares.GroupBy(s => (s.Cog.type.Id, s.Cog.level)).OrderByDescending(g => g.Key.level))
        {
            if (group.Count() >= 2)
            {
                Merge(group.First().Cell, group.Skip(1).First().Cell);
                return true;
            }
        }

        for (int i = 0; i < Data.Count; i++)
        {
            if (Data.top[i].type == TopType.BoxedCog && !onRoute.Contains(Data.PositionOf(i)))
            {
                Tap(Data.PositionOf(i));
                return true;
            }
        }

        return false;
    }

    private void Merge(Vector2Int from, Vector2Int to)
    {
        MoveResult result = Service.TryMoveCog(from, to);
        Assert.True(result == MoveResult.Merged, $"merge {from} {to} answered {result}");
        Recording.Add($"merge {from} {to}");
    }

    private void Move(Vector2Int from, Vector2Int to)
    {
        MoveResult result = Service.TryMoveCog(from, to);
        Assert.True(result.IsSuccess(), $"move {from} {to} answered {result}");
        Recording.Add($"move {from} {to}");
    }

    private void Tap(Vector2Int cell)
    {
        OpenBoxResult result = Service.TryOpenBoxedCog(cell);
        Assert.Equal(OpenBoxResult.Success, result);
        Recording.Add($"tap {cell}");
    }

    // Time passes; the player collects every mill's output and every pickup off the route as it appears.
    private void Wait()
    {
        for (int s = 0; s < (int)WaitStep; s++)
        {
            _harness.RunFor(1);
            Get<CogSimulationService>().Simulate(1f);
            Get<GeneratorSimulationService>().Simulate(1f);
            foreach (Vector2Int socket in LevelService.GetGeneratorSocketPositions(Data).ToList())
            {
                Service.TryCollectGeneratorOutput(socket);
            }

            for (int i = 0; i < Data.Count; i++)
            {
                if (Data.top[i].type == TopType.Pickup)
                {
                    Service.TryCollectPickup(Data.PositionOf(i));
                }
            }
        }

        SecondsWaited += WaitStep;
        if (Recording.Count > 0 && Recording[^1].StartsWith("wait ", StringComparison.Ordinal))
        {
            int previous = int.Parse(Recording[^1][5..^1], System.Globalization.CultureInfo.InvariantCulture);
            Recording[^1] = $"wait {previous + (int)WaitStep}s";
        }
        else
        {
            Recording.Add($"wait {(int)WaitStep}s");
        }
    }
}

using BenchmarkDotNet.Attributes;
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Bench.Meta;

/// <summary>
/// The income multiplier generators read on every cycle and projection (a dictionary lookup), against the
/// rebuild an assignment or level-up triggers, on a 12 × 16 board whose 32 generator sockets each hold a manager.
/// </summary>
[MemoryDiagnoser]
public class IncomeMultiplierBench
{
    private const int Width = 12;
    private const int Height = 16;
    private readonly List<Vector2Int> _sockets = [];
    private ManagerMultiplierService _multipliers = null!;

    [GlobalSetup]
    public void Setup()
    {
        Injector.Instance.Reset();
        var data = new LevelData(Width, Width * Height);
        var roster = new PlayerRosterData();
        var rows = new List<ManagerKPI>();
        var kinds = new DynamicEnumSettings("generators", new IdNamePair(1, "Coin"));
        for (var i = 0; i < 32; i++)
        {
            var position = new Vector2Int(i % Width, (i / Width) * 5);
            var id = i + 1;
            data.SetFloor(position, new FloorCell { type = FloorType.ResourceGenerator, id = id });
            data.SetState(id, new ResourceGeneratorState { type = new DynamicEnum(1, kinds), level = 1, assignedManager = id });
            roster.Managers.Add(new PlayerManagerState { managerId = id, level = i * 3, equippedGenerator = position });
            rows.Add(new ManagerKPI { id = id, passivePowerId = "income", generatorType = [1] });
            _sockets.Add(position);
        }
        var powers = new PowerKPICatalogSettings
        {
            passivePowers = [new PassivePowerEntry { powerId = "income", values = Enumerable.Range(0, 600).Select(l => 1f + (0.01f * l)).ToList() }],
        };
        var model = Injector.Instance.Get<ManagerModel>();
        model.SetSettings(new ManagerSettings { ManagerKpi = new ManagerKPISettings { managers = rows }, PowerKpi = powers, LevelCost = new ManagerLevelCostSettings() });
        model.SetData(new ManagerData { roster = roster });
        Injector.Instance.Get<LevelModel>().SetData(data);
        _multipliers = Injector.Instance.Get<ManagerMultiplierService>();
        _multipliers.Recompute();
    }

    /// <summary>One read per socket, as one frame of cycles and projections on a full board asks.</summary>
    [Benchmark]
    public float ReadEverySocket()
    {
        var sum = 0f;
        for (var i = 0; i < _sockets.Count; i++)
        {
            sum += _multipliers.GetIncomeMultiplier(_sockets[i]);
        }
        return sum;
    }

    [Benchmark]
    public void Recompute() => _multipliers.Recompute();
}

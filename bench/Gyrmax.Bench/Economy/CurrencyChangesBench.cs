/*
 * Drives the inventory service with a fixed pattern of gains, losses and buffer additions while
 * four listeners count the signals they receive. Setup points saves at a temporary folder, resets
 * the injector and supplies one currency before initializing the service, and cleanup removes the
 * folder.
 */
using BenchmarkDotNet.Attributes;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Bench.Economy;

/// <summary>
/// 10,000 currency changes through the inventory service with their signals and listeners, as a
/// long catch-up of automated generators produces them; saves are deferred to one flush per run.
/// </summary>
[MemoryDiagnoser]
public class CurrencyChangesBench
{
    private const int Count = 10_000;
    private string _folder = string.Empty;
    private InventoryService _inventory = null!;
    private InventoryModel _model = null!;
    /// <summary>
    /// Grows across runs without a reset, so the returned value is a running total that keeps the
    /// listeners' work observable, not a count per run.
    /// </summary>
    private long _heard;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "gyrmax-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        SaveEnvironment.DataFolderOverride = _folder;
        Injector.Instance.Reset();
        var currencies = new DynamicEnumSettings("Currencies", new IdNamePair(1, "Coins"));
        // Id 1 is the currency that the benchmark changes, and it starts at 0.
        var defaults = new DefaultInventorySettings { initialResources = [new ResourceAmountPair(new DynamicEnum(1, currencies), 0)] };
        Injector.Instance.Get<MetaSettingsModel>().SetData(new MetaConfigData(defaults));
        _inventory = Injector.Instance.Get<InventoryService>();
        // Setup is synchronous, so it blocks until initialization ends, before the listeners
        // subscribe.
        _inventory.Initialize().GetAwaiter().GetResult();
        _model = Injector.Instance.Get<InventoryModel>();
        _model.ResourceChanged.Subscribe((_, _) => _heard++, -1000);
        _model.ResourceChanged.Subscribe((_, _) => _heard++);
        _model.ResourceChangedWithOrigin.Subscribe((_, _, _) => _heard++);
        _model.Changed.Subscribe(() => _heard++);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SaveEnvironment.DataFolderOverride = null;
        Directory.Delete(_folder, true);
    }

    [Benchmark]
    public long TenThousandChangesWithSignals()
    {
        SaveFlush.BeginDeferring();
        for (var i = 0; i < Count; i++)
        {
            // Each four steps request 2, 2, 2 and -1, a net 5, so the requested changes add up to
            // 12,500 over a run and their running sum never falls below zero.
            _inventory.TryAddResource(1, (i & 3) == 3 ? -1 : 2, 0, (i & 1) == 0);
            // True on every eighth step, 1,250 times per run.
            if ((i & 7) == 0)
            {
                _model.AddToBuffer(1, 4);
            }
        }
        SaveFlush.EndDeferring();
        return _heard;
    }
}

using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Vexo;

/// <summary>Runs the timed reward tracks: one save file per track, resets on the track's cron schedule, claims in order.</summary>
/// <remarks>Main thread only. A claim spans its purchase's await; a second claim of the same track meanwhile answers false.</remarks>
[Singleton]
public sealed partial class TimedRewardsService : InjectableClass, IInitialized
{
    public const string NextResetDataKey = "next_reset_utc";

    [Inject] private MetaSettingsModel _metaSettingsModel = null!;
    [Inject] private TimedRewardsModel _model = null!;
    [Inject] private RewardService _rewardService = null!;

    private readonly Dictionary<DynamicEnum, EntryRuntime> _runtimes = [];
    private bool _followsClock;

    /// <summary>Start-up wave two: sets up every authored track in order.</summary>
    public Task Initialize()
    {
        var settings = _metaSettingsModel.Settings.Get<TimeRewardSettings>();
        foreach (var entry in settings.Entries)
        {
            InitializeEntry(entry);
        }
        if (!_followsClock)
        {
            CustomDateTime.OffsetChanged += OnClockOffsetChanged;
            _followsClock = true;
        }
        return Task.CompletedTask;
    }

    /// <summary>The stored next reset; else the schedule's next occurrence; else now.</summary>
    public DateTimeOffset GetNextResetTime(DynamicEnum key)
    {
        var runtime = GetRuntime(key);
        var now = CustomDateTime.OffsetUtcNow;
        return LoadNextReset(runtime) ?? NextOccurrence(runtime, now);
    }

    public bool IsCurrentRewardFree(DynamicEnum key)
    {
        var runtime = GetRuntime(key);
        var products = runtime.Entry.Products;
        var index = runtime.Data.rewardIndex;
        return index >= 0 && index < products.Length && products[index]?.Data?.purchase is FreePurchase;
    }

    public DynamicEnum GetClaimedPopup(DynamicEnum key) => GetRuntime(key).Entry.ClaimedPopup;

    public DynamicEnum GetGatePopup(DynamicEnum key) => GetRuntime(key).Entry.GatePopup;

    /// <summary>Replaces the track's offers for the rest of the run and starts it over.</summary>
    public void SetEntryOverride(DynamicEnum key, AShopElementDataSettings[] products)
    {
        var runtime = GetRuntime(key);
        runtime.Entry.Products = products;
        runtime.Data.rewardIndex = 0;
        runtime.Generation++;
        SaveProgress(runtime);
        _model.SetEntry(key, runtime.Entry, runtime.Data);
    }

    public void SetSaveEnabled(DynamicEnum key, bool enabled)
    {
        var runtime = GetRuntime(key);
        if (runtime.SaveEnabled == enabled)
        {
            return;
        }
        runtime.SaveEnabled = enabled;
        if (enabled)
        {
            SaveProgress(runtime);
        }
    }

    private void InitializeEntry(TimedRewardEntry entry)
    {
        var name = ToSaveKey(entry);
        var runtime = new EntryRuntime(entry, name, new LocalSave(name, "", null));
        _runtimes[entry.Key] = runtime;
        runtime.Data = LoadProgress(runtime);
        _model.SetEntry(entry.Key, entry, runtime.Data);
        if (entry.SaveImmediately)
        {
            SetSaveEnabled(entry.Key, true);
        }
        CheckReset(entry.Key);
    }

    private static string ToSaveKey(TimedRewardEntry entry) =>
        entry.Key.Settings?.GetNameFromValue(entry.Key.Id) ?? "";

    private EntryRuntime GetRuntime(DynamicEnum key) =>
        _runtimes.TryGetValue(key, out var runtime)
            ? runtime
            : throw new InvalidOperationException($"No timed reward track declared for {key}.");

    private void OnClockOffsetChanged()
    {
        foreach (var key in _runtimes.Keys.ToArray())
        {
            CheckReset(key);
        }
    }

    /// <summary>One track's runtime state: its entry, progress, file and switches.</summary>
    private sealed class EntryRuntime(TimedRewardEntry entry, string saveKey, LocalSave save)
    {
        public TimedRewardEntry Entry { get; } = entry;
        public string SaveKey { get; } = saveKey;
        public LocalSave Save { get; } = save;
        public TimedRewardsData Data { get; set; } = new();
        public bool SaveEnabled { get; set; }

        /// <summary>A claim is awaiting its purchase.</summary>
        public bool ClaimInFlight { get; set; }

        /// <summary>Counts resets and overrides, so a claim can tell whether one happened during its purchase.</summary>
        public int Generation { get; set; }
    }
}

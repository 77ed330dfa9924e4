using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.Pelto.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Economy;

/// <summary>
/// A headless host, a temporary data folder, a fixed game clock, a fresh injector and a small meta
/// bundle (three currencies with display entries, a default inventory and an experience timeline).
/// </summary>
internal sealed class EconomyFixture : IDisposable
{
    private readonly MetaConfigData _bundle;
    private bool _disposed;

    public const int CoinsId = 1;
    public const int XpId = 2;
    public const int GemsId = 3;
    public const int LevelUpPopupId = 7;

    public static readonly DateTime Start = new(2026, 12, 26, 12, 0, 0, DateTimeKind.Utc);

    public EconomyFixture(params object[] extraSettings)
    {
        Harness = new GameHarness(startUtc: Start) { AdvanceClockWithFrames = false };
        ToolkitState.Reset();
        CustomDateTime.LocalZone = TimeZoneInfo.Utc;
        SaveEnvironment.DataFolderOverride = DataFolder;

        Currencies = new DynamicEnumSettings("Currencies", new IdNamePair(CoinsId, "Coins"), new IdNamePair(XpId, "Xp"), new IdNamePair(GemsId, "Gems"));
        Systems = new DynamicEnumSettings("Systems", new IdNamePair(1, "Shop"), new IdNamePair(2, "Managers"));
        Popups = new DynamicEnumSettings("Popups", new IdNamePair(LevelUpPopupId, "LevelUp"));
        Xp = new XpSettings
        {
            XpType = XpCurrency,
            LevelUPPopup = new DynamicEnum(LevelUpPopupId, Popups),
            RewardTimelineData = Timeline((100, Bundle(Coin(10))), (200, Bundle(Coin(20), Unlock(1))), (300, Bundle(Coin(30)))),
        };
        Defaults = new DefaultInventorySettings { initialResources = [new ResourceAmountPair(Coins, 5)] };
        var view = new InventoryViewSettings
        {
            items =
            [
                Entry(Coins, "coins", "<coin>"),
                Entry(XpCurrency, "experience", "<xp>"),
                Entry(Gems, "gems", "<gem>"),
            ],
        };
        _bundle = new MetaConfigData([.. extraSettings, Defaults, view, Xp]);
        Get<MetaSettingsModel>().SetData(_bundle);
    }

    public GameHarness Harness { get; }

    public string DataFolder => Harness.DataFolder;

    /// <summary>Every log line since the fixture started.</summary>
    public LogCapture Log => Harness.Log;

    /// <summary>The device clock; it stands still unless a test moves it.</summary>
    public ManualWallClock Clock => Harness.Clock;

    public DynamicEnumSettings Currencies { get; }

    public DynamicEnumSettings Systems { get; }

    public DynamicEnumSettings Popups { get; }

    public XpSettings Xp { get; }

    public DefaultInventorySettings Defaults { get; }

    public DynamicEnum Coins => new(CoinsId, Currencies);

    public DynamicEnum XpCurrency => new(XpId, Currencies);

    public DynamicEnum Gems => new(GemsId, Currencies);

    public InventoryService Inventory => Get<InventoryService>();

    public InventoryModel Model => Get<InventoryModel>();

    public RewardService Rewards => Get<RewardService>();

    /// <summary>The app-wide instance of a service or model, created on first use.</summary>
    public T Get<T>()
        where T : class
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        OnFrameLoop();
        return Injector.Instance.Get<T>();
    }

    /// <summary>
    /// xUnit runs a test's body under its own synchronization context, so a game await started there
    /// would resume on the thread pool. Every way into the game goes through here first.
    /// </summary>
    private void OnFrameLoop()
    {
        if (!ReferenceEquals(SynchronizationContext.Current, Harness.Host.Context))
        {
            SynchronizationContext.SetSynchronizationContext(Harness.Host.Context);
        }
    }

    /// <summary>Loads (or creates) the inventory and user records, as the first start-up wave does.</summary>
    public void StartWaveOne()
    {
        OnFrameLoop();
        Startup.Now(typeof(InventoryService), typeof(UserService));
    }

    /// <summary>A new run over the same data folder: fresh services and models, the files as they were left.</summary>
    public void Restart()
    {
        SaveFlush.FlushAll();
        Injector.Instance.Reset();
        Get<MetaSettingsModel>().SetData(_bundle);
        StartWaveOne();
    }

    /// <summary>Starts the popup service with the two sentinel ids, as the second start-up wave does.</summary>
    public void StartPopups()
    {
        Get<UISettingsModel>().SetData(new UISettings
        {
            AllPopup = new DynamicEnum(-1, Popups),
            LastPopup = new DynamicEnum(-2, Popups),
        });
        OnFrameLoop();
        Startup.Now(typeof(PopupService));
    }

    /// <summary>The text of a save file once pending writes are flushed, as at the end of a frame.</summary>
    public string ReadSave(string key)
    {
        SaveFlush.FlushAll();
        return File.ReadAllText(Path.Combine(DataFolder, key + ".data"));
    }

    /// <summary>Start-up steps of the save-backed services finish synchronously; surfaces their failure.</summary>
    public static void Completed(Task task)
    {
        Assert.True(task.IsCompleted, "the start-up step should complete at once");
        task.GetAwaiter().GetResult();
    }

    public BigNumber Stored(int id) => Model.GetResource(id, false);

    public BigNumber Shown(int id) => Model.GetResource(id, true);

    public InventoryRewardData Coin(double amount, bool useBuffer = true) => new(new ResourceAmountPair(Coins, amount), useBuffer);

    public InventoryRewardData XpReward(double amount, bool useBuffer = true) => new(new ResourceAmountPair(XpCurrency, amount), useBuffer);

    public UnlockSystemRewardData Unlock(int systemId) => new(new DynamicEnum(systemId, Systems));

    public static RewardBundle Bundle(params ARewardData[] rewards) => new(rewards);

    public static RewardTimelineData Timeline(params (int amount, RewardBundle bundle)[] steps) => new()
    {
        Steps = Array.ConvertAll(steps, step => new TimelineStep { amountToReachNext = step.amount, rewardBundle = step.bundle }),
    };

    /// <summary>Pays the whole outstanding display offset back, as a finished currency flight would.</summary>
    public void FlyAll(int id)
    {
        var outstanding = Model.GetBuffer(id);
        if (outstanding.IsNegative)
        {
            Model.AddToBuffer(id, -outstanding);
        }
    }

    public void RunFrames(int count)
    {
        OnFrameLoop();
        Harness.RunFrames(count);
    }

    public void Dispose()
    {
        _disposed = true;
        ToolkitState.Reset();
        SaveEnvironment.DataFolderOverride = null;
        Harness.Dispose();
    }

    private static InventoryViewSettings.TypeInfoPair Entry(DynamicEnum type, string name, string glyph) =>
        new() { type = type, info = new RewardInfo { name = name, iconGlyph = glyph, icon = name } };
}

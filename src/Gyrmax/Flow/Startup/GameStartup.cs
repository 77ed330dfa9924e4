using Gyrmax.Engine;
using Quorlin.Gyrmax;
using Quorlin.Mirabon;
using Quorlin.Vexo;
using Zentrib.WembriTools.Runtime.Cheats;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime.Sample;

/// <summary>
/// The composition root: the only place that says which services start and in what order. The entry component's
/// start-up calls its steps in this order, and every test fixture boots the game through them (or through a named
/// subset of one wave, which keeps the order written here):
/// <list type="number">
/// <item><see cref="StartSdk"/>: the SDK facade's start-up, then the game-side ad service.</item>
/// <item><see cref="SelectSettings"/>: the A/B-test service installs the chosen settings bundles.</item>
/// <item><see cref="StartDebugMenu"/>: the debug menu, on a device the SDK allows.</item>
/// <item><see cref="InitializeStaticServices"/>: <see cref="WaveOne"/>, the shop settings, <see cref="WaveTwo"/>.</item>
/// <item><see cref="LoadPlayerSettings"/>: music, effects, haptics and volumes from the stored preferences.</item>
/// </list>
/// </summary>
/// <remarks>
/// Each wave calls <c>Initialize</c> on its services one after another without waiting in between, then awaits them
/// together; a service's start-up runs synchronously up to its first real wait, so the order of the lists is also the
/// order in which services read their saves and subscribe to each other. The first failure fails the wave (a
/// service that throws stops the ones after it from starting). Main thread only.
/// To add a service, put it in its wave (or fill its slot); never start services anywhere else.
/// </remarks>
public static class GameStartup
{
    /// <summary>The save-backed services and the level, in start order.</summary>
    public static IReadOnlyList<StartupService> WaveOne { get; } =
    [
        StartupService.Of<InventoryService>(),
        StartupService.Of<UserService>(),
        StartupService.Of<ManagerService>(),
        StartupService.Of<BoostService>(),
        StartupService.Of<GyrmaxIdleService>(),
        StartupService.Of<LevelCompletionService>(),
        StartupService.Of<LevelService>(),
    ];

    /// <summary>The services that build on wave one, in start order.</summary>
    public static IReadOnlyList<StartupService> WaveTwo { get; } =
    [
        StartupService.Of<XpService>(),
        StartupService.Of<RateService>(),
        StartupService.Of<NotificationService>(),
        StartupService.Of<CalendarService>(),
        StartupService.Of<ShopService>(),
        StartupService.Of<PopupService>(),
        StartupService.Of<SimulationService>(),
        StartupService.Of<MissionService>(),
        StartupService.Of<AnalyticsService>(),
        StartupService.Of<ManagerMultiplierService>(),
        StartupService.Of<GameFlowService>(),
        StartupService.Of<TimedRewardsService>(),
        StartupService.Of<GiftService>(),
        StartupService.Of<HelperCogService>(),
        StartupService.Of<SimulationFeedbacksService>(),
    ];

    /// <summary>The debug menu's start, run only where the SDK allows debug tools: the boot scene's cheat manager starts the console and its cheats.</summary>
    public static StartupService DebugMenu { get; } = StartupService.Step("CheatManager", StartCheats);

    /// <summary>Starts the SDK facade (mediation, consent, crash, attribution, analytics, remote config, ads, segment), then the game-side ad service.</summary>
    public static async Task StartSdk()
    {
        var sdk = MirabonSDK.Instance ?? throw new InvalidOperationException("[Startup] The SDK facade has not woken yet.");
        await sdk.Initialize();
        await Get<MirabonService>().Initialize();
    }

    /// <summary>Lets the A/B-test service install the settings bundles chosen by remote configuration.</summary>
    public static Task SelectSettings() => Get<ABTestService>().Initialize();

    /// <summary>Starts the debug menu when this device may use debug tools; otherwise it never starts.</summary>
    public static Task StartDebugMenu() =>
        !DebugMenu.IsSlot && MirabonSDK.Instance is { } sdk && sdk.CanUseDebug() ? DebugMenu.Start() : Task.CompletedTask;

    private static Task StartCheats()
    {
        if (CheatManager.Instance is not { } cheats)
        {
            Log.Warning("[Startup] No cheat manager in the boot scene; the debug menu is not started.");
            return Task.CompletedTask;
        }

        cheats.InitCheat();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Wave one, the shop settings of the current meta bundle, then wave two. With <paramref name="only"/>, starts
    /// just those services (still in this order), and sets the shop settings only when the shop is among them.
    /// </summary>
    public static async Task InitializeStaticServices(IReadOnlyCollection<Type>? only = null)
    {
        await StartWave(WaveOne, only);
        if (only is null || only.Contains(typeof(ShopService)))
        {
            ApplyShopSettings();
        }

        await StartWave(WaveTwo, only);
    }

    /// <summary>Starts every service of <paramref name="wave"/> (or those in <paramref name="only"/>) in order, then awaits them together.</summary>
    public static async Task StartWave(IReadOnlyList<StartupService> wave, IReadOnlyCollection<Type>? only = null)
    {
        ArgumentNullException.ThrowIfNull(wave);
        var tasks = new List<Task>(wave.Count);
        foreach (var service in wave)
        {
            if (only is null || (service.Service is { } type && only.Contains(type)))
            {
                tasks.Add(service.Start());
            }
        }

        await Task.WhenAll(tasks);
    }

    /// <summary>Hands the shop settings of the current meta settings bundle to the shop settings model.</summary>
    public static void ApplyShopSettings() =>
        Get<ShopSettingsModel>().SetSettings(Get<MetaSettingsModel>().Settings.Get<ShopSettings>());

    /// <summary>Applies the stored music, effects, haptics and volume settings.</summary>
    public static Task LoadPlayerSettings() => Get<PlayerSettingsService>().Initialize();

    private static T Get<T>()
        where T : class => Injector.Instance.Get<T>();
}

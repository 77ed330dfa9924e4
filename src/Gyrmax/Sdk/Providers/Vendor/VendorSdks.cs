using Quorlin.Mirabon.RemoteConfig.Service;

namespace Quorlin.Mirabon.Vendor;

/// <summary>
/// The vendor SDKs the vendor-named providers talk to, process-wide like the real SDKs. The desktop
/// installs its stand-ins at start; tests install fakes and call <see cref="Reset"/> first.
/// </summary>
public static class VendorSdks
{
    private static IMediationSdk? _mediation;
    private static IEventAnalyticsSdk? _eventAnalytics;
    private static IGameAnalyticsSdk? _gameAnalytics;
    private static ICrashReportingSdk? _crash;
    private static IAttributionSdk? _attribution;
    private static IRemoteConfigService? _remoteConfig;
    private static IDependencyCheck? _dependencyCheck;

    public static IMediationSdk Mediation
    {
        get => _mediation ?? throw Missing("ad-mediation");
        set => _mediation = value;
    }

    public static IEventAnalyticsSdk EventAnalytics
    {
        get => _eventAnalytics ?? throw Missing("event-analytics");
        set => _eventAnalytics = value;
    }

    public static IGameAnalyticsSdk GameAnalytics
    {
        get => _gameAnalytics ?? throw Missing("game-analytics");
        set => _gameAnalytics = value;
    }

    public static ICrashReportingSdk Crash
    {
        get => _crash ?? throw Missing("crash-reporting");
        set => _crash = value;
    }

    public static IAttributionSdk Attribution
    {
        get => _attribution ?? throw Missing("attribution");
        set => _attribution = value;
    }

    public static IRemoteConfigService RemoteConfig
    {
        get => _remoteConfig ?? throw Missing("remote-configuration");
        set => _remoteConfig = value;
    }

    public static IDependencyCheck DependencyCheck
    {
        get => _dependencyCheck ??= new ReadyDependencyCheck();
        set => _dependencyCheck = value;
    }

    /// <summary>Whether the host the attribution SDK attaches to exists; the desktop window always does.</summary>
    public static Func<bool> CurrentActivityAvailable { get; set; } = static () => true;

    public static bool IsInstalled => _mediation != null;

    /// <summary>Drops every installed SDK and the once-per-run starts that depend on them.</summary>
    public static void Reset()
    {
        _mediation = null;
        _eventAnalytics = null;
        _gameAnalytics = null;
        _crash = null;
        _attribution = null;
        _remoteConfig = null;
        _dependencyCheck = null;
        CurrentActivityAvailable = static () => true;
        Ads.MaxSdkInitializer.Reset();
        FirebaseInitializer.Reset();
    }

    private static InvalidOperationException Missing(string name) =>
        new("No " + name + " SDK is installed.");
}

using Gyrmax.Engine;
using Quorlin.Mirabon.Ads;
using Quorlin.Mirabon.Analytics;
using Quorlin.Mirabon.Crash;
using Quorlin.Mirabon.Mmp;
using Quorlin.Mirabon.RemoteConfig;

namespace Quorlin.Mirabon;

/// <summary>
/// The in-house SDK facade: the one way the game reaches ads, analytics, attribution, crash reporting,
/// consent, remote configuration and user segmentation. One component kept across scene loads; the
/// static operations read their provider from <see cref="Instance"/>'s settings at each call.
/// </summary>
public sealed partial class MirabonSDK : Behaviour
{
    public MirabonPlatformSettings platformSettings = new();

    private WhiteListDevice? _whitelistDevice;
    private string? _googleAdId;

    /// <summary>The live facade; set when the component wakes.</summary>
    public static MirabonSDK? Instance { get; private set; }

    public static ARewardedProvider? Rewarded => Current?.rewardedProvider;

    public static AInterstitialProvider? Interstitial => Current?.interstitialProvider;

    public static ABannerProvider? Banner => Current?.bannerProvider;

    public static IReadOnlyList<AAnalyticsProvider> Analytics => (IReadOnlyList<AAnalyticsProvider>?)Current?.analyticsProviders ?? [];

    /// <summary>The remote-configuration provider; it exists once the facade has woken.</summary>
    public static ARemoteConfigProvider RemoteConfig =>
        RequireSettings().remoteConfigProvider ?? throw new InvalidOperationException("[MirabonSDK] No remote-configuration provider is configured.");

    public static AMmpProvider? MMP => Current?.mmpProvider;

    public static ACrashReportingProvider? Crash => Current?.crashReportingProvider;

    /// <summary>The advertising id fetched at start-up; null until then or when there is none.</summary>
    public string? GoogleAdId => _googleAdId;

    private MirabonSettings Settings => platformSettings.Active;

    private static MirabonSettings? Current => Instance?.platformSettings.Active;

    protected override void Awake()
    {
        Instance = this;
        SceneManager.KeepAcrossScenes(SceneObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Forgets the live facade and puts the statics back to their start-of-run values (a new run).</summary>
    internal static void ResetForTests()
    {
        Instance = null;
        ResetAdStatics();
    }

    private static MirabonSettings RequireSettings() =>
        Current ?? throw new InvalidOperationException("[MirabonSDK] The SDK facade has not woken yet.");
}

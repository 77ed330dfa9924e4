using Gyrmax.Tests.Harness;
using Quorlin.Mirabon;
using Quorlin.Mirabon.RemoteConfig;
using Quorlin.Mirabon.Segmentation;
using Quorlin.Mirabon.Vendor;

namespace Gyrmax.Tests.Sdk;

/// <summary>
/// A headless host with the SDK facade over recording providers and a fake mediation SDK. Resets the
/// SDK's process-wide state before and after. Change <see cref="Settings"/> before <see cref="Start"/>.
/// </summary>
internal sealed class SdkHarness : IDisposable
{
    private readonly bool _ownsGame;

    public SdkHarness(float fixedDelta = 0.25f, DateTime? startUtc = null)
        : this(null, fixedDelta, startUtc)
    {
    }

    /// <summary>Runs on <paramref name="game"/> when given (the caller disposes it), else on a host of its own.</summary>
    public SdkHarness(GameHarness? game, float fixedDelta = 0.25f, DateTime? startUtc = null)
    {
        ResetSdkState();
        _ownsGame = game == null;
        Game = game ?? new GameHarness(fixedDelta: fixedDelta, startUtc: startUtc);
        VendorSdks.Mediation = Mediation;
        Remote = new FakeRemoteConfigProvider(Calls);
        Rewarded = new RecordingRewarded(Calls);
        Interstitial = new RecordingInterstitial(Calls);
        Settings = new MirabonSettings
        {
            consentProvider = new RecordingConsent(Calls, ConsentStatus.Obtained),
            crashReportingProvider = new RecordingCrash(Calls),
            analyticsProviders = [new RecordingAnalytics(Calls, "a1")],
            remoteConfigProvider = Remote,
            remoteConfigDefaults = [Defaults()],
            mmpProvider = new RecordingMmp(Calls),
            rewardedProvider = Rewarded,
            interstitialProvider = Interstitial,
            bannerProvider = new RecordingBanner(Calls),
            userSegmentationSettings = new UserSegmentationSettings { rows = [new UserSegmentationRow { segmentName = "default" }] },
        };
    }

    public GameHarness Game { get; }

    public CallLog Calls { get; } = new();

    public FakeMediationSdk Mediation { get; } = new();

    public FakeRemoteConfigProvider Remote { get; set; }

    public RecordingRewarded Rewarded { get; }

    public RecordingInterstitial Interstitial { get; }

    public MirabonSettings Settings { get; }

    public MirabonSDK Sdk { get; private set; } = null!;

    /// <summary>The seven keys with the shipped values, but a 30 s capping.</summary>
    public static DefaultRemoteConfigSettings Defaults() => new()
    {
        bools = [new() { key = "show_interstitial", value = true }, new() { key = "show_banner", value = false }],
        floats = [new() { key = "capping", value = 30 }],
        ints = [new() { key = "interstitial_level", value = 30 }],
        strings = [new() { key = "ab_test_id", value = "" }, new() { key = "ab_variant_id", value = "" }],
        objects = [new WhiteListDevice { key = "whitelist_cheat" }],
    };

    public MirabonSDK Wake()
    {
        var holder = new Gyrmax.Engine.SceneObject("MirabonSDK");
        Sdk = holder.AddComponent<MirabonSDK>(sdk => sdk.platformSettings = new MirabonPlatformSettings { android = Settings });
        return Sdk;
    }

    /// <summary>Wakes the facade and runs the game's SDK start-up step (facade, then ad service) to its end, rethrowing its failure.</summary>
    public void Start(int maxFrames = 600)
    {
        Wake();
        Game.Await(Zentrib.Orvo.Runtime.Sample.GameStartup.StartSdk(), maxFrames);
    }

    public void Dispose()
    {
        if (_ownsGame)
            Game.Dispose();
        ResetSdkState();
    }

    private static void ResetSdkState() => SdkModule.Reset();
}

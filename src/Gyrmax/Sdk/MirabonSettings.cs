/*
 * Holds the SDK's configuration as plain data with defaults and no logic: provider slots start out
 * null, while the list and arrays start empty but may also be null.
 */
using Quorlin.Mirabon.Ads;
using Quorlin.Mirabon.Analytics;
using Quorlin.Mirabon.Consent;
using Quorlin.Mirabon.Crash;
using Quorlin.Mirabon.Mmp;
using Quorlin.Mirabon.RemoteConfig;
using Quorlin.Mirabon.Segmentation;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Mirabon;

/// <summary>The providers and settings the SDK facade starts and calls; one slot per provider family.</summary>
public sealed class MirabonSettings : SettingsAsset
{
    public string maxSdkKey = "";
    /// <summary>
    /// A number of seconds, not milliseconds.
    /// </summary>
    public float maxSdkInitTimeoutSeconds = 10f;
    public AConsentProvider? consentProvider;
    public ACrashReportingProvider? crashReportingProvider;
    public List<AAnalyticsProvider>? analyticsProviders = [];
    public ARemoteConfigProvider? remoteConfigProvider;
    /// <summary>
    /// Both the array and its entries may be null, so a reader has to check each entry.
    /// </summary>
    public DefaultRemoteConfigSettings?[]? remoteConfigDefaults = [];
    public DefaultRemoteConfigSettings?[]? remoteConfigOverrides = [];
    public AMmpProvider? mmpProvider;
    public ARewardedProvider? rewardedProvider;
    public AInterstitialProvider? interstitialProvider;
    public ABannerProvider? bannerProvider;
    public UserSegmentationSettings? userSegmentationSettings;
    public string segmentationGameId = "VLKD";
}

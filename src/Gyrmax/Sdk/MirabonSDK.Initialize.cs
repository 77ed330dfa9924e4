/*
 * Runs the SDK's start-up one step at a time, because later steps read what earlier ones leave
 * behind: the advertising id, the remote values and the loaded segmentation. Waits on vendor
 * callbacks go through FrameTimeout, which stops waiting for a task without cancelling it. The
 * private helpers turn the failure of an optional service into a warning, while an exception
 * raised directly in Initialize ends start-up and reaches the awaiting caller.
 */
using Gyrmax.Engine;
using Quorlin.Mirabon.Ads;
using Quorlin.Mirabon.Segmentation;

namespace Quorlin.Mirabon;

public sealed partial class MirabonSDK
{
    /// <summary>How long the advertising-id request and the remote fetch may take before start-up goes on without them.</summary>
    internal const float VendorCallbackTimeoutSeconds = 10f;

    /// <summary>
    /// The start-up sequence: ad mediation (bounded), consent, crash reporting and attribution, the
    /// advertising id, analytics, remote configuration, the consent report, the ad providers, the capping
    /// clock, the user segment and the debug property. Optional services that fail are logged and skipped.
    /// </summary>
    public async Task Initialize()
    {
        var settings = Settings;

        await StartAdMediation(settings);

        // Consent is not optional: a missing provider throws out of Initialize, and the request
        // below is neither caught nor bounded by a time-out.
        var consentProvider = settings.consentProvider
            ?? throw new InvalidOperationException("[MirabonSDK] No consent provider is configured.");
        var consent = await consentProvider.RequestConsent();

        await StartCrashAndAttribution(settings);
        await FetchAdvertisingId(settings);
        await StartAnalytics();

        // The property throws when no provider is configured, and nothing here catches that.
        // Defaults and overrides go in before the fetch, so they are already registered if it
        // fails or times out.
        var remoteConfig = RemoteConfig;
        remoteConfig.SetDefaults(settings.remoteConfigDefaults);
        remoteConfig.SetOverrides(settings.remoteConfigOverrides);
        await StartRemoteConfig();

        // Every stand-in continues on the frame loop, so there is no worker thread to come back from.
        ReportConsent(consent);

        await StartAdProviders(settings);

        // Needs the remote interval, hence its place after the fetch. With a capping of 30, the
        // first interstitial may show 30 s from here, not at once.
        ResetInterstitialCapping();

        // Load must come before GetSegmentName, which asks the same engine for the segment.
        UserSegmentationEngine.Load(settings.userSegmentationSettings, settings.segmentationGameId);
        SetUserSegment(GetSegmentName());

        // CanUseDebug compares the advertising id with the remote whitelist, so both steps must be
        // over. Run earlier, it would give "False" unless the desktop is marked as a debug device.
        SetUserProperty("can_use_debug", CanUseDebug() ? "True" : "False");
    }

    private static async Task StartAdMediation(MirabonSettings settings)
    {
        Task start;
        try
        {
            start = MaxSdkInitializer.EnsureInitialized(settings.maxSdkKey);
        }
#pragma warning disable CA1031 // the game runs without ads rather than not at all
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Warning("[MirabonSDK] MAX SDK initialization failed — continuing without ads: " + e.Message);
            return;
        }
        // The start is neither cancelled nor awaited again when the time-out wins.
        if (!await FrameTimeout.Wait(start, settings.maxSdkInitTimeoutSeconds))
            Log.Warning("[MirabonSDK] MAX SDK initialization timed out — continuing without ads.");
    }

    private static async Task StartCrashAndAttribution(MirabonSettings settings)
    {
        // Each starts on its own, so a failing crash reporter never keeps attribution from starting.
        var crash = Start(settings.crashReportingProvider is { } crashProvider ? crashProvider.Initialize : null, "no crash-reporting provider is configured");
        var mmp = Start(settings.mmpProvider is { } mmpProvider ? mmpProvider.Initialize : null, "no attribution provider is configured");
        // Both starts are already under way, so this waits about as long as the slower one. Start
        // catches what its provider throws, so neither await raises.
        await crash;
        await mmp;

        static async Task Start(Func<Task>? initialize, string missing)
        {
            try
            {
                // Thrown inside the try so that an empty slot ends in the same warning as a failed
                // start.
                if (initialize == null)
                    throw new InvalidOperationException(missing);
                await initialize();
            }
#pragma warning disable CA1031 // optional services: logged, start-up goes on
            catch (Exception e)
#pragma warning restore CA1031
            {
                Log.Warning("[MirabonSDK] Crash reporting / MMP initialization failed: " + e.Message);
            }
        }
    }

    /// <summary>
    /// On a failure the field keeps its value, null in a first start-up, and an answer that arrives
    /// after the time-out is not stored. Without an id, CanUseDebug finds no whitelist match.
    /// </summary>
    private async Task FetchAdvertisingId(MirabonSettings settings)
    {
        try
        {
            var mmp = settings.mmpProvider ?? throw new InvalidOperationException("no attribution provider is configured");
            var request = mmp.GetGoogleAdId();
            if (!await FrameTimeout.Wait(request, VendorCallbackTimeoutSeconds))
                throw new TimeoutException("no answer within " + VendorCallbackTimeoutSeconds + " s");
            // The task is complete by now, so this adds no wait. It unwraps the id, or rethrows
            // the request's own failure into the catch, since Wait also answers true for a faulted
            // task.
            _googleAdId = await request;
        }
#pragma warning disable CA1031 // the game runs without an advertising id
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Warning("[MirabonSDK] Failed to fetch Google Ad Id: " + e.Message);
        }
    }

    private static async Task StartAnalytics()
    {
        foreach (var provider in Analytics)
        {
            // The try sits inside the loop, so a failed provider does not keep the ones after it
            // from starting. They start one at a time, in list order.
            try
            {
                await provider.Initialize();
            }
#pragma warning disable CA1031 // a provider that failed to start still receives later calls
            catch (Exception e)
#pragma warning restore CA1031
            {
                Log.Warning("[MirabonSDK] Analytics provider initialization failed: " + e.Message);
            }
        }
    }

    /// <summary>
    /// Only the fetch is bounded by VendorCallbackTimeoutSeconds; Initialize has to finish first,
    /// however long it takes.
    /// </summary>
    private static async Task StartRemoteConfig()
    {
        var remoteConfig = RemoteConfig;
        try
        {
            await remoteConfig.Initialize();
            var fetch = remoteConfig.Fetch();
            if (!await FrameTimeout.Wait(fetch, VendorCallbackTimeoutSeconds))
                throw new TimeoutException("the fetch gave no answer within " + VendorCallbackTimeoutSeconds + " s");
            await fetch;
        }
#pragma warning disable CA1031 // registered defaults and overrides stay in force
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Warning("[MirabonSDK] Remote config initialization failed, using default values: " + e.Message);
        }
    }

    private static void ReportConsent(ConsentStatus consent)
    {
        if (consent == ConsentStatus.Unknown)
            return;
        // NotRequired counts as granted. A status other than these two is reported as false,
        // Unknown having returned above.
        var granted = consent is ConsentStatus.Obtained or ConsentStatus.NotRequired;
        foreach (var provider in Analytics)
            provider.TrackNotificationConsent(granted, Playtime());
    }

    private static async Task StartAdProviders(MirabonSettings settings)
    {
        var starts = new List<Task>(3);
        var rewarded = settings.rewardedProvider;
        var interstitial = settings.interstitialProvider;
        var banner = settings.bannerProvider;
        // An empty slot gives a null check, which StartAd treats as not configured, so the second
        // lambda never runs on a null provider.
        StartAd(rewarded == null ? null : () => rewarded.IsConfigured, () => rewarded!.Initialize(), "Rewarded", starts);
        StartAd(interstitial == null ? null : () => interstitial.IsConfigured, () => interstitial!.Initialize(), "Interstitial", starts);
        StartAd(banner == null ? null : () => banner.IsConfigured, () => banner!.Initialize(), "Banner", starts);
        // The configured formats have all begun by now and run side by side. Guard catches their
        // failures, so one cannot cut short the wait for the others.
        foreach (var start in starts)
            await start;

        static void StartAd(Func<bool>? isConfigured, Func<Task> initialize, string format, List<Task> starts)
        {
            bool configured;
            try
            {
                // Inside a try because the provider's own property may throw; that format is then
                // dropped and the next one is still tried.
                configured = isConfigured?.Invoke() ?? false;
            }
#pragma warning disable CA1031 // the game runs without that ad format
            catch (Exception e)
#pragma warning restore CA1031
            {
                Failed(format, e);
                return;
            }
            if (!configured)
            {
                Log.Warning("[MirabonSDK] " + format + " provider not configured — skipping.");
                return;
            }
            starts.Add(Guard(initialize, format));
        }

        // An ad format that fails to start is logged instead of stopping the whole start-up.
        static async Task Guard(Func<Task> initialize, string format)
        {
            try
            {
                await initialize();
            }
#pragma warning disable CA1031 // the game runs without that ad format
            catch (Exception e)
#pragma warning restore CA1031
            {
                Failed(format, e);
            }
        }

        static void Failed(string format, Exception e) =>
            Log.Warning("[MirabonSDK] " + format + " provider initialization failed — continuing without it: " + e.Message);
    }
}

using Gyrmax.Engine;
using Quorlin.Mirabon.RemoteConfig.Service;
using Quorlin.Mirabon.Vendor;

namespace Quorlin.Mirabon.Desktop;

/// <summary>Installs the desktop stand-ins of every vendor SDK.</summary>
public static class DesktopVendorSdks
{
    /// <summary>The remote values file, in the content folder and, for local values, in the data folder.</summary>
    public const string RemoteConfigFileName = "remote-config.json";

    /// <summary>The installed ad-mediation stand-in; null before <see cref="Install"/>.</summary>
    public static DesktopMediationSdk? Mediation { get; private set; }

    /// <summary>The journal the stand-ins write to; null before <see cref="Install"/>.</summary>
    public static AnalyticsJournal? Journal { get; private set; }

    /// <summary>Forgets the installed stand-ins (the vendor SDKs themselves are reset with the SDK).</summary>
    internal static void Reset()
    {
        Mediation = null;
        Journal = null;
    }

    public static void Install(string dataFolder, string contentFolder, DesktopSdkSettings settings, IAdPresenter presenter)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var journal = new AnalyticsJournal(dataFolder);
        var mediation = new DesktopMediationSdk(settings, presenter);
        VendorSdks.Mediation = mediation;
        VendorSdks.EventAnalytics = new JournalEventAnalyticsSdk(journal);
        VendorSdks.GameAnalytics = new JournalGameAnalyticsSdk(journal);
        VendorSdks.Crash = new JournalCrashReportingSdk(journal);
        VendorSdks.Attribution = new JournalAttributionSdk(journal, settings.advertisingId);
        VendorSdks.RemoteConfig = new FileRemoteConfigService(
            [Path.Combine(contentFolder, RemoteConfigFileName), Path.Combine(dataFolder, RemoteConfigFileName)],
            static () => WallClock.UtcNow);
        VendorSdks.DependencyCheck = new ReadyDependencyCheck();
        DesktopDevice.DebugSetting = settings.debugDevice;
        Mediation = mediation;
        Journal = journal;
    }
}

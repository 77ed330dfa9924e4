/*
 * Points four slots of the static VendorSdks at implementations that write to one shared
 * AnalyticsJournal in a temporary folder, so a test can read back what was recorded. The slots
 * outlive the instance, so the fixture resets them before filling them and again on disposal.
 */
using Gyrmax.Tests.Harness;
using Quorlin.Mirabon.Desktop;
using Quorlin.Mirabon.Vendor;

namespace Gyrmax.Tests.Sdk;

/// <summary>The desktop journal stand-ins writing into a temporary data folder.</summary>
internal sealed class JournalFixture : IDisposable
{
    private readonly TempFolder _data = new("gyrmax-sdk");

    public JournalFixture()
    {
        VendorSdks.Reset();
        Journal = new AnalyticsJournal(_data.Path);
        VendorSdks.EventAnalytics = new JournalEventAnalyticsSdk(Journal);
        VendorSdks.GameAnalytics = new JournalGameAnalyticsSdk(Journal);
        VendorSdks.Crash = new JournalCrashReportingSdk(Journal);
        VendorSdks.Attribution = new JournalAttributionSdk(Journal, "ad-id-1");
    }

    public AnalyticsJournal Journal { get; }

    /// <summary>The lines written so far, oldest first.</summary>
    public string[] Lines() =>
        File.Exists(Journal.FilePath) ? File.ReadAllLines(Journal.FilePath) : [];

    public void Dispose()
    {
        // Reset comes first, so the slots no longer lead to the journal when its folder goes away.
        VendorSdks.Reset();
        _data.Dispose();
    }
}

/*
 * Forwards crash data to the SDK installed in VendorSdks, which is looked up again on each call.
 * Only Initialize waits for the shared dependency check; the other methods go straight to the SDK.
 */
using Quorlin.Mirabon.Vendor;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Mirabon.Crash;

/// <summary>The crash reporter on the crash-reporting SDK, started after the vendor's dependency check.</summary>
[ContentType]
public sealed class FirebaseCrashlyticsProvider : ACrashReportingProvider
{
    private static ICrashReportingSdk Sdk => VendorSdks.Crash;

    public override async Task Initialize()
    {
        // A failed or timed-out check throws here, leaving the flag below untouched.
        await FirebaseInitializer.EnsureInitialized();
        Sdk.ReportUncaughtExceptionsAsFatal = true;
    }

    public override void LogException(Exception exception) => Sdk.LogException(exception);

    public override void SetUserId(string userId) => Sdk.SetUserId(userId);

    public override void SetUserProperty(string key, string value) => Sdk.SetCustomKey(key, value);
}

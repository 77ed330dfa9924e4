/*
 * Starts the mediation SDK on the first call and gives callers one shared task, which completes
 * when the SDK raises SdkStarted. The progress is kept in static fields, which Reset clears so
 * that the next call starts again.
 */
using Quorlin.Mirabon.Vendor;

namespace Quorlin.Mirabon.Ads;

/// <summary>Starts the ad-mediation SDK once per run; later calls share the pending or completed start.</summary>
/// <remarks>There is no time-out here: the facade bounds the wait.</remarks>
public static class MaxSdkInitializer
{
    private static TaskCompletionSource? _tcs;
    private static bool _initialized;
    /// <summary>
    /// Keeps the instance that was subscribed to, so that the handler is removed from that same
    /// object.
    /// </summary>
    private static IMediationSdk? _startingSdk;

    public static bool IsInitialized => _initialized;

    public static Task EnsureInitialized(string sdkKey)
    {
        if (_initialized)
            return Task.CompletedTask;
        // Only the call that begins the start uses its sdkKey; later ones just share the task.
        if (_tcs == null)
        {
            _tcs = new TaskCompletionSource();
            _startingSdk = VendorSdks.Mediation;
            // Subscribed before Initialize, so a start signalled during that call is not missed.
            _startingSdk.SdkStarted += OnSdkStarted;
            _startingSdk.SetSdkKey(sdkKey);
            _startingSdk.SetCreativeDebuggerEnabled(false);
            _startingSdk.Initialize();
        }
        return _tcs.Task;
    }

    internal static void Reset()
    {
        if (_startingSdk != null)
            _startingSdk.SdkStarted -= OnSdkStarted;
        _startingSdk = null;
        _tcs = null;
        _initialized = false;
    }

    private static void OnSdkStarted(MediationConfiguration configuration)
    {
        if (_startingSdk != null)
            _startingSdk.SdkStarted -= OnSdkStarted;
        _initialized = true;
        _tcs?.TrySetResult();
    }
}

/*
 * Runs the vendor's dependency check once and shares its outcome through _tcs. The first
 * EnsureInitialized call starts RunCheck, and later callers wait on the same task, each with its
 * own time limit. A failed check stays stored, so further calls throw the same failure until Reset
 * clears it.
 */
namespace Quorlin.Mirabon.Vendor;

/// <summary>
/// The one shared dependency check of the analytics, crash-reporting and remote-configuration vendor.
/// A time-out leaves the check pending, so the next caller waits on the same check again.
/// </summary>
public static class FirebaseInitializer
{
    public const float TimeoutSeconds = 10f;
    private static TaskCompletionSource? _tcs;
    private static bool _initialized;

    public static bool IsInitialized => _initialized;

    public static async Task EnsureInitialized()
    {
        if (_initialized)
            return;
        if (_tcs == null)
        {
            // Stored before the check starts, so a caller arriving while it runs joins it instead
            // of starting another.
            _tcs = new TaskCompletionSource();
            _ = RunCheck(_tcs);
        }

        var check = _tcs.Task;
        if (!await Mirabon.FrameTimeout.Wait(check, TimeoutSeconds))
            throw new TimeoutException("Firebase dependency check timed out (no internet?)");
        // The wait only tells whether time ran out; this await rethrows the check's own failure or
        // cancellation.
        await check;
    }

    internal static void Reset()
    {
        _tcs = null;
        _initialized = false;
    }

    private static async Task RunCheck(TaskCompletionSource tcs)
    {
        try
        {
            var status = await VendorSdks.DependencyCheck.CheckAndFixDependenciesAsync();
            if (status == DependencyStatus.Available)
            {
                // Set before the waiters are released, so they already see IsInitialized as true
                // when they resume.
                _initialized = true;
                tcs.TrySetResult();
            }
            else
            {
                tcs.TrySetException(new InvalidOperationException("Firebase dependencies unavailable: " + status));
            }
        }
        catch (OperationCanceledException)
        {
            tcs.TrySetCanceled();
        }
#pragma warning disable CA1031 // every failure of the check is handed to its waiters
        catch (Exception e)
#pragma warning restore CA1031
        {
            tcs.TrySetException(e);
        }
    }
}

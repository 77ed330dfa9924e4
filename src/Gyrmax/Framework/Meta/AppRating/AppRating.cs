using Gyrmax.Engine;
using Quorlin.Mirabon;

namespace Zentrib.Orvo.Runtime;

/// <summary>The bridge to the store's native review flow.</summary>
public static class AppRating
{
    private static IReviewFlow? _reviewManager;

    /// <summary>The review back end, created on first use; tests install their own.</summary>
    public static IReviewFlow ReviewManager
    {
        get => _reviewManager ??= new LoggingReviewFlow();
        set => _reviewManager = value;
    }

    /// <summary>Shows the review flow; true only means it was shown, not that the player rated.</summary>
    public static Task<bool> RequestAppRating()
    {
        Log.Info("Requesting App Rating");
        return RequestAndroidReview();
    }

    public static async Task<bool> RequestAndroidReview()
    {
        var flow = ReviewManager;
        var (success, requestError) = await flow.RequestReviewFlow();
        if (!success)
        {
            Log.Info("Failed to request review flow: " + requestError);
            TrackNativeFlowResult("android", false, "request_failed:" + requestError);
            return false;
        }
        var launchError = await flow.LaunchReviewFlow();
        if (launchError != LoggingReviewFlow.NoError)
        {
            Log.Info("Failed to launch review flow: " + launchError);
            TrackNativeFlowResult("android", false, "launch_failed:" + launchError);
            return false;
        }
        TrackNativeFlowResult("android", true, null);
        return true;
    }

    /// <summary>Nothing calls it in this build.</summary>
    public static Task<bool> RequestiOSReview() => Task.FromResult(false);

    public static void TrackNativeFlowResult(string platform, bool launched, string? reason)
    {
        var parameters = new Dictionary<string, object?> { ["platform"] = platform, ["launched"] = launched };
        if (reason is not null)
        {
            parameters["reason"] = reason;
        }
        MirabonSDK.TrackEvent("rate_native_review_flow", parameters);
    }

    internal static void Reset() => _reviewManager = null;

    /// <summary>Whether a review back end other than the default one is installed.</summary>
    internal static bool IsReplaced => _reviewManager is not null and not LoggingReviewFlow;
}

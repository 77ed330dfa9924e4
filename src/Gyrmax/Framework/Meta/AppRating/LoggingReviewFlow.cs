using Gyrmax.Engine;

namespace Zentrib.Orvo.Runtime;

/// <summary>The desktop stand-in of the store review: logs the request and answers the configured outcome.</summary>
public sealed class LoggingReviewFlow : IReviewFlow
{
    public const string NoError = "NoError";

    /// <summary>The request step's error name; "NoError" lets the flow go on.</summary>
    public string RequestError { get; set; } = NoError;

    /// <summary>The launch step's error name; "NoError" means the review was shown.</summary>
    public string LaunchError { get; set; } = NoError;

    public Task<(bool Success, string ErrorName)> RequestReviewFlow()
    {
        Log.Info("[AppRating] Review flow requested");
        return Task.FromResult((RequestError == NoError, RequestError));
    }

    public Task<string> LaunchReviewFlow()
    {
        Log.Info("[AppRating] Review flow shown");
        return Task.FromResult(LaunchError);
    }
}

namespace Zentrib.Orvo.Runtime;

/// <summary>The store's in-app review flow: a request step, then a launch step.</summary>
public interface IReviewFlow
{
    /// <summary>Asks for review information; the error name is "NoError" on success.</summary>
    Task<(bool Success, string ErrorName)> RequestReviewFlow();

    /// <summary>Shows the review; answers the error name, "NoError" when it was shown.</summary>
    Task<string> LaunchReviewFlow();
}

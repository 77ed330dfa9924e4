namespace Quorlin.Mirabon.Vendor;

/// <summary>The event-analytics SDK: named events with typed parameters, a user id and user properties.</summary>
public interface IEventAnalyticsSdk
{
    void LogEvent(string name);

    void LogEvent(string name, IReadOnlyList<EventParameter> parameters);

    void SetUserId(string? userId);

    void SetUserProperty(string name, string? value);
}

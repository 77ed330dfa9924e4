namespace Zentrib.Orvo.Runtime;

/// <summary>The operating system's local-notification interface.</summary>
public interface INotificationPlatform
{
    void Initialize();

    /// <summary>Whether the service asks for permission on the first launch.</summary>
    bool AutoRequestOnFirstLaunch { get; }

    Task<bool> RequestPermission();

    void Schedule(NotificationData data);

    void Cancel(string id);

    void CancelAll();

    /// <summary>The intent data of the notification that opened the app, or none.</summary>
    string? GetLastIntentData();
}

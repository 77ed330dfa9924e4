using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.WembriTools.Runtime.Signals;

namespace Zentrib.Orvo.Runtime;

/// <summary>Carries toast requests to the toast views; no rules.</summary>
[Singleton]
public sealed class InAppNotificationModel
{
    public Signal<InAppNotificationData> NotificationChanged { get; } = new();

    /// <summary>Tells the toast view of that kind to close at once.</summary>
    public Signal<DynamicEnum> ForceClose { get; } = new();

    public void DispatchNotification(InAppNotificationData data) => NotificationChanged.Fire(data);

    public void DispatchForceClose(DynamicEnum type) => ForceClose.Fire(type);
}

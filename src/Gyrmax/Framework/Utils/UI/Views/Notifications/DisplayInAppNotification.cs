/*
 * Gathers the InAppNotification children by type id on creation, hides them, and routes the
 * model's two events to the matching view's Show or Hide. The views must already be children by
 * then, since the lookup is filled only once. Timing and animation stay with each view.
 */
using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>Owns the toast views below it and shows the one whose type the notification model announces.</summary>
/// <remarks>A notification of a type without a view is dropped silently.</remarks>
public sealed class DisplayInAppNotification : InjectableBehaviour
{
    private readonly Dictionary<int, InAppNotification> _notifications = [];

    [Inject]
    private InAppNotificationModel _notificationModel = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Inactive children are included, so a view built hidden is still registered.
        foreach (var view in GetComponentsInChildren<InAppNotification>(includeInactive: true))
        {
            view.SceneObject.SetActive(false);
            // Assigning by key lets the last view found for a type replace earlier ones, without
            // an error.
            _notifications[view.Type.Id] = view;
            ((Gyrmax.Engine.UI.RectTransform)view.Transform).StretchToFill();
        }
        _notificationModel.NotificationChanged.Subscribe(OnNotification);
        _notificationModel.ForceClose.Subscribe(OnForceClose);
    }

    protected override void OnDestroy()
    {
        _notificationModel.NotificationChanged.Unsubscribe(OnNotification);
        _notificationModel.ForceClose.Unsubscribe(OnForceClose);
    }

    private void OnNotification(InAppNotificationData data)
    {
        if (_notifications.TryGetValue(data.type.Id, out var view))
        {
            view.Show(data);
        }
    }

    /// <summary>
    /// Takes only a type, so it hides that type's view whatever message it shows; a type without a
    /// view is ignored.
    /// </summary>
    private void OnForceClose(DynamicEnum type)
    {
        if (_notifications.TryGetValue(type.Id, out var view))
        {
            view.Hide();
        }
    }
}

/*
 * Tutorial action that builds a notification from the authored kind and text, hands it to the
 * in-app notification model and returns an already completed task.
 */
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Zentrib.Orvo.Runtime;

/// <summary>Shows an in-app notification with a localized message.</summary>
[ContentType]
public sealed class OpenNotif : AAction
{
    [Inject] private InAppNotificationModel _notificationModel = null!;

    public DynamicEnum notif;

    public WembriLocalizationProvider? message;

    public override Task<bool> Process()
    {
        // A missing message, or a null string from it, becomes empty text.
        _notificationModel.DispatchNotification(new InAppNotificationData(notif, message?.GetLocalizedString(null) ?? string.Empty));
        return Task.FromResult(true);
    }
}

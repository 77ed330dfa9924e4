using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1050 // Scene views of the game live in the global namespace.

/// <summary>Shows the player's id in its label's variable "0", and copies it to the clipboard with a toast.</summary>
public sealed class DisplayUserID : InjectableBehaviour
{
    [Inject]
    private UserModel _userModel = null!;

    [Inject]
    private InAppNotificationModel _inAppNotificationModel = null!;

    /// <summary>The toast type that confirms a copy.</summary>
    public DynamicEnum Notif { get; set; }

    public LocalizedText? Id { get; set; }

    public LocalizedString UserNotificationCopied { get; set; } = new("settings.id_copied");

    public void CopyUIDToClipoard()
    {
        Application.ClipboardText = _userModel.Data?.UUID ?? string.Empty;
        _inAppNotificationModel.DispatchNotification(new InAppNotificationData(Notif, UserNotificationCopied.GetLocalizedString()));
    }

    protected override void Start() => Id?.SetStringParameter("0", _userModel.Data?.UUID ?? string.Empty);
}

using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>The base of every toast view: shows the notifications of one type.</summary>
public abstract class InAppNotification : InjectableBehaviour
{
    /// <summary>The notification type this view shows.</summary>
    public DynamicEnum Type { get; set; }

    public NotificationState state;

    public float appearDuration = 0.35f;

    public float stayDuration = 2f;

    public float disappearDuration = 0.35f;

    public virtual void Show(InAppNotificationData data) => SceneObject.SetActive(true);

    public virtual void Hide() => SceneObject.SetActive(false);
}

using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>A text toast that unrolls horizontally, stays and rolls up again; its message is shown as it was sent, already localized.</summary>
/// <remarks>A second message while one stays only restarts the stay. It ends active at zero width.</remarks>
public sealed class InfoNotif : UnrollingToast
{
    public override void Show(InAppNotificationData data)
    {
        base.Show(data);
        Roll(data, unroll: state != NotificationState.Staying, endInNone: false);
    }
}

namespace Zentrib.Orvo.Runtime;

/// <summary>The framework's text toast: its panel grows to its authored width, stays, and shrinks away again.</summary>
/// <remarks>A second message while one shows restarts from the current width. The view stays active at width 0 afterwards.</remarks>
public sealed class LogInAppNotification : UnrollingToast
{
    public override void Show(InAppNotificationData data)
    {
        base.Show(data);
        Roll(data, unroll: true, endInNone: true);
    }
}

using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>A text toast: its panel grows to its authored width, stays, and shrinks away again.</summary>
/// <remarks>A second message while one shows restarts from the current width. The view stays active at width 0 afterwards.</remarks>
public sealed class LogInAppNotification : InAppNotification
{
    private Sequence _sequence;
    private float _startWidth;

    /// <summary>The rectangle that grows and shrinks in width.</summary>
    public RectTransform? content;

    public Text? text;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (content is not null)
        {
            _startWidth = content.SizeDelta.X;
            content.SizeDelta = content.SizeDelta with { X = 0f };
        }
    }

    public override void Show(InAppNotificationData data)
    {
        SceneObject.SetActive(true);
        if (text is not null)
        {
            text.Value = data.message ?? string.Empty;
        }
        _sequence.Stop();
        if (content is null)
        {
            return;
        }
        var height = content.SizeDelta.Y;
        _sequence = Sequence.Create()
            .ChainCallback(() => state = NotificationState.Appearing)
            .Chain(Tween.SizeDelta(content, new Vector2(_startWidth, height), appearDuration))
            .ChainCallback(() => state = NotificationState.Staying)
            .ChainDelay(stayDuration)
            .ChainCallback(() => state = NotificationState.Disappearing)
            .Chain(Tween.SizeDelta(content, new Vector2(0f, height), disappearDuration))
            .ChainCallback(() => state = NotificationState.None);
    }

    protected override void OnDestroy() => _sequence.Stop();
}

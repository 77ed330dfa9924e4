using System.Numerics;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>The base of a text toast whose panel unrolls to its authored width, stays and rolls up again.</summary>
/// <remarks>The content starts at width 0; the label shows the message as it was sent.</remarks>
public abstract class UnrollingToast : InAppNotification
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

    /// <summary>Shows the message and runs a new roll in place of the running one: unrolls first when <paramref name="unroll"/>, then stays and rolls up, ending in <see cref="NotificationState.None"/> when <paramref name="endInNone"/>.</summary>
    protected void Roll(InAppNotificationData data, bool unroll, bool endInNone)
    {
        _sequence.Stop();
        if (text is not null)
        {
            text.Value = data.message ?? string.Empty;
        }
        if (content is null)
        {
            return;
        }
        float height = content.SizeDelta.Y;
        Sequence sequence = Sequence.Create();
        if (unroll)
        {
            sequence = sequence
                .ChainCallback(() => state = NotificationState.Appearing)
                .Chain(Tween.SizeDelta(content, new Vector2(_startWidth, height), appearDuration))
                .ChainCallback(() => state = NotificationState.Staying);
        }
        sequence = sequence
            .ChainDelay(stayDuration)
            .ChainCallback(() => state = NotificationState.Disappearing)
            .Chain(Tween.SizeDelta(content, new Vector2(0f, height), disappearDuration));
        _sequence = endInNone ? sequence.ChainCallback(() => state = NotificationState.None) : sequence;
    }

    protected override void OnDestroy() => _sequence.Stop();
}

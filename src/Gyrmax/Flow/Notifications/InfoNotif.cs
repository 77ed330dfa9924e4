using System.Numerics;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>A text toast that unrolls horizontally, stays and rolls up again; its message is a text key or a text.</summary>
/// <remarks>A second message while one stays only restarts the stay. It ends active at zero width.</remarks>
public sealed class InfoNotif : InAppNotification
{
    private Sequence _sequence;
    private float _startWidth;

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
        base.Show(data);
        _sequence.Stop();
        if (text is not null)
        {
            // Senders pass a text key or a text already put into words (a tutorial line): each is shown once, in words.
            string message = data.message ?? string.Empty;
            text.Value = Localization.Current.TryGetString(message, out string words) ? words : message;
        }

        if (content is null)
        {
            return;
        }

        float height = content.SizeDelta.Y;
        Sequence sequence = Sequence.Create();
        if (state != NotificationState.Staying)
        {
            sequence = sequence
                .ChainCallback(() => state = NotificationState.Appearing)
                .Chain(Tween.SizeDelta(content, new Vector2(_startWidth, height), appearDuration))
                .ChainCallback(() => state = NotificationState.Staying);
        }

        _sequence = sequence
            .ChainDelay(stayDuration)
            .ChainCallback(() => state = NotificationState.Disappearing)
            .Chain(Tween.SizeDelta(content, new Vector2(0f, height), disappearDuration));
    }

    protected override void OnDestroy() => _sequence.Stop();
}

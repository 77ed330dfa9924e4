using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>The floating amount of a currency gain: rises, fades and goes.</summary>
public sealed class AmountFeedback : Behaviour
{
    public Text? text;

    /// <summary>Seconds it shows.</summary>
    public float duration = 1f;

    /// <summary>Writes the amount text into the label.</summary>
    public void Initialize(string amount)
    {
        if (text is not null)
        {
            text.Value = amount;
        }
    }

    protected override void Start()
    {
        Tween.LocalPosition(Transform, Transform.LocalPosition + new Vector3(0f, 90f, 0f), duration, Ease.OutQuad);
        if (text is not null)
        {
            Tween.Alpha(text, 0f, duration, Ease.InQuad);
        }

        SceneObject.Destroy(SceneObject, duration);
    }

    protected override void OnDestroy() => Tween.StopAll(Transform);
}

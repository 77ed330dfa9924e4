using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Zentrib.Orvo.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Sweeps the marker from the left edge of the target's rectangle to its right edge.</summary>
/// <remarks>In <see cref="CoverMode.Yoyo"/> the timer is only compared with the duration: after one sweep back it rests at the start edge.</remarks>
[ContentType]
public sealed class CtaCoverRectTransformPrefab : ACtaTransformPrefab
{
    public float duration = 1f;
    public Ease ease = Ease.InOutSine;
    public CoverMode mode = CoverMode.Stop;
    public float timer;
    public float direction = 1f;

    public override void Transform(ACtaPrefabView view, Target target)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(target);
        if (!target.TryGetScreenRect(out var rect))
        {
            return;
        }
        Vector2 at = Step(rect.Left, rect.Right, GameTime.DeltaTime);
        view.Transform.Position = new Vector3(at, 0f);
    }

    /// <summary>The point for the current timer, then advances the timer by one frame.</summary>
    public Vector2 Step(Vector2 left, Vector2 right, float deltaTime)
    {
        Vector2 at = left + ((right - left) * Math.Clamp(Easing.Evaluate(ease, timer / duration), 0f, 1f));
        timer += direction * deltaTime;
        if (timer >= duration)
        {
            switch (mode)
            {
                case CoverMode.Restart:
                    timer = 0f;
                    break;
                case CoverMode.Yoyo:
                    direction = -direction;
                    break;
            }
        }
        return at;
    }
}

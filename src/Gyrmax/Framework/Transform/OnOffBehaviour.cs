using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;

#pragma warning disable CA1050, CA1051 // A scene component of the game's common code: global namespace, authored fields.

/// <summary>A two-state indicator (a star, say): the on object over the off object.</summary>
public class OnOffBehaviour : Behaviour
{
    /// <summary>Seconds of the pop-in of <see cref="Unlock"/>.</summary>
    public const float UnlockDuration = 0.35f;

    public SceneObject? onObject;
    public SceneObject? offObject;

    /// <summary>Shows the on object (true) or the off object (false).</summary>
    public void SetActive(bool on)
    {
        onObject?.SetActive(on);
        offObject?.SetActive(!on);
    }

    /// <summary>Pops the on object in over the off object, which stays visible beneath.</summary>
    public virtual void Unlock()
    {
        onObject?.SetActive(true);
        offObject?.SetActive(true);
        if (onObject is not null)
        {
            Transform t = onObject.Transform;
            t.LocalScale = Vector3.Zero;
            Tween.LocalScale(t, Vector3.One, UnlockDuration, Ease.OutBack);
        }
    }

    /// <summary>Hides both objects.</summary>
    public virtual void Lock()
    {
        onObject?.SetActive(false);
        offObject?.SetActive(false);
    }
}

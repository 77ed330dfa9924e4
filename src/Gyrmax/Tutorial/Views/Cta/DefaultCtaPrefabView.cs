/*
 * Fades a marker through its canvas group, and without one shows it as it is and destroys it at
 * once on closing.
 */
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;

namespace Zentrib.Tutorial.Runtime;

/// <summary>A marker that fades in when opened and fades out, then goes, when closed.</summary>
public class DefaultCtaPrefabView : CtaPrefabView<CtaPrefabData>
{
    public CanvasGroup? canvasGroup;

    public float animDuration = 0.75f;

    public override void Open()
    {
        if (canvasGroup is null)
        {
            return;
        }
        canvasGroup.Alpha = 0f;
        Tween.Alpha(canvasGroup, 1f, animDuration, Ease.OutSine);
    }

    public override void Close()
    {
        // Sets isClosing first, so Place stops following the target during the fade.
        base.Close();
        if (canvasGroup is null)
        {
            Destroy();
            return;
        }
        // Ends a fade-in still in progress, which would otherwise compete with the fade-out for
        // the same alpha.
        Tween.StopAll(canvasGroup);
        Tween.Alpha(canvasGroup, 0f, animDuration, Ease.OutSine).OnComplete(Destroy);
    }
}

/*
 * Tutorial action that resolves its target once and, when that target has a UI rect, asks through
 * the context model for it to be focused. With no provider or no tag it only logs, and it
 * completes either way.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>Asks the scroll views to bring the provider's first target into view.</summary>
[ContentType]
public sealed class FocusScrollRectOn : AAction
{
    [Inject] private ContextModel _contextModel = null!;

    public ATargetProvider? targetProvider;

    public override Task<bool> Process()
    {
        if (targetProvider?.GetTarget() is { } tag)
        {
            // A target whose transform is not a UI rect is logged but raises no request.
            if (tag.Target?.Transform is global::Gyrmax.Engine.UI.RectTransform rect)
            {
                _contextModel.RequestFocusOn(rect);
            }

            global::Gyrmax.Engine.Log.Info("FocusScrollRectOn " + tag.Target?.SceneObject.Name);
        }
        else
        {
            global::Gyrmax.Engine.Log.Info("FocusScrollRectOn ");
        }

        return Task.FromResult(true);
    }
}

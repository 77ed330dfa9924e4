/*
 * Tutorial action that passes the authored screen id to the UI model, with fixed values for the
 * other two arguments, and reports completion once that call returns.
 */
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Zentrib.Orvo.Runtime;

/// <summary>Switches to a primary screen.</summary>
[ContentType]
public sealed class SetPrimaryScreenAction : AAction
{
    [Inject] private UIModel _uiModel = null!;

    public DynamicEnum screen;

    public override Task<bool> Process()
    {
        _uiModel.SetPrimaryScreen(screen.Id, 0f, true);
        return Task.FromResult(true);
    }
}

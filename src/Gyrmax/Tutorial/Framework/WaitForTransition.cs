using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Zentrib.Orvo.Runtime;

/// <summary>Passes while the scene navigation is in one of the listed states.</summary>
[ContentType]
public sealed class WaitForTransition : ConditionFor<NavigationState>
{
    [Inject] private NavigationModel _navigationModel = null!;

    public override bool CheckValue() => Array.IndexOf(Values, _navigationModel.NavigationState) >= 0;
}

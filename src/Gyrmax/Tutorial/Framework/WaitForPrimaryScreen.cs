using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Zentrib.Orvo.Runtime;

/// <summary>Passes while one of the listed screens is the primary screen.</summary>
[ContentType]
public sealed class WaitForPrimaryScreen : ConditionFor<DynamicEnum>
{
    [Inject] private UIModel _uiModel = null!;

    public override bool CheckValue() => Array.Exists(Values, screen => screen.Id == _uiModel.PrimaryScreen);
}

using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Zentrib.Orvo.Runtime;

/// <summary>Passes while one of the listed screens is the primary screen.</summary>
[ContentType]
public sealed class PrimaryScreenTrigger : ACondition
{
    [Inject] private UIModel _uiModel = null!;

    public DynamicEnum[] screen = [];

    public override bool CheckValue() => Array.Exists(screen, s => s.Id == _uiModel.PrimaryScreen);
}

/*
 * Reads the guidance queue afresh at each check; an empty queue and one stepped past its last
 * record both pass.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Passes when no guidance dialog is current.</summary>
[ContentType]
public sealed class WaitForGuidanceClosedAction : ACondition
{
    [Inject] private GuidanceModel _guidanceModel = null!;

    public override bool CheckValue() => _guidanceModel.CurrentGuidance is null;
}

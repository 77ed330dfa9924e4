/*
 * Reads the guidance queue afresh at each check, and stops passing once the queue is cleared or
 * stepped past its last record.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Passes while a guidance dialog is current.</summary>
[ContentType]
public sealed class WaitForGuidanceOpenedAction : ACondition
{
    [Inject] private GuidanceModel _guidanceModel = null!;

    public override bool CheckValue() => _guidanceModel.CurrentGuidance is not null;
}

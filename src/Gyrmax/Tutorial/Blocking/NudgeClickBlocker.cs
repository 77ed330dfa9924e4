using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The nudge blocker's filter: active while a nudge shows.</summary>
public sealed class NudgeClickBlocker : BlockClickFilter
{
    [Inject] private NudgeModel _nudgeModel = null!;

    protected override bool IsOwnerActive => _nudgeModel.IsNudging;
}

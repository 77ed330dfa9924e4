using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Finds the remembered global targets; the claim rule does not apply.</summary>
[ContentType]
public sealed class GlobalTargetProvider : ATargetProvider
{
    [Inject] private GlobalTargetsModel _globalTargetsModel = null!;

    public GlobalTargetProvider() => Injector.Instance.Resolve(this);

    public override bool Filter(TargetTag tag) => _globalTargetsModel.Targets is { Count: > 0 } targets && targets.Contains(tag);
}

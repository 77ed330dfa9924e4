using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The targets a tutorial step remembered for later steps.</summary>
[Singleton]
public sealed class GlobalTargetsModel
{
    public List<TargetTag>? Targets { get; set; }
}

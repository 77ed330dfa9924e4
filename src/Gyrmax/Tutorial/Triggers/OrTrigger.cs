using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Passes when the first trigger passes, or else the second; the second is asked only when needed.</summary>
[ContentType]
public sealed class OrTrigger : ACondition
{
    public ACondition trigger1 = null!;

    public ACondition trigger2 = null!;

    public override bool CheckValue() => trigger1.CheckValue() || trigger2.CheckValue();
}

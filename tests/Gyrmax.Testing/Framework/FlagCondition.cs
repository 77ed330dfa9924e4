using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Framework;

/// <summary>A tutorial condition a test sets by hand.</summary>
internal sealed class FlagCondition : ACondition
{
    public bool Value { get; set; }

    public override bool CheckValue() => Value;
}

using Zentrib.WembriTools.Runtime.Effects;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The choice of mask: one shape per target, or a band between targets.</summary>
public abstract class CtaMaskData
{
    public abstract AMaskData? Value { get; }
}

using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.WembriTools.Runtime.Signals;

namespace Quorlin.Gyrmax;

/// <summary>Generator signals.</summary>
[Singleton]
public class GeneratorModel
{
    /// <summary>A generator was upgraded (socket position).</summary>
    public Signal<Vector2Int> GeneratorUpgraded { get; } = new();
    /// <summary>A generator's manager slot was cleared (socket position).</summary>
    public Signal<Vector2Int> GeneratorAutomationChanged { get; } = new();
    public Signal<BigNumber> ResourceSpent { get; } = new();
    public Signal<int> ModifierApplied { get; } = new();
    /// <summary>A currency (id) was missing.</summary>
    public Signal<int> CurrencyMissing { get; } = new();
}

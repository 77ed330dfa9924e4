using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Registers its object's <see cref="SetCurrencyGainTarget"/> when it starts, so flights land on this counter.</summary>
public sealed class CurrencyTargetRegistration : Behaviour
{
    protected override void Start() => GetComponent<SetCurrencyGainTarget>()?.SetTarget();
}

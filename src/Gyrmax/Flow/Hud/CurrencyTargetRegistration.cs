using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Registers its object's <see cref="SetCurrencyGainTarget"/> on wake, so flights land on this counter.</summary>
/// <remarks>On wake rather than on the first frame: a gain requested in the frame the HUD is built must find it.</remarks>
public sealed class CurrencyTargetRegistration : Behaviour
{
    protected override void Awake() => GetComponent<SetCurrencyGainTarget>()?.SetTarget();
}

using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>Registers a HUD rectangle as where a currency's icons fly; the HUD counter calls <see cref="SetTarget"/>.</summary>
public sealed class SetCurrencyGainTarget : Behaviour
{
    [Inject]
    private CurrencyGainModel _currencyGainModel = null!;

    public DynamicEnum itemType;

    /// <summary>The rectangle to fly to; its own when left empty.</summary>
    public Transform? target;

    protected override void Start()
    {
        Injector.Instance.Resolve(this);
        target ??= Transform;
    }

    public void SetTarget()
    {
        Injector.Instance.Resolve(this);
        _currencyGainModel.SetTarget(itemType, target ?? Transform);
    }
}

using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Raises its event while enabled when the generators report its currency missing (nothing reports it yet).</summary>
public sealed class ActionOnCurrencyMissing : InjectableBehaviour
{
    [Inject] private GeneratorModel _generatorModel = null!;

    public DynamicEnum resourceId;
    public readonly UiEvent onCurrencyMissing = new();

    protected override void OnEnable() => _generatorModel.CurrencyMissing.Subscribe(OnCurrencyMissing);

    protected override void OnDisable() => _generatorModel.CurrencyMissing.Unsubscribe(OnCurrencyMissing);

    private void OnCurrencyMissing(int resource)
    {
        if (resource == resourceId.Id)
        {
            onCurrencyMissing.Invoke();
        }
    }
}

using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>Raises its events on every UI change, by whether the configured screen is the current one.</summary>
/// <remarks>It keeps no memory: every change raises the events again, so keep their handlers cheap.</remarks>
public sealed class ActionOnPrimaryScreen : InjectableBehaviour
{
    [Inject]
    private UIModel _uiModel = null!;

    public int order;

    public DynamicEnum screen;

    public bool revert;

    public UiEvent<bool> onChanged { get; } = new();

    public UiEvent onEnabled { get; } = new();

    public UiEvent onDisabled { get; } = new();

    protected override void OnCreated()
    {
        base.OnCreated();
        _uiModel.Changed.Subscribe(Render, order);
    }

    protected override void Start() => Render();

    protected override void OnDestroy() => _uiModel.Changed.Unsubscribe(Render);

    private void Render()
    {
        var active = (_uiModel.PrimaryScreen == screen.Id) != revert;
        onChanged.Invoke(active);
        if (active)
        {
            onEnabled.Invoke();
        }
        else
        {
            onDisabled.Invoke();
        }
    }
}

using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>An <see cref="ActionOnFlag{T}"/> that re-evaluates on every change of the UI model.</summary>
public abstract class ActionOnUIFlag<T> : ActionOnFlag<T>
    where T : struct, Enum
{
    [Inject]
    protected UIModel uiModel = null!;

    /// <summary>Priority among the UI model's listeners.</summary>
    public int order;

    protected override void OnCreated()
    {
        base.OnCreated();
        uiModel.Changed.Subscribe(Render, order);
    }

    protected override void OnDestroy() => uiModel.Changed.Unsubscribe(Render);
}

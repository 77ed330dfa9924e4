using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>Shows its object while the UI is loading (a purchase or an ad), or only while it is not.</summary>
public sealed class ShowUILoading : InjectableBehaviour
{
    [Inject]
    private UIModel _model = null!;

    public bool revert;

    // Subscribed when it wakes, not when it starts: an object its first render hides never starts.
    protected override void OnCreated()
    {
        base.OnCreated();
        _model.Changed.Subscribe(Render, -1000);
        Render();
    }

    protected override void OnDestroy() => _model.Changed.Unsubscribe(Render);

    private void Render() => SceneObject.SetActive(_model.IsLoading != revert);
}

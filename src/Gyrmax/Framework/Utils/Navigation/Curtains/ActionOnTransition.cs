using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>Reacts when the scene transition reaches (or leaves) the configured phase.</summary>
/// <remarks>Its remembered phase starts at 0, which is Appear: starting during Appear raises nothing.</remarks>
public sealed class ActionOnTransition : ActionOnFlag<NavigationState>
{
    [Inject]
    private NavigationModel _navigationModel = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        _navigationModel.NavigationChanged += OnNavigationChanged;
    }

    protected override void OnDestroy() => _navigationModel.NavigationChanged -= OnNavigationChanged;

    protected override NavigationState GetFlag() => _navigationModel.NavigationState;

    protected override bool GetState(NavigationState flag) => flag == value;

    private void OnNavigationChanged(NavigationState state) => Render();
}

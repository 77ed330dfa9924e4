using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>A button's action that switches to a primary screen.</summary>
public sealed class SetPrimaryScreen : InjectableBehaviour
{
    [Inject]
    private UIModel _uiModel = null!;

    public DynamicEnum screen;

    public void SetScreen() => _uiModel.SetPrimaryScreen(screen.Id, 0f, true);
}

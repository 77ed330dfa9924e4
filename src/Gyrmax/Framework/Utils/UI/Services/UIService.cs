/*
 * Passes a primary screen change straight on to the injected UI model and keeps no state of its
 * own.
 */
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>A thin service over <see cref="UIModel"/>.</summary>
[Singleton]
public sealed class UIService : InjectableClass
{
    [Inject]
    private UIModel _model = null!;

    public void SetPrimaryScreen(int screen, float duration, bool animate) =>
        _model.SetPrimaryScreen(screen, duration, animate);
}

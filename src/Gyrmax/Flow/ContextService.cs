using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>Sets the selected generator, and with it the manager assigned to that generator.</summary>
[Singleton]
public sealed class ContextService : InjectableClass
{
    [Inject] private ContextModel _contextModel = null!;
    [Inject] private ManagerModel _managerModel = null!;
    [Inject] private ManagerAssignmentService _managerAssignment = null!;

    /// <summary>Selects the generator at <paramref name="position"/>; fires <see cref="ContextModel.Changed"/> even when it was selected already.</summary>
    public void SetSelectedGenerator(Vector2Int position)
    {
        _managerModel.SetSelectedManager(_managerAssignment.GetAssignedManager(position));
        _contextModel.SelectedGenerator = position;
        _contextModel.Changed.Fire();
    }
}

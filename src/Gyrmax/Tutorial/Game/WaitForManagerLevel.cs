using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>Passes once the player owns a manager at a level at least as high as asked.</summary>
[ContentType]
public sealed class WaitForManagerLevel : ACondition
{
    [Inject] private ManagerModel _managerModel = null!;

    public int managerId;

    public int level;

    public override bool CheckValue() => _managerModel.Roster?.GetManager(managerId) is { } manager && manager.level >= level;
}

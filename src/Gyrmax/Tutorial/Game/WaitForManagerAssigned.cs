/*
 * Looks through the roster on each check and passes at the first equipped manager, whichever it
 * is. It fails again once none is equipped.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>Passes once a manager of the roster works at a generator.</summary>
[ContentType]
public sealed class WaitForManagerAssigned : ACondition
{
    [Inject] private ManagerModel _managerModel = null!;

    public override bool CheckValue()
    {
        // Without a roster the condition simply fails, so it can be checked before one exists.
        if (_managerModel.Roster is not { } roster)
        {
            return false;
        }

        foreach (PlayerManagerState manager in roster.Managers)
        {
            if (manager.IsEquipped)
            {
                return true;
            }
        }

        return false;
    }
}

/*
 * Tutorial condition that asks the injected user model, on each check, whether the system chosen
 * in the content is unlocked; it keeps no result of its own.
 */
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Zentrib.Orvo.Runtime;

/// <summary>Passes once the player has unlocked a system.</summary>
[ContentType]
public sealed class NewSystemUnlockedTrigger : ACondition
{
    [Inject] private UserModel _userModel = null!;

    public DynamicEnum system;

    public override bool CheckValue() => _userModel.HasUnlockedSystem(system.Id);
}
